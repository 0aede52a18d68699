/*
 * Declares a banner ad without events, so callers get no load result.
 */
namespace HallowHouse.Platform.Ads;

public interface IBannerView
{
    void LoadAd(AdRequest request);

    void Destroy();
}
