/*
 * Assembles a PlatformServices set and returns the ad service beside it under its concrete type,
 * which the set exposes only as IAdService.
 */
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Platform.Services;

/// <summary>Services that reach nothing outside the process: the store in memory, no sound out, a headless screen.</summary>
public static class InMemoryServices
{
    /// <summary>
    /// A null store gives each call its own empty MemoryPreferences; a FilePreferences passed in
    /// still writes to disk.
    /// </summary>
    public static (PlatformServices Services, LocalHouseAdService Ads) Create(IPreferences? store = null)
    {
        // Shared by the ads and the set; without the assignment below, Settings would default to a
        // separate AppSettings.
        var settings = new AppSettings();
        var ads = new LocalHouseAdService(settings);
        var services = new PlatformServices
        {
            Preferences = store ?? new MemoryPreferences(),
            Screen = new HeadlessScreen(),
            Audio = new AudioEngine(new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"))),
            Ads = ads,
            UrlOpener = new DesktopUrlOpener([]),
            Log = new MemoryLog(),
            Settings = settings,
        };
        return (services, ads);
    }
}
