namespace HallowHouse.Platform.Ads;

/// <summary>
/// A mobile-style advertising service. Its ad objects report their events through C# events, which a
/// service may raise on a thread of its own: handlers must only hand the event to the main thread.
/// </summary>
public interface IAdService
{
    void Initialize(Action onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);
}
