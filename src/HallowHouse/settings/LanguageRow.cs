namespace HallowHouse.Settings;

/// <summary>
/// One fixed text of the pages in both languages: a label's text at a child path of a page, or,
/// when a cell has no text, whether the object at that path is shown.
/// </summary>
public sealed record LanguageRow(LanguagePage Page, string Path, LanguageCell English, LanguageCell Japanese)
{
    public LanguageCell For(int lang) => lang == 1 ? English : Japanese;
}
