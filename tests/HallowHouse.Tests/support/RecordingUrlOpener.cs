/*
 * Records each URL passed to Open and reports success without launching anything.
 */
using HallowHouse.Platform.Services;

namespace HallowHouse.Tests.Support;

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
