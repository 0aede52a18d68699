/*
 * Holds a picture's art and rect, both null when left out.
 */
namespace HallowHouse.Scene.Locks;

public sealed class SheetPicture
{
    public string? Art { get; init; }

    public float[]? Rect { get; init; }
}
