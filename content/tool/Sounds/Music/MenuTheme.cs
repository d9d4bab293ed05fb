/*
 * Builds the song that LoopRenderer turns into the menu loop. The chord list gives one chord per
 * bar and its length sets the bar count for the song and the drum hits. Patterns calls OffBeats
 * and Bass with each chord and moves the returned beats, counted from zero, to that bar. The
 * melody comes from its own text through Phrase.
 */
using TidyRooms.ContentTool.Sounds.Instruments;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>The menu tune: bright and bouncy, a celesta melody over marimba off-beats, a plucked bass and light drums.</summary>
public static class MenuTheme
{
    private const int BeatsPerBar = 4;

    // The last bar sits on the dominant so the loop's end leads straight back into its first bar.
    private static readonly Chord[] Chords = Chord.ParseAll("C Am F G  C Am Dm G  F G Em Am  Dm G C G7");

    /// <summary>
    /// Sixteen bars to match the sixteen chords. Each must add up to four beats or Phrase.Parse
    /// throws when Create runs; a bar beyond the last chord would make LoopRenderer reject its
    /// notes.
    /// </summary>
    private const string Melody =
        "E5 .5, G5 .5, C6 1, B5 .5, G5 .5, E5 1 | A5 .5, C6 .5, E6 1, D6 .5, C6 .5, A5 1 |" +
        "F5 .5, A5 .5, C6 1, A5 .5, F5 .5, A5 1 | G5 1.5, A5 .5, B5 1, D6 1 |" +
        "E5 .5, G5 .5, C6 1, B5 .5, G5 .5, E5 1 | A5 .5, C6 .5, E6 1, D6 .5, C6 .5, A5 1 |" +
        "F5 .5, A5 .5, D6 1, C6 .5, A5 .5, F5 1 | G5 .5, A5 .5, B5 .5, C6 .5, D6 1, r 1 |" +
        "A5 1, C6 .5, A5 .5, F5 1, A5 1 | B5 1, D6 .5, B5 .5, G5 1, B5 1 |" +
        "G5 .5, B5 .5, E6 1, D6 .5, B5 .5, G5 1 | A5 .5, C6 .5, E6 1.5, D6 .5, C6 1 |" +
        "D6 .5, C6 .5, A5 1, F5 .5, A5 .5, D6 1 | B5 .5, C6 .5, D6 1, G5 1, B5 1 |" +
        "C6 1.5, G5 .5, E5 1, G5 1 | D6 .5, B5 .5, G5 .5, F5 .5, D5 .5, F5 .5, G5 1";

    /// <summary>
    /// At 44100 Hz, 126 BPM gives 21000 samples a beat; a tempo that leaves a remainder makes
    /// Song.SamplesPerBeat throw.
    /// </summary>
    public static Song Create() => new("menu", 126, BeatsPerBar, Chords.Length, 1.4,
    [
        new("melody", new Celesta(), 0.55, 0.35, Phrase.Parse(Melody, BeatsPerBar, 0.8)),
        new("offbeats", new Marimba(0.05), 0.22, 0.2, Patterns.PerBar(Chords, BeatsPerBar, OffBeats)),
        new("bass", new Pluck(0.3), 0.6, 0.05, Patterns.PerBar(Chords, BeatsPerBar, Bass)),
        new("kick", new SoftKick(), 0.5, 0, Patterns.Hits(Chords.Length, BeatsPerBar, (0, 0.8), (2, 0.7))),
        new("block", new WoodBlock(), 0.45, 0.15, Patterns.Hits(Chords.Length, BeatsPerBar, (1, 0.8), (3, 0.8))),
        new("shaker", new Shaker(), 0.5, 0.1, Patterns.Hits(Chords.Length, BeatsPerBar,
            (0, 0.5), (0.5, 0.9), (1, 0.5), (1.5, 0.9), (2, 0.5), (2.5, 0.9), (3, 0.5), (3.5, 0.9))),
    ]);

    private static IEnumerable<NoteEvent> OffBeats(Chord chord, int bar)
    {
        // Folding the tones into the octave from F4 keeps successive chords close together: C
        // becomes 67, 72, 76, with its fifth lowest.
        var voicing = chord.Voicing(Notes.Midi("F4"));
        foreach (var beat in new[] { 0.5, 1.5, 2.5, 3.5 })
            foreach (var note in voicing)
                yield return new(beat, 0.3, note, beat == 1.5 || beat == 3.5 ? 0.75 : 0.6);
    }

    private static IEnumerable<NoteEvent> Bass(Chord chord, int bar)
    {
        var root = Chord.Place(chord.Bass, Notes.Midi("E2"));
        // Searching upward from the bass note keeps the fifth above it: for C the bass is 48 and
        // the fifth 55.
        var fifth = chord.Tone(2, root);
        yield return new(0, 1, root, 0.9);
        yield return new(1.5, 0.5, root, 0.6);
        yield return new(2, 1, fifth, 0.8);
        yield return new(3, 0.5, root + 12, 0.6);
        yield return new(3.5, 0.5, fifth, 0.7);
    }
}
