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

    public void WriteIfDue(GameScene scene, Letterbox layout, GameWindow window, bool screenComplete, double gameSeconds)
    {
        if (!file.Due(gameSeconds))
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
