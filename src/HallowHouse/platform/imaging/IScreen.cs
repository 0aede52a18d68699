using System.Numerics;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// The drawn screen: the game's canvas area in device pixels. Screen pixels have their origin at the
/// bottom-left corner.
/// </summary>
public interface IScreen
{
    /// <summary>Width of the game's canvas area in device pixels.</summary>
    int Width { get; }

    int Height { get; }

    ScreenOrientation Orientation { get; set; }

    /// <summary>Projects a world position (canvas units, y up, origin at the room view's centre) to screen pixels.</summary>
    Vector2 WorldToScreenPoint(Vector2 world);

    /// <summary>
    /// Reads a rectangle of the frame drawn last (x, y from the bottom-left) into <paramref name="target"/> at its
    /// pixel (0, 0). Only valid at the end of a frame.
    /// </summary>
    void ReadPixels(Texture target, int x, int y, int width, int height);
}
