namespace HallowHouse.Desktop.Rendering;

/// <summary>
/// Which items of a frame (drawn bottom to top) are drawn, and which have their art asked for,
/// found from the items offered top down. Nothing under an opaque cover is drawn. Under a cover
/// still on its way, items are drawn when their art is at hand but none is asked for, as the cover
/// may hide them all: on a start, the title's art comes first, not the first room's and the tool
/// bar's under it. If the cover turns out to let them show, they are asked for the frame after.
/// </summary>
public struct CoverScan
{
    private bool askFromFound;

    /// <summary>The index of the first item drawn.</summary>
    public int First { get; private set; }

    /// <summary>The index of the first item whose art is asked for when it is not ready.</summary>
    public int AskFrom { get; private set; }

    /// <summary>Takes the next item, from the top down; false once an opaque cover has ended the scan.</summary>
    public bool Offer(int index, CoverState state)
    {
        switch (state)
        {
            case CoverState.Opaque:
                First = index;
                AskFrom = askFromFound ? AskFrom : index;
                return false;
            case CoverState.Awaited when !askFromFound:
                AskFrom = index;
                askFromFound = true;
                return true;
            default:
                return true;
        }
    }
}
