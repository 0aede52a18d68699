using HallowHouse.Desktop.Rendering;

namespace HallowHouse.Desktop.Tests.Rendering;

public class CoverScanTests
{
    private const CoverState N = CoverState.None;
    private const CoverState O = CoverState.Opaque;
    private const CoverState S = CoverState.SeeThrough;
    private const CoverState A = CoverState.Awaited;

    // The frame's items from the bottom (index 0) up, and the first item drawn and the first whose
    // art is asked for.
    public static TheoryData<string, CoverState[], int, int> Frames => new()
    {
        { "no cover: everything drawn and asked for", [N, N, N, N], 0, 0 },
        { "an opaque page hides what is under it", [N, N, O, N, N], 2, 2 },
        { "the topmost opaque page is the one that counts", [O, N, O, N], 2, 2 },
        { "a page that lets the room show hides nothing", [N, N, S, N], 0, 0 },
        { "under a page on its way, nothing is asked for, all is drawn", [N, N, N, A, N], 0, 3 },
        { "a page on its way over an opaque one: drawn from the opaque one, asked from the awaited one", [N, O, N, A, N], 1, 3 },
        { "an opaque page over one on its way hides both", [N, A, N, O, N], 3, 3 },
        { "only the topmost page on its way holds back the asks", [N, A, N, A, N], 0, 3 },
        { "a see-through page over one on its way: nothing under the awaited one is asked for", [N, A, S, N], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void ItemsUnderACoverAreNeitherDrawnNorAskedForAsTheCoverTells(string why, CoverState[] bottomUp, int first, int askFrom)
    {
        var scan = new CoverScan();
        // As the renderer offers them: from the top down, never the bottom item, stopping where the scan ends.
        for (var i = bottomUp.Length - 1; i > 0 && scan.Offer(i, bottomUp[i]); i--)
        {
        }

        Assert.True((first, askFrom) == (scan.First, scan.AskFrom), $"{why}: drawn from {scan.First}, asked from {scan.AskFrom}");
    }
}
