namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>A chord symbol ("C", "Am", "G7", "Bbmaj7", "C/E") as pitch classes, placed in whatever range a part needs.</summary>
public sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10], ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7], ["add9"] = [0, 4, 7, 14],
    };

    private Chord(int root, int bass, int[] intervals)
    {
        Root = root;
        Bass = bass;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    /// <summary>Pitch class of the lowest note (the root unless written "X/Y").</summary>
    public int Bass { get; }

    /// <summary>Semitones above the root: root, third, fifth and any extension.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        var slash = symbol.Split('/');
        var (root, quality) = SplitRoot(slash[0]);
        if (!Qualities.TryGetValue(quality, out var intervals))
            throw new FormatException($"chord \"{symbol}\": unknown quality \"{quality}\"");
        var bass = slash.Length > 1 ? SplitRoot(slash[1]).Root : root;
        return new Chord(root, bass, intervals);
    }

    public static Chord[] ParseAll(string symbols) =>
        symbols.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();

    /// <summary>The MIDI note of a pitch class at or above <paramref name="lowest"/>, within one octave of it.</summary>
    public static int Place(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    /// <summary>The chord's tone <paramref name="index"/> (0 root, 1 third, 2 fifth, ...) at or above <paramref name="lowest"/>.</summary>
    public int Tone(int index, int lowest) => Place(Root + Intervals[index % Intervals.Count], lowest);

    /// <summary>The chord's tones, each at or above <paramref name="lowest"/> within an octave: a close voicing.</summary>
    public int[] Voicing(int lowest) => Intervals.Select(i => Place(Root + i, lowest)).Order().ToArray();

    private static (int Root, string Quality) SplitRoot(string text)
    {
        var length = text.Length > 1 && (text[1] == '#' || text[1] == 'b') ? 2 : 1;
        var pitch = Notes.Midi(text[..length] + "4") % 12;
        return (pitch, text[length..]);
    }
}
