using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Hints;

/// <summary>
/// The hint pop-up: picks the hint for the progress and shows it once it has been paid for with a
/// rewarded ad. Paid hints are remembered for the run only.
/// </summary>
public sealed partial class Hint : Component
{
    public Label hintText = null!;

    /// <summary>Entry k is set once hint k has been shown in this run; never saved, never reset.</summary>
    public bool[] rewaredWatched = new bool[50];

    /// <summary>The current hint's texts, indexed by the language (0 Japanese, 1 English).</summary>
    public string?[] hintTextLang = new string?[(int)GameManager.Lang.MAX];

    public int currentHint;

    public void SelectHint()
    {
        var k = 0;
        while (k < ChainLength && Passes(k, SaveManager.instance))
        {
            k++;
        }

        currentHint = k;
        hintTextLang[(int)GameManager.Lang.Japanese] = HintTexts.All[k].Japanese;
        hintTextLang[(int)GameManager.Lang.English] = HintTexts.All[k].English;

        if (rewaredWatched[k])
        {
            SetHintText();
        }
        else
        {
            GameManager.instance.ShowWatchAds();
        }
    }

    /// <summary>Marks the current hint as paid for and shows it in the language of this moment.</summary>
    public void SetHintText()
    {
        rewaredWatched[currentHint] = true;
        SceneObject.SetActive(true);
        var lang = GameManager.instance.GetLanguage() == GameManager.Lang.English
            ? GameManager.Lang.English
            : GameManager.Lang.Japanese;
        hintText.Text = hintTextLang[(int)lang] ?? "";
    }
}
