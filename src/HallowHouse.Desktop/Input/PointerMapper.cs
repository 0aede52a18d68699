using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// Maps window mouse events to world pointer events through the letterbox. A press in the bars is
/// ignored with the drag that follows it; a drag that starts on the canvas and leaves it follows
/// along the canvas edge, so a slider reaches its end and a button released off it does not fire.
/// </summary>
public sealed class PointerMapper
{
    private bool pressedOnCanvas;

    public PointerEvent? Map(RawPointer raw, Letterbox layout)
    {
        switch (raw.Kind)
        {
            case PointerKind.Down:
                pressedOnCanvas = layout.WindowToWorld(raw.X, raw.Y) is not null;
                return pressedOnCanvas ? new PointerEvent(PointerKind.Down, Clamped(raw, layout)) : null;
            case PointerKind.Up when pressedOnCanvas:
                pressedOnCanvas = false;
                return new PointerEvent(PointerKind.Up, Clamped(raw, layout));
            case PointerKind.Move when pressedOnCanvas:
                return new PointerEvent(PointerKind.Move, Clamped(raw, layout));
            default:
                return null;
        }
    }

    private static System.Numerics.Vector2 Clamped(RawPointer raw, Letterbox layout)
    {
        var canvas = layout.WindowToCanvasClamped(raw.X, raw.Y);
        return CanvasLayout.FromTopLeft(canvas.X, canvas.Y);
    }
}
