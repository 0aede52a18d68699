namespace HallowHouse.Tests.Reliability;

/// <summary>Random play from a fresh game.</summary>
public sealed class MonkeyFromFreshTests() : MonkeyTests("fresh");
