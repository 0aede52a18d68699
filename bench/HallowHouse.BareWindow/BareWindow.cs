/*
 * Times a window that does next to no work, so that other figures can be set against it. The
 * constructor fixes size and pacing and LoadContent builds the one texture; after that, each turn
 * of the loop stamps frameStart in Update, draws, and reads the same clock in EndDraw. The first
 * present yields only the launch figure. Later ones each add a sample until frameCount is reached,
 * when the percentiles are printed and the game exits.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.BareWindow;

/// <summary>
/// The baseline for the host's figures: a bare MonoGame window that draws one full-screen texture a
/// frame. Logs its first present after launch, then frame-time percentiles over the frames asked for.
/// </summary>
public sealed class BareWindow : Game
{
    private readonly int frameCount;
    private readonly List<double> frames = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private SpriteBatch batch = null!;
    private Texture2D picture = null!;
    private double frameStart;
    private bool presented;

    public BareWindow(int width, int height, int frameCount)
    {
        this.frameCount = frameCount;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        // A fixed step could run Update several times for one Draw and move frameStart; this way
        // the retrace sets the pace.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var (w, h) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        picture = new Texture2D(GraphicsDevice, w, h);
        var pixels = new Color[w * h];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Red repeats every 256 columns, green every 256 rows: at w = 1080, i = 1381 is column
            // 301, row 1, giving red 45 and green 1.
            pixels[i] = new Color(i % w % 256, i / w % 256, 96);
        }

        picture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        frameStart = clock.Elapsed.TotalMilliseconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch.Begin();
        batch.Draw(picture, GraphicsDevice.Viewport.Bounds, Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            using var process = Process.GetCurrentProcess();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: first present at {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after launch"));
            return;
        }

        // Taken after the base call, so a wait for the retrace inside the present is part of the
        // sample.
        frames.Add(clock.Elapsed.TotalMilliseconds - frameStart);
        if (frames.Count >= frameCount)
        {
            var sorted = frames.Order().ToArray();
            // With 600 samples p50 is index 300, p99 index 594 and max index 599.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: frames {sorted.Length} p50 {sorted[sorted.Length / 2]:F2} ms p99 {sorted[(int)(sorted.Length * 0.99)]:F2} ms max {sorted[^1]:F2} ms"));
            Exit();
        }
    }
}
