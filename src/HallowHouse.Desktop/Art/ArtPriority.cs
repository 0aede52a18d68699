namespace HallowHouse.Desktop.Art;

/// <summary>How soon a picture is wanted; higher runs first.</summary>
public enum ArtPriority
{
    /// <summary>Anywhere in the scene: prepared in the background while the budget allows.</summary>
    Background = 0,

    /// <summary>On an active object but not drawn this frame (hidden by a clip, about to show).</summary>
    Likely = 1,

    /// <summary>Drawn this frame.</summary>
    Now = 2,
}
