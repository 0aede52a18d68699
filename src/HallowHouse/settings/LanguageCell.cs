namespace HallowHouse.Settings;

/// <summary>A text to put on a label, or (with no text) the shown flag of an object.</summary>
public sealed record LanguageCell(string? Text, bool Shown = true)
{
    public static LanguageCell Label(string text) => new(text);

    public static readonly LanguageCell Show = new(null, true);

    public static readonly LanguageCell Hide = new(null, false);
}
