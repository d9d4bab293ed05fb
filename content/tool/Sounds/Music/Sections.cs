namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// Collects the notes of each part across a song's sections, so a theme is written section by section
/// (which parts play, what they play) and handed over as one song.
/// </summary>
public sealed class Sections(int beatsPerBar)
{
    private readonly Dictionary<string, List<NoteEvent>> notes = new(StringComparer.Ordinal);
    private int bars;

    public int BeatsPerBar => beatsPerBar;

    /// <summary>Bars written so far, so the next section starts after them.</summary>
    public int Bars => bars;

    /// <summary>Adds a section of <paramref name="chords"/>.Length bars; <paramref name="write"/> gets its chords and first bar.</summary>
    public void Add(string chords, Action<Chord[], int> write)
    {
        var parsed = Chord.ParseAll(chords);
        write(parsed, bars);
        bars += parsed.Length;
    }

    public void Notes(string part, IEnumerable<NoteEvent> events)
    {
        if (!notes.TryGetValue(part, out var list)) notes[part] = list = [];
        list.AddRange(events);
    }

    /// <summary>A melody written as text, starting at <paramref name="firstBar"/>.</summary>
    public void Melody(string part, string phrase, int firstBar, double velocity = 0.8, int semitones = 0) =>
        Notes(part, Patterns.Shifted(Phrase.Parse(phrase, beatsPerBar, velocity, firstBar * beatsPerBar), semitones));

    public IReadOnlyList<NoteEvent> Of(string part) => notes.TryGetValue(part, out var list) ? list : [];

    /// <summary>The song of every section so far, played by these parts; notes for a part not listed fail loudly (a typo in its name).</summary>
    public Song ToSong(string name, int beatsPerMinute, double reverbSeconds, params PartSound[] parts)
    {
        var unknown = notes.Keys.Except(parts.Select(p => p.Name)).ToArray();
        if (unknown.Length > 0) throw new InvalidOperationException($"{name}: notes for parts that no instrument plays: {string.Join(", ", unknown)}");
        return new(name, beatsPerMinute, beatsPerBar, bars, reverbSeconds,
            parts.Select(p => new SongPart(p.Name, p.Instrument, p.Gain, p.ReverbSend, p.Pan, Of(p.Name))).ToArray());
    }
}

/// <summary>How a part sounds: its instrument, level, reverb send and place in the stereo field (-1 left .. 1 right).</summary>
public sealed record PartSound(string Name, Instruments.IInstrument Instrument, double Gain, double ReverbSend, double Pan);
