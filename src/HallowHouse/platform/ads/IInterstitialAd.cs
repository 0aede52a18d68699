/*
 * Declares a full-screen ad that is loaded first and shown once OnAdLoaded or IsLoaded reports it
 * ready.
 */
namespace HallowHouse.Platform.Ads;

public interface IInterstitialAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdError>? OnAdFailedToLoad;

    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}
