using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Core;

public sealed partial class GameManager
{
    public void GoToTitle()
    {
        HidePanels();
        ConfirmNewGamePopup?.SetActive(false);
        title.SetActive(true);
        bgmManager.StopBGM();
    }

    /// <summary>
    /// Where one tap on the page shown now leads: the title's new game to the guide, the guide's
    /// start to Room1. A host prepares their art before it is needed.
    /// </summary>
    public (SceneObject? Page, PanelManager.Panel? Panel) NextFromPage() =>
        guide.ActiveSelf ? (null, PanelManager.Panel.Room1)
        : title.ActiveSelf ? (guide, null)
        : (null, null);

    /// <summary>True for the title, guide and ending pages, which cover the game.</summary>
    public bool IsPage(SceneObject obj) => obj == title || obj == guide || obj == gameClear;

    /// <summary>True while one of the pages covers the game.</summary>
    public bool ShowingPage => title.ActiveSelf || guide.ActiveSelf || gameClear.ActiveSelf;

    /// <summary>
    /// The title's new game. A new game erases what is stored, so with a game in progress stored
    /// (an item, an opened lock or a picture) the title asks first; with none it goes straight on.
    /// </summary>
    public void OnClickNewGame()
    {
        if (ConfirmNewGamePopup is { } question && SaveManager.instance.HasProgress())
        {
            question.SetActive(true);
            return;
        }

        GoToGuide();
    }

    /// <summary>"Yes" to starting over: on to the guide, whose start begins the new game.</summary>
    public void ConfirmNewGame()
    {
        ConfirmNewGamePopup?.SetActive(false);
        GoToGuide();
    }

    /// <summary>"No": the title as it was, nothing erased.</summary>
    public void CancelNewGame() => ConfirmNewGamePopup?.SetActive(false);

    public void GoToGuide()
    {
        HidePanels();
        guide.SetActive(true);
    }

    public void GoToClear()
    {
        HidePanels();
        gameClear.SetActive(true);
        bgmManager.StopBGM();
    }

    public void ShowSettings() => settings.SceneObject.SetActive(true);

    public void HideSettings() => settings.SceneObject.SetActive(false);

    public void HideHint() => hint.SceneObject.SetActive(false);

    public void ShowWatchAds() => watchAds.SetActive(true);

    public void HideWatchAds() => watchAds.SetActive(false);

    public void ShowScreenShot() => screenShot.SetActive(true);

    public void HideScreenShot() => screenShot.SetActive(false);

    public void HideError() => error.SetActive(false);

    private SceneObject? ConfirmNewGamePopup => title.Find("ConfirmNewGame");

    /// <summary>
    /// Hides every page and pop-up except the album. The cake's sparkle is left alone: it is the
    /// cake's own child, so it shows exactly while the cake lies in the basket.
    /// </summary>
    private void HidePanels()
    {
        guide.SetActive(false);
        title.SetActive(false);
        gameClear.SetActive(false);
        zoomItem.SetActive(false);
        hint.SceneObject.SetActive(false);
        settings.SceneObject.SetActive(false);
        watchAds.SetActive(false);
        error.SetActive(false);
    }
}
