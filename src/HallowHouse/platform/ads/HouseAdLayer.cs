using System.Globalization;
using System.Numerics;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Platform.Ads;

/// <summary>
/// Draws the house ads over the game: the banner strip at the top and one full-screen overlay at a
/// time. Runs the service's main-thread work and the countdown of a rewarded ad every frame.
/// </summary>
public sealed class HouseAdLayer : Component
{
    private LocalHouseAdService? service;
    private SceneObject banner = null!;
    private Image bannerImage = null!;
    private SceneObject overlay = null!;
    private Image overlayImage = null!;
    private Label countdown = null!;
    private double remaining;
    private Action? onWatched;
    private Action? onClosed;
    private int shown;

    public bool BannerShown => banner.ActiveSelf;

    public bool OverlayShown => overlay.ActiveSelf;

    /// <summary>Seconds left before the reward, 0 when none is pending.</summary>
    public double Remaining => remaining;

    // The countdown shows whole seconds: it changes as each one ends, and ends the ad at zero. A
    // reply of the service falling due is a change too.
    public override double? SecondsToNextChange
    {
        get
        {
            var reply = service?.SecondsToNextReply(Scene.Clock);
            if (!overlay.ActiveSelf || onWatched is null)
            {
                return reply;
            }

            var toWholeSecond = remaining - Math.Floor(remaining);
            var tick = toWholeSecond > 0 ? toWholeSecond : Math.Min(1, remaining);
            return reply is { } r ? Math.Min(r, tick) : tick;
        }
    }

    public override void Update()
    {
        service?.Pump(Scene.Clock);
        if (!overlay.ActiveSelf || onWatched is null)
        {
            return;
        }

        remaining = Math.Max(0, remaining - Scene.Clock.DeltaTime);
        countdown.Text = remaining > 0 ? Math.Ceiling(remaining).ToString(CultureInfo.InvariantCulture) : "";
        if (remaining <= 0)
        {
            var watched = onWatched;
            onWatched = null;
            watched();
        }
    }

    /// <summary>Closes the open overlay, as its close control does.</summary>
    public void CloseOverlay()
    {
        if (!overlay.ActiveSelf)
        {
            return;
        }

        overlay.SetActive(false);
        onWatched = null;
        remaining = 0;
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    internal void Build(LocalHouseAdService owner)
    {
        service = owner;
        var root = SceneObject;
        banner = root.Widget("Banner", 0, 775, 1080, 170);
        bannerImage = banner.AddComponent<Image>();
        banner.SetActive(false);

        overlay = root.Widget("FullScreen", 0, -100, 1080, 1920);
        overlay.AddComponent<Image>().Color = new Color(0, 0, 0, 0.85f);
        var picture = overlay.Widget("Picture", 0, 0, 1080, 1920);
        overlayImage = picture.AddComponent<Image>();
        var close = overlay.Widget("Close", 450, 850, 140, 140);
        close.AddComponent<Image>().Sprite = new Sprite("ui/Close");
        close.AddComponent<Button>().OnClick(CloseOverlay);
        var count = overlay.Widget("Countdown", 300, 850, 160, 140);
        countdown = count.AddComponent<Label>();
        countdown.FontSize = 96;
        overlay.SetActive(false);
    }

    internal void ShowBanner(AdPosition position)
    {
        banner.LocalPosition = new Vector3(0, position == AdPosition.Top ? 775 : -975, 0);
        bannerImage.Sprite = new Sprite("ads/Banner1");
        banner.SetActive(true);
    }

    internal void HideBanner() => banner.SetActive(false);

    internal void ShowFullScreen(double countdownSeconds, Action? onWatched, Action onClosed)
    {
        shown++;
        overlayImage.Sprite = new Sprite(shown % 2 == 1 ? "ads/Fullscreen1" : "ads/Fullscreen2");
        remaining = onWatched is null ? 0 : countdownSeconds;
        this.onWatched = onWatched;
        this.onClosed = onClosed;
        countdown.Text = remaining > 0 ? Math.Ceiling(remaining).ToString(CultureInfo.InvariantCulture) : "";
        overlay.SetActive(true);
    }
}
