namespace HallowHouse.Platform.UI;

/// <summary>How an image fills its rectangle with its picture.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>
    /// A frame: the picture's corners kept at their own size and its edges and middle stretched
    /// between them, so one picture serves every size without distorting its corners. Art that
    /// declares no border is drawn as <see cref="Simple"/>.
    /// </summary>
    Sliced,
}
