namespace HallowHouse.Scene.Sheets;

/// <summary>What a sheet element is; <see cref="None"/> for a bare reference to an element built elsewhere.</summary>
public enum ElementRole
{
    None,
    Mover,
    Zoom,
    Picture,
    Pickup,
    Slide,
    Spot,
    Book,

    /// <summary>A lock's reset control; the lock builds it, not the house.</summary>
    Reset,
}
