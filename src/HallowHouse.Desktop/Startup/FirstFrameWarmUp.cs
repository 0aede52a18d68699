using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using HallowHouse.Core;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Text;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace HallowHouse.Desktop.Startup;

/// <summary>One-time costs paid before they would fall on a frame the player sees.</summary>
public static class FirstFrameWarmUp
{
    // The first frame's one-time costs (the font atlas and the code behind it) paid while the house
    // is still being built on another thread, not on that frame.
    // So are the mouse cursors: the first change of cursor loads every one of them from the cursor
    // theme's files, 3 ms on the frame the pointer first rests on a button, and its code is compiled
    // then. So is the input queue's: a library generic over a struct of ours, which the precompiled
    // code cannot hold, took 0.5 ms to compile on the first tap.
    public static void WhileBuilding(Task building, GraphicsDevice device, SpriteBatch batch, TextRenderer text, float scale)
    {
        if (building.IsCompleted)
        {
            return;
        }

        RuntimeHelpers.RunClassConstructor(typeof(MouseCursor).TypeHandle);
        Mouse.SetCursor(MouseCursor.Arrow);
        var queue = new ConcurrentQueue<PointerEvent>();
        queue.Enqueue(default);
        queue.TryDequeue(out _);
        device.Clear(NightSkyBars.Night);
        batch.Begin();
        text.Warm(batch, "Hallow House", 48 * scale);
        batch.End();
    }

    // The first save of a run (a new game's) cost 3 ms of first-time work on its tap: the record's
    // writer is run once on a background thread, on a record of its own, and the store's writer
    // thread is started, while the title shows.
    public static void FirstSaveInBackground(GameScene scene)
    {
        var store = scene.Services.Preferences as FilePreferences;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            SaveDataFormat.Write(new SaveData());
            store?.StartWriter();
        });
    }
}
