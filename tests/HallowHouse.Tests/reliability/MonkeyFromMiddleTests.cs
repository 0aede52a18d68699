namespace HallowHouse.Tests.Reliability;

/// <summary>Random play from the walkthrough's halfway save.</summary>
public sealed class MonkeyFromMiddleTests() : MonkeyTests("middle");
