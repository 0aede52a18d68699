using HallowHouse.Desktop.Native;
using HallowHouse.Platform.Input;

namespace HallowHouse.Desktop.Input;

/// <summary>
/// Every controller button pressed, as SDL reports it. Reading the buttons once a frame misses a
/// press whose release comes before the next frame (a quick tap while a frame is late), so the
/// presses seen meanwhile are kept until the next read.
/// </summary>
public sealed class SdlControllerPresses : IDisposable
{
    private const uint ControllerButtonDown = 0x651;

    // SDL's controller buttons, by number: A, B, X, Y, Back, Guide, Start, the sticks' clicks,
    // the shoulders, then the d-pad's up, down, left and right.
    private static readonly ControllerButtons[] BySdlNumber =
    [
        ControllerButtons.A, ControllerButtons.B, ControllerButtons.X, ControllerButtons.Y,
        ControllerButtons.None, ControllerButtons.None, ControllerButtons.Start,
        ControllerButtons.None, ControllerButtons.None,
        ControllerButtons.LeftShoulder, ControllerButtons.RightShoulder,
        ControllerButtons.DPadUp, ControllerButtons.DPadDown, ControllerButtons.DPadLeft, ControllerButtons.DPadRight,
    ];

    private SdlEventWatch? watch;
    private int pressed;

    private SdlControllerPresses()
    {
    }

    /// <summary>Starts watching; null when SDL's event watch cannot be reached.</summary>
    public static unsafe SdlControllerPresses? TryStart()
    {
        var watcher = new SdlControllerPresses();
        watcher.watch = SdlEventWatch.TryStart(watcher.Receive);
        return watcher.watch is null ? null : watcher;
    }

    /// <summary>The buttons pressed since the last call.</summary>
    public ControllerButtons Take() => (ControllerButtons)Interlocked.Exchange(ref pressed, 0);

    public void Dispose() => watch?.Dispose();

    private unsafe void Receive(byte* sdlEvent)
    {
        // SDL_ControllerButtonEvent: type, timestamp, which (4 bytes each), then the button (1 byte).
        if (*(uint*)sdlEvent == ControllerButtonDown && sdlEvent[12] < BySdlNumber.Length)
        {
            Interlocked.Or(ref pressed, (int)BySdlNumber[sdlEvent[12]]);
        }
    }
}
