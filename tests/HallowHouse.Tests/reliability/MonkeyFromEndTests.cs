namespace HallowHouse.Tests.Reliability;

/// <summary>Random play from the walkthrough's last save.</summary>
public sealed class MonkeyFromEndTests() : MonkeyTests("end");
