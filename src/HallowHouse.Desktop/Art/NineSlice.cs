using HallowHouse.Desktop.Layout;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// A frame picture's slicing, declared by its SVG (<c>data-slice</c> on the root element): its own
/// size and the border, in its own units, that is kept unstretched on every side. Drawn sliced, it
/// is made once at its own size times the screen's scale, whatever size each use draws it at.
/// </summary>
public sealed record NineSlice(float Width, float Height, float Border)
{
    /// <summary>The one picture every sliced use of the art draws from, at this screen scale.</summary>
    public ArtKey KeyFor(string artId, float scale) =>
        ArtStore.KeyFor(artId, MathF.Max(1, Width * scale), MathF.Max(1, Height * scale));

    /// <summary>
    /// The nine pieces (source in the texture, destination on screen), empty ones left out: the
    /// corners at <paramref name="destinationBorder"/> pixels, or less where the destination is
    /// too small for two of them, the edges stretched along them and the middle both ways.
    /// </summary>
    public IEnumerable<(PixelRect Source, PixelRect Destination)> Pieces(int textureWidth, int textureHeight, PixelRect destination, int destinationBorder)
    {
        var sourceX = Cuts(textureWidth, (int)MathF.Round(Border / Width * textureWidth));
        var sourceY = Cuts(textureHeight, (int)MathF.Round(Border / Height * textureHeight));
        var x = Cuts(destination.Width, destinationBorder);
        var y = Cuts(destination.Height, destinationBorder);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new PixelRect(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var target = new PixelRect(destination.X + x[column], destination.Y + y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                if (!source.IsEmpty && !target.IsEmpty)
                {
                    yield return (source, target);
                }
            }
        }
    }

    // Where a length is cut into border, middle and border; a border at most half the length.
    private static int[] Cuts(int length, int border)
    {
        var b = Math.Clamp(border, 0, length / 2);
        return [0, b, length - b, length];
    }
}
