/*
 * Builds the services a desktop run hands to the house scene, and returns the ad service by its
 * own type as well, so that the caller can attach it to the scene once that exists.
 */
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Startup;

/// <summary>The platform services of a desktop run: files in the user's folders, the real screen, house ads.</summary>
public static class HostServices
{
    public static (PlatformServices Services, LocalHouseAdService Ads) Create(HostPaths paths, IScreen screen, ILog log)
    {
        // Read first, because the ads and the URL opener take values from it; an absent or
        // unreadable file gives the defaults.
        var settings = SettingsFile.Read(paths.SettingsFile, log);
        var ads = new LocalHouseAdService(settings);
        var mixer = new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"));
        var services = new PlatformServices
        {
            Preferences = new FilePreferences(paths.DataDirectory, log: log),
            Screen = screen,
            Audio = new AudioEngine(mixer),
            Ads = ads,
            UrlOpener = new DesktopUrlOpener([settings.StoreUrl, settings.PrivacyPolicyUrl]),
            Log = log,
            Settings = settings,
        };
        return (services, ads);
    }
}
