namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// Decides whether a drawn frame goes to the screen. A frame that leaves out art still on its way
/// (a room one tap away that did not fit the budget ahead) would show the room without its walls
/// for a few frames and then the walls arriving: instead the last whole frame stays up, for a
/// little while at most, and the view changes once it is whole. After that while, or when the
/// window's size has changed, frames are shown whatever they hold, and holding starts again only
/// after a whole frame has been shown. The frame that makes the awaited textures is held too, so
/// that their upload is not on the first frame shown.
/// </summary>
public sealed class IncompleteFrameHold(TimeSpan limit)
{
    /// <summary>Long enough for a room's picture from the disk cache or a quick rasterising; short enough to read as the tap's answer.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromMilliseconds(150);

    private bool lastShownWhole;
    private (int Width, int Height) lastShownSize;
    private TimeSpan? holdingSince;

    /// <summary>True while a frame missing what it waits for would be held: one is, the window kept its size and the while has not run out.</summary>
    public bool Holding((int Width, int Height) size, TimeSpan now) =>
        holdingSince is { } since && lastShownWhole && size == lastShownSize && now - since < limit;

    /// <summary>True when the frame just drawn is to be presented.</summary>
    public bool Show(bool whole, bool madeTextures, (int Width, int Height) size, TimeSpan now)
    {
        var waiting = !whole || (madeTextures && holdingSince is not null);
        if (waiting && lastShownWhole && size == lastShownSize)
        {
            holdingSince ??= now;
            if (now - holdingSince.Value < limit)
            {
                return false;
            }
        }

        holdingSince = null;
        lastShownWhole = whole;
        lastShownSize = size;
        return true;
    }
}
