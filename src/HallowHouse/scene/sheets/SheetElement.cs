namespace HallowHouse.Scene.Sheets;

/// <summary>One thing placed on a panel, with every key a placement sheet may give it.</summary>
public sealed record SheetElement
{
    public ElementRole Role { get; init; }

    /// <summary>The scene name; for pickups the item kind, for spots the spot type.</summary>
    public string? Name { get; init; }

    public string? Art { get; init; }

    public SheetRect? Rect { get; init; }

    /// <summary>Mover: the panel it leads to.</summary>
    public string? To { get; init; }

    /// <summary>Zoom: the zoom factor.</summary>
    public float? Ratio { get; init; }

    /// <summary>Spot: the item kind it takes; absent when any tap solves it.</summary>
    public string? Expects { get; init; }

    /// <summary>Spot: the pictures (and further elements) shown once it is solved.</summary>
    public IReadOnlyList<SheetElement> Results { get; init => field = value ?? []; } = [];

    /// <summary>A result that is an element of this name built elsewhere in the house.</summary>
    public string? Ref { get; init; }

    /// <summary>Elements placed inside this one; their rects are panel pixels too.</summary>
    public IReadOnlyList<SheetElement> Children { get; init => field = value ?? []; } = [];

    /// <summary>Slide: how far it slides up.</summary>
    public float? Height { get; init; }

    /// <summary>Spot: the item kind of a pickup that shares the spot's object.</summary>
    public string? AlsoPickup { get; init; }

    /// <summary>Book: the page art, one per page in turning order.</summary>
    public IReadOnlyList<string> Pages { get; init => field = value ?? []; } = [];

    /// <summary>Book: the tap area that turns the pages.</summary>
    public SheetRect? Tap { get; init; }

    /// <summary>Picture: lets taps through to what lies below (a frame drawn over a lock control).</summary>
    public bool TapThrough { get; init; }

    /// <summary>Shown exactly while the object of this name is active in itself.</summary>
    public string? ShownWhile { get; init; }

    /// <summary>Shown exactly while the object of this name is inactive in itself.</summary>
    public string? HiddenWhile { get; init; }

    public bool IsRef => Ref is not null;

    public override string ToString() => Name ?? Ref ?? $"{Role} {To ?? Art}";
}
