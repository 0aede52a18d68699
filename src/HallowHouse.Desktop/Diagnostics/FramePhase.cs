namespace HallowHouse.Desktop.Diagnostics;

/// <summary>The parts of a frame the timing report splits it into, in the order they run.</summary>
public enum FramePhase
{
    Update,
    Uploads,
    Draw,
    Ahead,
    Present,
}
