namespace HallowHouse.Platform.Ads;

/// <summary>An interstitial house ad: a full-screen overlay that closes on its close control.</summary>
internal sealed class HouseInterstitialAd(LocalHouseAdService service) : HouseFullScreenAd(service), IInterstitialAd
{
    public void Show()
    {
        if (TakeLoaded())
        {
            ShowOverlay(countdownSeconds: 0, onWatched: null);
        }
    }
}
