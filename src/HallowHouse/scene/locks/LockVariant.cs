namespace HallowHouse.Scene.Locks;

/// <summary>The ways of entering a code; the names are those used by the placement sheets.</summary>
public enum LockVariant
{
    Digit,
    Text,
    Symbol,
    Dial,
    Slider,
    Graph,
    Angle,
    Sequence,
}
