/*
 * Runs a small game loop of its own that shows one message, centred, until the user dismisses it.
 * Key and mouse events only raise a shared flag, and the next update sees it and ends the loop.
 * The font and sprite batch are made in LoadContent, which the base Initialize calls, so drawing
 * can rely on them.
 */
using FontStashSharp;
using HallowHouse.Desktop.Input;
using HallowHouse.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Startup;

/// <summary>A small window showing a message in the game's font until a key, a click or the close button.</summary>
public sealed class MessageWindow : Game
{
    private static readonly Color Sky = new(16, 18, 40);
    private static readonly Color Ink = new(233, 228, 200);

    private readonly string message;
    private SpriteBatch batch = null!;
    private FontSystem fonts = null!;
    private SdlMouseEvents? mouse;
    /// <summary>
    /// Once true it stays true, so a press that comes before the first update still closes the
    /// window.
    /// </summary>
    private bool closing;

    public MessageWindow(string title, string message)
    {
        this.message = message;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 760, PreferredBackBufferHeight = 320 };
        Window.Title = title;
        IsMouseVisible = true;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "HallowHouse-Mplus1-Medium.otf")));
    }

    protected override void Initialize()
    {
        // Events, not polled state: a quick click falls between two polls.
        Window.KeyDown += (_, _) => closing = true;
        // Null when the mouse events cannot be had; a key or the close button still ends the
        // window then.
        mouse = SdlMouseEvents.TryStart();
        base.Initialize();
    }

    protected override void Update(GameTime gameTime)
    {
        // Empties the queue on each update; with no mouse source the comparison is false and the
        // loop is skipped.
        while (mouse?.TryTake(out var pointer) == true)
        {
            closing |= pointer.Kind == PointerKind.Down;
        }

        if (closing)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Sky);
        var font = fonts.GetFont(20);
        var lines = message.Split('\n');
        var lineHeight = 28f;
        // Top of the text block: in a viewport 320 high, three lines take 84, so the first starts
        // at 118.
        var y = (GraphicsDevice.Viewport.Height - (lines.Length * lineHeight)) / 2;
        batch.Begin();
        foreach (var line in lines)
        {
            var width = font.MeasureString(line).X;
            font.DrawText(batch, line, new Vector2((GraphicsDevice.Viewport.Width - width) / 2, y), Ink);
            y += lineHeight;
        }

        batch.End();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        mouse?.Dispose();
        batch.Dispose();
        fonts.Dispose();
        base.UnloadContent();
    }
}
