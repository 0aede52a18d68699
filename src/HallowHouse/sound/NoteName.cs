/*
 * Turns a letter, any run of # or b signs and an octave number into a semitone count, throwing
 * FormatException when the letter or octave cannot be read.
 */
namespace HallowHouse.Sound;

/// <summary>Reads note names such as "A4", "C#5" or "Bb3" as MIDI numbers.</summary>
public static class NoteName
{
    public static int ToPitch(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var step = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: {name}"),
        };
        var index = 1;
        while (index < name.Length && (name[index] == '#' || name[index] == 'b'))
        {
            step += name[index] == '#' ? 1 : -1;
            index++;
        }

        if (!int.TryParse(name.AsSpan(index), out var octave))
        {
            throw new FormatException($"Note name without octave: {name}");
        }

        // Accidentals may push step outside 0..11 and so cross the octave: Cb4 gives 5 * 12 - 1 =
        // 59, the same as B3.
        return (octave + 1) * 12 + step;
    }
}
