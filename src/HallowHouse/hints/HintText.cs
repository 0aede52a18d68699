namespace HallowHouse.Hints;

/// <summary>One hint in both languages.</summary>
public sealed record HintText(string Japanese, string English);
