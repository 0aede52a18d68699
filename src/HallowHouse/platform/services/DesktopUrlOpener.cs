using System.Diagnostics;

namespace HallowHouse.Platform.Services;

/// <summary>
/// Opens web addresses with the desktop's opener. Only absolute http and https addresses from the
/// configured list are opened, each handed over as one argument, never through a shell.
/// </summary>
public sealed class DesktopUrlOpener(IEnumerable<string> allowed, string opener = "xdg-open") : IUrlOpener
{
    private readonly HashSet<string> allowed = [.. allowed.Where(IsWebAddress)];

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !url.Any(char.IsControl)
        && !url.Contains(' ');

    public bool Open(string url)
    {
        if (!allowed.Contains(url))
        {
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
