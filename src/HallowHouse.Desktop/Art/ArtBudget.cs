namespace HallowHouse.Desktop.Art;

/// <summary>
/// Texture memory the rasterised art may use on a canvas: the view, what one tap reaches and some of
/// the rest. A software GL keeps textures in the process's own memory. The art's pictures scale with
/// the canvas, so the budget does too: what fits one view and its neighbours at one size fits them at
/// another. Pictures in blocks take a quarter to an eighth of their RGBA size, so the same views fit
/// a smaller budget.
/// </summary>
public static class ArtBudget
{
    /// <summary>
    /// The budget at 1080 x 1920 and above with RGBA pictures: with less, the rooms one tap from
    /// Room1 do not all fit, and walking into one waits for its picture.
    /// </summary>
    public const long LargestBytes = 56L * 1024 * 1024;

    /// <summary>The least on any canvas: the small pictures (buttons, items) do not shrink below a few pixels.</summary>
    public const long SmallestBytes = 16L * 1024 * 1024;

    /// <summary>The budget at 1080 x 1920 and above when the large pictures are held in blocks.</summary>
    public const long LargestBlockBytes = 16L * 1024 * 1024;

    /// <summary>The least on any canvas when the large pictures are held in blocks: the small ones stay RGBA.</summary>
    public const long SmallestBlockBytes = 6L * 1024 * 1024;

    private const long ReferencePixels = 1080L * 1920;

    /// <summary>Finished pictures that may wait for their upload: one canvas's worth, and no less than a few small ones.</summary>
    public static long WaitingForCanvas(int width, int height) =>
        Math.Max(4L * 1024 * 1024, (long)Math.Max(0, width) * Math.Max(0, height) * 4);

    public static long ForCanvas(int width, int height, bool blocks = false)
    {
        var (largest, smallest) = blocks ? (LargestBlockBytes, SmallestBlockBytes) : (LargestBytes, SmallestBytes);
        var pixels = (long)Math.Max(0, width) * Math.Max(0, height);
        return Math.Clamp(largest * pixels / ReferencePixels, smallest, largest);
    }
}
