namespace HallowHouse.Desktop.Rendering;

/// <summary>How an item of a frame stands for what is drawn under it.</summary>
public enum CoverState
{
    /// <summary>It does not cover the whole canvas with a picture of its own (or its art is missing).</summary>
    None,

    /// <summary>Its picture, over the whole canvas, is here and hides everything under it.</summary>
    Opaque,

    /// <summary>Its picture, over the whole canvas, is here and lets what is under it show.</summary>
    SeeThrough,

    /// <summary>Its picture, over the whole canvas, is on its way: whether it hides what is under it is not known yet.</summary>
    Awaited,
}
