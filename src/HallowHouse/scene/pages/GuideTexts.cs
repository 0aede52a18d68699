namespace HallowHouse.Scene.Pages;

/// <summary>The guide page's texts in one language: its heading, one text per picture, the keys.</summary>
public sealed record GuideTexts(string Heading, IReadOnlyList<string> Lines, string Keys);
