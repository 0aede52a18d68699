/*
 * Turns text such as 540x960 into a width and height, or into an error message to show the user;
 * the size stays (0, 0) unless both sides pass.
 */
using System.Globalization;

namespace HallowHouse.Desktop.Startup;

/// <summary>Reads a window size written WIDTHxHEIGHT, e.g. 540x960.</summary>
public static class WindowSizeArgument
{
    public const int Min = 64;
    public const int Max = 16384;

    public static bool TryParse(string text, out (int Width, int Height) size, out string error)
    {
        size = default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so "-540x960" and "540 x 960" fail here, as does a
        // number too big for an int; "540X960" passes, being lowercased first.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a window size; write WIDTHxHEIGHT, e.g. 540x960.";
            return false;
        }

        if (width is < Min or > Max || height is < Min or > Max)
        {
            error = $"Window size {width}x{height} is out of range; each side must be {Min} to {Max} pixels.";
            return false;
        }

        size = (width, height);
        error = "";
        return true;
    }
}
