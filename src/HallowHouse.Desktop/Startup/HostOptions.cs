namespace HallowHouse.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>Window size in pixels; null for a size that fits the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>File to write the live scene tree to, as JSON.</summary>
    public string? InspectFile { get; init; }

    /// <summary>File to write frame-time percentiles and peak memory to.</summary>
    public string? FrameTimingFile { get; init; }
}
