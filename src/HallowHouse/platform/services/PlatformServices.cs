using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Platform.Services;

/// <summary>What the platform offers the game besides the scene tree; one set per scene.</summary>
public sealed class PlatformServices
{
    public required IPreferences Preferences { get; init; }

    public required IScreen Screen { get; init; }

    public required AudioEngine Audio { get; init; }

    public required IAdService Ads { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    public required ILog Log { get; init; }

    public AppSettings Settings { get; init; } = new();

    public AudioMixer Mixer => Audio.Mixer;
}
