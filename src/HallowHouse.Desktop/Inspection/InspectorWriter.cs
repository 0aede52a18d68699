using System.Buffers;
using System.Diagnostics;
using HallowHouse.Desktop.Diagnostics;
using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Scene;
using Microsoft.Xna.Framework;

namespace HallowHouse.Desktop.Inspection;

/// <summary>Writes the live scene tree to the inspector's file when it is due: a test tool, off for players.</summary>
public sealed class InspectorWriter(InspectorFile file, FrameTiming? timing)
{
    /// <summary>How stale the file may get while nothing moves: the loop wakes at least this often for it.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <param name="titleShown">
    /// False until the title has been drawn whole. Nothing is written before: the window is not yet
    /// at its place (on a bare X server the host moves it then), and a click at a place the file
    /// told went past it.
    /// </param>
    public void WriteIfDue(GameScene scene, Letterbox layout, GameWindow window, bool screenComplete, bool titleShown, double gameSeconds)
    {
        if (!titleShown || !file.Due(gameSeconds))
        {
            return;
        }

        // Its time is kept out of the frame figures.
        var started = Stopwatch.GetTimestamp();
        var position = window.Position;
        buffer.ResetWrittenCount();
        SceneInspector.Write(buffer, scene, layout, (position.X, position.Y), screenComplete);
        file.Offer(buffer.WrittenSpan, gameSeconds);
        timing?.Exclude(Stopwatch.GetElapsedTime(started));
    }
}
