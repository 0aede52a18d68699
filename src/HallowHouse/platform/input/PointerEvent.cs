using System.Numerics;

namespace HallowHouse.Platform.Input;

/// <summary>A pointer event at a world point (canvas units, y up, origin at the room view's centre).</summary>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 World);
