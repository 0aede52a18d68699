/*
 * Loads a banner through HouseAdLoad, then queues the drawing for the main thread, since the
 * load's reply may arrive on a worker. A failed load shows nothing and reports nothing.
 */
namespace HallowHouse.Platform.Ads;

internal sealed class HouseBannerView(LocalHouseAdService service, AdSize size, AdPosition position) : IBannerView
{
    private readonly HouseAdLoad load = new();
    private bool destroyed;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public void LoadAd(AdRequest request) =>
        load.Begin(service, ok =>
        {
            if (ok)
            {
                service.OnMain(() =>
                {
                    // Tested when the queued action runs, so a load finishing after Destroy does
                    // not bring the banner back.
                    if (!destroyed)
                    {
                        service.RequireLayer().ShowBanner(Position);
                    }
                });
            }
        });

    public void Destroy()
    {
        destroyed = true;
        service.OnMain(() => service.RequireLayer().HideBanner());
    }
}
