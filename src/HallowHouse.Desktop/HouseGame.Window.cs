/*
 * Sets the window's starting size and keeps the drawing in step with it afterwards.
 * ChooseWindowSize settles the back buffer, then places the window and subscribes OnResized. Each
 * later size change is copied to the back buffer before UpdateLayout refits the canvas, since the
 * fit is read from the applied buffer size.
 */
using HallowHouse.Desktop.Layout;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop;

public sealed partial class HouseGame
{
    private bool resizing;

    private void ChooseWindowSize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var remembered = RememberedWindow();
        if (remembered is not null)
        {
            windowedPlace = remembered with { FullScreen = false };
        }

        if (options.FullScreen || remembered?.FullScreen == true)
        {
            graphics.IsFullScreen = true;
            graphics.HardwareModeSwitch = false;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
        }
        else
        {
            // A size given in the options wins, unclamped; next the remembered one, cut to the
            // display on each axis: 1200x2000 on 1920x1080 becomes 1200x1080.
            var (width, height) = options.WindowSize
                ?? (remembered is { } r ? (Math.Min(r.Width, display.Width), Math.Min(r.Height, display.Height)) : DefaultWindowSize.For(display.Width, display.Height));
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
        }

        graphics.ApplyChanges();
        if (graphics.IsFullScreen)
        {
            PlaceWithoutWindowManager(new PixelRect(0, 0, display.Width, display.Height));
        }

        PlaceRememberedWindow(remembered, display);
        Window.ClientSizeChanged += (_, _) => OnResized();
    }

    private void OnResized()
    {
        // ApplyChanges below can raise the size event again; the flag stops that nested call.
        if (resizing)
        {
            return;
        }

        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
        UpdateLayout();
    }

    private void UpdateLayout()
    {
        var pp = GraphicsDevice.PresentationParameters;
        layout = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        screen.Resize(layout.Viewport.Width, layout.Viewport.Height);
        redrawWindow = true;
        if (art is not null)
        {
            // The cast to long comes before the multiplication, so the pixel count cannot overflow
            // int. A canvas of exactly LargeCanvasPixels keeps the ordinary budget.
            art.BudgetBytes = (long)layout.Viewport.Width * layout.Viewport.Height > LargeCanvasPixels ? LargeCanvasArtBudgetBytes : ArtBudgetBytes;
        }
    }
}
