namespace HallowHouse.Desktop.Layout;

/// <summary>The portrait window size to open with: the largest of a few canvas fractions that fits the screen.</summary>
public static class DefaultWindowSize
{
    // Room left for a title bar and a panel or dock.
    private const int ScreenMargin = 80;

    private static readonly (int Width, int Height)[] Sizes = [(1080, 1920), (810, 1440), (720, 1280), (630, 1120), (540, 960)];

    public static (int Width, int Height) For(int screenWidth, int screenHeight)
    {
        foreach (var size in Sizes)
        {
            if (size.Width <= screenWidth && size.Height <= screenHeight - ScreenMargin)
            {
                return size;
            }
        }

        // A small screen: as tall as it allows, never below a usable minimum.
        var height = Math.Max(480, screenHeight - ScreenMargin);
        return (height * 9 / 16, height);
    }
}
