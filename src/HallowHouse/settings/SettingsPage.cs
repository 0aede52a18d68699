/*
 * Connects the settings controls to the mixer, the saved data and the page texts. A slider change
 * goes through ApplySlider, which converts the position to a level, sets the mixer and saves the
 * level. A language button goes through OnChangeLang, which applies the language with ChangeLang
 * and then saves it. Load runs the other way, from saved values to the mixer, sliders and texts.
 */
using HallowHouse.Core;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Settings;

/// <summary>
/// The settings page: turns the two volume sliders into mixer levels (stored as levels, not slider
/// positions) and switches the fixed texts of the pages between the two languages.
/// </summary>
public sealed class SettingsPage : Component
{
    public const float SilentLevel = -80f;

    /// <summary>
    /// The four pages must be assigned before ChangeLang runs, since it looks up its rows below
    /// them.
    /// </summary>
    public SceneObject titlePage = null!;
    public SceneObject endingPage = null!;
    public SceneObject watchAdsPage = null!;
    public SceneObject guidePage = null!;

    /// <summary>The mixer all sound plays through; the platform's own when the scene sets none.</summary>
    public AudioMixer? audioMixer;

    public Slider? SEslider;
    public Slider? BGMslider;

    private AudioMixer Mixer => audioMixer ??= Services.Mixer;

    /// <summary>
    /// Linear from -80 at slider 0 to 0 at slider 1, so 0.75 gives -80 + 60 = -20. Positions
    /// outside 0 to 1 are clamped first.
    /// </summary>
    public static float LevelOf(float sliderValue) => SilentLevel + (-SilentLevel * Math.Clamp(sliderValue, 0f, 1f));

    /// <summary>
    /// Inverse of LevelOf: -20 gives 60 / 80 = 0.75. Levels outside -80 to 0 land on the nearest
    /// end of the slider.
    /// </summary>
    public static float SliderValueOf(float level) => Math.Clamp((level - SilentLevel) / -SilentLevel, 0f, 1f);

    public override void Start() => FindSliders();

    public void OnChangeSEVolume() => ApplySlider(SEslider, "SEvolume", SaveData.VolumeSlider.SE);

    public void OnChangeBGMVolume() => ApplySlider(BGMslider, "BGMvolume", SaveData.VolumeSlider.BGM);

    /// <summary>
    /// Takes 1 for English and treats other values as Japanese. The choice is saved here and not in
    /// ChangeLang, which Load also uses.
    /// </summary>
    public void OnChangeLang(int index)
    {
        var english = index == 1;
        ChangeLang(english ? 1 : 0);
        SaveManager.instance.SetLanguage(english ? GameManager.Lang.English : GameManager.Lang.Japanese);
    }

    /// <summary>Puts every fixed text of the pages into the language (1 English, anything else Japanese).</summary>
    public void ChangeLang(int lang)
    {
        foreach (var row in LanguageTable.Rows)
        {
            var target = PageOf(row.Page).Find(row.Path);
            var cell = row.For(lang);
            if (target is null)
            {
                continue;
            }

            // The cell decides what the row does: text goes to the label, and a null text means
            // the shown flag applies instead.
            if (cell.Text is { } text)
            {
                if (target.GetComponent<Label>() is { } label)
                {
                    label.Text = text;
                }
            }
            else
            {
                target.SetActive(cell.Shown);
            }
        }

        GameManager.instance.SetLanguage(lang == 1 ? GameManager.Lang.English : GameManager.Lang.Japanese);
    }

    /// <summary>Applies the stored levels and language (on continue).</summary>
    public void Load()
    {
        var save = SaveManager.instance;
        // Load may run before Start, so the sliders are looked up here too.
        FindSliders();
        var se = save.GetVolume(SaveData.VolumeSlider.SE);
        Mixer.SetFloat("SEvolume", se);
        SEslider?.Value = SliderValueOf(se);

        var bgm = save.GetVolume(SaveData.VolumeSlider.BGM);
        Mixer.SetFloat("BGMvolume", bgm);
        BGMslider?.Value = SliderValueOf(bgm);

        // ChangeLang takes just 1 as English, so this cast relies on the number behind the stored
        // language.
        ChangeLang((int)save.GetLanguage());
    }

    private void ApplySlider(Slider? slider, string parameter, SaveData.VolumeSlider which)
    {
        FindSliders();
        // The caller read its slider field before FindSliders ran, so a null argument is replaced
        // with what the field holds now.
        slider ??= which == SaveData.VolumeSlider.SE ? SEslider : BGMslider;
        if (slider is null)
        {
            return;
        }

        var level = LevelOf(slider.Value);
        Mixer.SetFloat(parameter, level);
        SaveManager.instance.SetVolume(which, level);
    }

    /// <summary>
    /// Fills in just the sliders still missing, so repeated calls are cheap and sliders set from
    /// outside are kept.
    /// </summary>
    private void FindSliders()
    {
        SEslider ??= SceneObject.Find("SEslider")?.GetComponent<Slider>();
        BGMslider ??= SceneObject.Find("BGMslider")?.GetComponent<Slider>();
    }

    private SceneObject PageOf(LanguagePage page) => page switch
    {
        LanguagePage.Title => titlePage,
        LanguagePage.WatchAds => watchAdsPage,
        LanguagePage.Guide => guidePage,
        _ => endingPage,
    };
}
