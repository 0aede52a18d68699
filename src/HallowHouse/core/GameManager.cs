using HallowHouse.Hints;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Core;

/// <summary>
/// Runs the flow of the one scene: the title, guide and ending pages, the pop-ups over the game, the
/// two outside links and the display language of this run.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The running scene's GameManager, published in <see cref="Awake"/>.</summary>
    public static GameManager instance
    {
        get => SceneContext.Instance<GameManager>()!;
        private set => SceneContext.Publish(value);
    }

    public Lang lang = Lang.Japanese;

    public SettingsPage settings = null!;
    public Hint hint = null!;
    public SceneObject title = null!;
    public SceneObject gameClear = null!;
    public SceneObject guide = null!;
    public SceneObject error = null!;
    public BGMManager bgmManager = null!;
    public SceneObject zoomItem = null!;
    public SceneObject watchAds = null!;
    public SceneObject screenShot = null!;

    /// <summary>Filled by the sweeps of <see cref="Init"/>; an entry once found stays for the run.</summary>
    public SceneObject?[] pickupObj = new SceneObject?[(int)Items.Item.Type.MAX];
    public SceneObject?[] keyItem = new SceneObject?[(int)Items.KeyItem.Type.MAX];
    public SceneObject?[] keyPanel = new SceneObject?[(int)Locks.ObjWithPasswqrd.Type.MAX];

    /// <summary>After the save manager has put its default record in place.</summary>
    public override int StartOrder => 100;

    public override void Awake() => instance = this;

    public override void Start()
    {
        Services.Screen.Orientation = ScreenOrientation.Portrait;
        SaveManager.instance.Load();

        // The pages are authored in Japanese, so only English needs switching.
        if (SaveManager.instance.GetLanguage() == Lang.English)
        {
            settings.ChangeLang(1);
        }

        GoToTitle();
    }

    public void SetLanguage(Lang lang) => this.lang = lang;

    public Lang GetLanguage() => lang;

    public void GoToReview() => Services.UrlOpener.Open(Services.Settings.StoreUrl);

    public void ShowPrivasyPolicy() => Services.UrlOpener.Open(Services.Settings.PrivacyPolicyUrl);

    /// <summary>Shows the message in the error pop-up; the caller picks the text for the current language.</summary>
    public void ShowError(string message)
    {
        if (error.Find("Text")?.GetComponent<Platform.UI.Label>() is { } label)
        {
            label.Text = message;
        }

        error.SetActive(true);
    }

    public void OnClickHintButton() => SelectHint();

    public void SelectHint()
    {
        HidePanels();
        hint.SelectHint();
    }

    /// <summary>Shows the current hint at once, without an ad.</summary>
    public void ShowHint() => hint.SetHintText();
}
