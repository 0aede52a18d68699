using System.Text.Json;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// What only a lock reads from the password group of a lock panel's sheet ("PasswordPanel"). The
/// group's picture and elements, its reset controls among them, are read with the rest of the sheet
/// (<see cref="PanelSheet.PasswordArt"/>, <see cref="PanelSheet.PasswordElements"/>).
/// </summary>
public sealed class LockPasswordSheet
{
    private readonly List<LockControlSheet> controls = [];

    public string? Variant { get; init; }

    /// <summary>One per code position, or one per button for angle and sequence locks, in order.</summary>
    public List<LockControlSheet> Controls { get => controls; init => controls = value ?? []; }

    public List<string>? Symbols { get; init; }

    public List<float>? Rotation { get; init; }

    public string? InitIndex { get; init; }

    public List<float>? PositionY { get; init; }

    public int? MaxValue { get; init; }

    /// <summary>Graph locks: the upward spacing of a column's marks.</summary>
    public float? MarkStep { get; init; }

    /// <summary>Angle locks: the picture that leans (its art and rect).</summary>
    public SheetElement? Picture { get; init; }

    /// <summary>The lock's part of a lock panel's sheet; a sheet that cannot be read is a mistake in the shipped art and is thrown.</summary>
    public static LockPasswordSheet Of(PanelSheet sheet)
    {
        if (sheet.Password is not { } password)
        {
            throw new InvalidDataException($"{sheet.Panel}: the sheet has no lock view.");
        }

        try
        {
            return password.Deserialize(LockPasswordSheetJson.Default.LockPasswordSheet)
                ?? throw new InvalidDataException($"{sheet.Panel}: the lock view is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{sheet.Panel}: not a lock view ({e.Message})", e);
        }
    }
}
