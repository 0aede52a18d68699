namespace HallowHouse.Locks;

/// <summary>A row of digit wheels, 0 to 9, each shown on the "Text" label of its control.</summary>
public sealed class KeyPanelDigit : KeyPanelLabelWheels
{
    public readonly IReadOnlyList<string> chars = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    protected override IReadOnlyList<string> WheelValues => chars;
}
