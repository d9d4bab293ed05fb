/*
 * Turns a note name into its MIDI number from letter, optional accidental and octave, throwing
 * FormatException if the letter or octave cannot be read.
 */
namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>Note names ("C4", "F#5", "Bb3") to MIDI numbers; C4 = 60.</summary>
public static class Notes
{
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    public static int Midi(string name)
    {
        if (name.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(name[0]), out var step))
            throw new FormatException($"\"{name}\" is not a note name (expected e.g. C4, F#5, Bb3)");
        var rest = name[1..];
        if (rest.StartsWith('#')) { step++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { step--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"\"{name}\" has no octave number");
        // Bb3 gives 12 * 4 + 10 = 58. An accidental may cross the octave line: Cb4 is 59, the same
        // as B3.
        return 12 * (octave + 1) + step;
    }
}
