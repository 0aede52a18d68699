using Microsoft.Xna.Framework;

namespace HallowHouse.Desktop;

/// <summary>
/// The remembered place is the client area's, as SDL reads it. Asked for before a window manager
/// has framed the window, SDL cannot allow for the frame, and the manager puts the frame where the
/// client area was meant to be: the window came back lower (by the title bar) and further right (by
/// the border) on every launch. Once the window is shown and framed, the place is asked for again.
/// </summary>
public sealed partial class HouseGame
{
    private Point? restoredPlace;

    private void CorrectRestoredPlace()
    {
        if (restoredPlace is not { } wanted || graphics.IsFullScreen)
        {
            return;
        }

        restoredPlace = null;
        var actual = Window.Position;
        if (actual != wanted)
        {
            log.Log($"window: placed at {actual.X},{actual.Y} instead of {wanted.X},{wanted.Y}; moved back");
            Window.Position = wanted;
        }
    }
}
