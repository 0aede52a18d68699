namespace HallowHouse.Locks;

/// <summary>Stand-in: records the restarts of its entry.</summary>
public sealed class KeyPanelSequence : KeyPanel
{
    public readonly List<string> calls = [];

    public override void InitPassword() => calls.Add("InitPassword");
}
