namespace HallowHouse.Platform.UI;

/// <summary>A text drawn with the game's font, centred vertically in its rectangle; "\n" breaks lines.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 48;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Lines wider than the rectangle break to the next line (<see cref="TextWrapping"/>).</summary>
    public bool Wrap { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.25f;
}
