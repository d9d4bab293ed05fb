/*
 * Builds the menu song as data; no sound is made here. Create runs four Sections.Add callbacks in
 * playing order, and each gets its parsed chords and its first bar (0, 16, 32, 48), because
 * Sections counts the bars already written. Within a section, melodies come from the text
 * constants and accompaniment from the figure methods below, which write one bar from beat 0 and
 * leave it to Patterns.PerBar to move it into place. All of them append to named parts in the
 * shared Sections object, and ToSong finally ties each name to an instrument and mix settings.
 */
using TidyRooms.ContentTool.Sounds.Instruments;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// The menu tune, bright and bouncy, 64 bars in four sections: A (celesta tune over marimba off-beats and light
/// drums), B (a flute sings a new tune over a pad and running marimba), A' (the tune again, doubled, with a flute
/// counter-line and busier drums, a new ending) and a bridge (drums out, slow bells over the pad, then building back).
/// </summary>
public static class MenuTheme
{
    private const int BeatsPerBar = 4;

    /// <summary>
    /// Twelve bars shared by both A sections; a four-bar ending must follow to fill the sixteen
    /// chords. The closing "|" matters: without it the last bar here and the first bar of the
    /// ending would join into one of eight beats, and Phrase.Parse would throw.
    /// </summary>
    private const string TuneStart =
        "E5 .5, G5 .5, C6 1, B5 .5, G5 .5, E5 1 | A5 .5, C6 .5, E6 1, D6 .5, C6 .5, A5 1 |" +
        "F5 .5, A5 .5, C6 1, A5 .5, F5 .5, A5 1 | G5 1.5, A5 .5, B5 1, D6 1 |" +
        "E5 .5, G5 .5, C6 1, B5 .5, G5 .5, E5 1 | A5 .5, C6 .5, E6 1, D6 .5, C6 .5, A5 1 |" +
        "F5 .5, A5 .5, D6 1, C6 .5, A5 .5, F5 1 | G5 .5, A5 .5, B5 .5, C6 .5, D6 1, r 1 |" +
        "A5 1, C6 .5, A5 .5, F5 1, A5 1 | B5 1, D6 .5, B5 .5, G5 1, B5 1 |" +
        "G5 .5, B5 .5, E6 1, D6 .5, B5 .5, G5 1 | A5 .5, C6 .5, E6 1.5, D6 .5, C6 1 |";

    private const string TuneEnd =
        "D6 .5, C6 .5, A5 1, F5 .5, A5 .5, D6 1 | B5 .5, C6 .5, D6 1, G5 1, B5 1 |" +
        "C6 1.5, G5 .5, E5 1, G5 1 | D6 .5, B5 .5, G5 .5, F5 .5, D5 .5, F5 .5, G5 1";

    /// <summary>
    /// Four bars, like TuneEnd, so either can follow TuneStart. Phrase.Parse checks the length of
    /// each bar but not how many there are, so a change here must keep the count in step with the
    /// section's chords.
    /// </summary>
    private const string TuneSecondEnd =
        "F6 .5, E6 .5, D6 1, A5 .5, C6 .5, D6 1 | B5 .5, D6 .5, G6 1, F6 .5, D6 .5, B5 1 |" +
        "C6 .5, E6 .5, G6 1, E6 .5, C6 .5, G5 1 | F5 .5, G5 .5, A5 .5, B5 .5, D6 .5, B5 .5, G5 1";

    private const string FluteTune =
        "A5 1.5, G5 .5, F5 1, C6 1 | B5 2, D6 1, B5 1 | G5 1.5, E5 .5, B5 1, G5 1 | A5 3, r 1 |" +
        "C6 1, A5 1, F5 1, A5 1 | D6 1.5, C6 .5, B5 1, G5 1 | E6 2, D6 1, C6 1 | G5 3, r 1 |" +
        "F5 1, A5 1, D6 1.5, C6 .5 | B5 1, G5 1, E5 1.5, G5 .5 | A5 1, C6 1, F6 1, E6 1 | D6 3, r 1 |" +
        "C6 1.5, B5 .5, A5 1, E5 1 | F5 1, A5 1, C6 1, A5 1 | D6 1, C6 1, A5 1, F5 1 | G5 2, B5 1, D6 1";

    /// <summary>
    /// Sixteen bars that get denser towards the end: mostly notes of two beats or more in the first
    /// eight, then quarters, then eighths from bar 13, where the shaker and off-beats return.
    /// </summary>
    private const string Bells =
        "E5 2, A5 2 | C6 3, A5 1 | G5 2, E5 2 | D5 4 | E5 2, A5 2 | C6 2, F6 2 | E6 2, D6 1, C6 1 | B5 4 |" +
        "A5 1, C6 1, E6 2 | G5 1, B5 1, D6 2 | F5 1, A5 1, C6 2 | E5 1, G5 1, B5 2 |" +
        "A5 .5, C6 .5, F6 1, E6 .5, C6 .5, A5 1 | B5 .5, D6 .5, G6 1, F6 .5, D6 .5, B5 1 | D6 1, B5 1, G5 1, F5 1 |" +
        "D5 .5, F5 .5, G5 .5, B5 .5, D6 1, r 1";

    /// <summary>
    /// Beats count from 0, so 1 and 3 are the second and fourth beats of the bar.
    /// </summary>
    private static readonly (double, double)[] Backbeat = [(1, 0.8), (3, 0.8)];
    /// <summary>
    /// The half-beats are the louder ones (0.9 against 0.5), which gives the shaker its lift.
    /// </summary>
    private static readonly (double, double)[] Eighths = [(0, 0.5), (0.5, 0.9), (1, 0.5), (1.5, 0.9), (2, 0.5), (2.5, 0.9), (3, 0.5), (3.5, 0.9)];

    public static Song Create()
    {
        var s = new Sections(BeatsPerBar);
        // One chord is one bar, so the chord count sets the section's length and where the next
        // section starts.
        s.Add("C Am F G  C Am Dm G  F G Em Am  Dm G C G7", (chords, bar) =>
        {
            s.Melody("tune", TuneStart + TuneEnd, bar);
            s.Notes("offbeats", Patterns.PerBar(chords, BeatsPerBar, OffBeats, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
            Drums(s, bar, chords.Length, busy: false);
        });
        s.Add("F G Em Am  F G C C  Dm Em F G  Am F Dm G", (chords, bar) =>
        {
            // 0.85 is the velocity of each note in the phrase, in place of the default 0.8.
            s.Melody("flute", FluteTune, bar, 0.85);
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("running", Patterns.PerBar(chords, BeatsPerBar, Running, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, SwingBass, bar));
            // The second kick at 2.5 lands with the last note of SwingBass, so the two should move
            // together.
            s.Notes("kick", Patterns.Hits(chords.Length, BeatsPerBar, [(0, 0.8), (2.5, 0.6)], bar));
            s.Notes("shaker", Patterns.Hits(chords.Length, BeatsPerBar, [(0.5, 0.8), (1.5, 0.8), (2.5, 0.8), (3.5, 0.8)], bar));
        });
        s.Add("C Am F G  C Am Dm G  F G Em Am  Dm G C G7", (chords, bar) =>
        {
            s.Melody("tune", TuneStart + TuneSecondEnd, bar);
            // The same text again, softer and 12 semitones lower, so any change to the tune must
            // reach both calls.
            s.Melody("double", TuneStart + TuneSecondEnd, bar, 0.7, -12);
            s.Notes("counter", Patterns.PerBar(chords, BeatsPerBar, Counter, bar));
            s.Notes("offbeats", Patterns.PerBar(chords, BeatsPerBar, OffBeats, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
            Drums(s, bar, chords.Length, busy: true);
        });
        s.Add("Am F C G  Am F Dm G  Fmaj7 Em7 Dm7 Cmaj7  F G G7 G7", (chords, bar) =>
        {
            s.Melody("bells", Bells, bar, 0.75);
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            // The bass changes figure halfway. PerBar counts from the start of the slice it is
            // given, so the second slice needs bar + 8 to land on its own chords; with plain bar
            // it would pile onto the first half.
            s.Notes("bass", Patterns.PerBar(chords[..8], BeatsPerBar, HeldBass, bar));
            s.Notes("bass", Patterns.PerBar(chords[8..], BeatsPerBar, Bass, bar + 8));
            // The drums come back a piece at a time, so the return of the tune is felt coming.
            s.Notes("kick", Patterns.Hits(8, BeatsPerBar, [(0, 0.7)], bar + 8));
            // Adds to the kicks already written for these bars: the last four bars have hits on
            // beats 0 and 2, the four before them only on 0.
            s.Notes("kick", Patterns.Hits(4, BeatsPerBar, [(2, 0.6)], bar + 12));
            s.Notes("shaker", Patterns.Hits(4, BeatsPerBar, Eighths, bar + 12));
            s.Notes("block", Patterns.Hits(2, BeatsPerBar, Backbeat, bar + 14));
            // The slice and the offset must agree: chords[12..] holds the last four chords, which
            // belong to bar + 12.
            s.Notes("offbeats", Patterns.PerBar(chords[12..], BeatsPerBar, OffBeats, bar + 12));
        });
        // The tempo must divide the samples in a minute exactly, or Song.SamplesPerBeat throws: at
        // 44100 Hz, 2646000 / 126 = 21000, while 128 would leave a remainder. The numbers after
        // each instrument are gain, reverb send and pan. Each part name used above must be listed
        // here, or ToSong throws.
        return s.ToSong("menu", 126, 1.4,
            new("tune", new Celesta(), 0.55, 0.35, 0.1),
            new("double", new Marimba(0.1), 0.3, 0.2, -0.3),
            new("flute", new Flute(), 0.42, 0.4, -0.15),
            new("counter", new Flute(0.03), 0.2, 0.45, -0.55),
            new("bells", new Celesta(1.0), 0.5, 0.55, 0.25),
            new("offbeats", new Marimba(0.05), 0.22, 0.2, -0.45),
            new("running", new Marimba(0.08), 0.2, 0.25, 0.45),
            new("pad", new SoftPad(1300), 0.1, 0.4, -0.35),
            new("bass", new Pluck(0.3), 0.6, 0.05, 0),
            new("kick", new SoftKick(), 0.5, 0, 0),
            new("block", new WoodBlock(), 0.45, 0.15, 0.4),
            new("shaker", new Shaker(), 0.5, 0.1, 0.6));
    }

    /// <summary>
    /// The busy form keeps the plain hits and adds a soft kick at 2.5 and a soft block at 3.75,
    /// leading into the next bar.
    /// </summary>
    private static void Drums(Sections s, int bar, int bars, bool busy)
    {
        s.Notes("kick", Patterns.Hits(bars, BeatsPerBar, busy ? [(0, 0.8), (2, 0.7), (2.5, 0.45)] : [(0, 0.8), (2, 0.7)], bar));
        s.Notes("block", Patterns.Hits(bars, BeatsPerBar, busy ? [(1, 0.8), (3, 0.8), (3.75, 0.4)] : Backbeat, bar));
        s.Notes("shaker", Patterns.Hits(bars, BeatsPerBar, Eighths, bar));
    }

    private static IEnumerable<NoteEvent> OffBeats(Chord chord, int bar)
    {
        // Take(3) caps each stab at three notes, so a chord with more tones does not sound thicker
        // than a triad.
        var voicing = chord.Voicing(Notes.Midi("F4"));
        foreach (var beat in new[] { 0.5, 1.5, 2.5, 3.5 })
            foreach (var note in voicing.Take(3))
                yield return new(beat, 0.3, note, beat == 1.5 || beat == 3.5 ? 0.75 : 0.6);
    }

    private static IEnumerable<NoteEvent> Running(Chord chord, int bar)
    {
        var root = chord.Tone(0, Notes.Midi("C5"));
        // Eight steps of half a beat fill the four-beat bar exactly; a ninth would fall on the
        // next bar's first beat.
        int[] figure = [root, chord.Tone(1, root), chord.Tone(2, root), root + 12, chord.Tone(2, root), chord.Tone(1, root), chord.Tone(2, root), chord.Tone(1, root + 12)];
        for (var i = 0; i < figure.Length; i++) yield return new(i * 0.5, 0.4, figure[i], i % 2 == 0 ? 0.7 : 0.5);
    }

    /// <summary>
    /// Held for 3.8 of 4 beats, so each chord is let go just before the next one starts.
    /// </summary>
    private static IEnumerable<NoteEvent> Pad(Chord chord, int bar) =>
        chord.Voicing(Notes.Midi("G3")).Select(note => new NoteEvent(0, 3.8, note, 0.8));

    private static IEnumerable<NoteEvent> Counter(Chord chord, int bar)
    {
        yield return new(0, 1.9, chord.Tone(1, Notes.Midi("E4")), 0.8);
        yield return new(2, 1.9, chord.Tone(2, Notes.Midi("E4")), 0.75);
    }

    private static IEnumerable<NoteEvent> Bass(Chord chord, int bar)
    {
        // Starts from chord.Bass rather than the chord's first tone, and the fifth is then placed
        // relative to that note.
        var root = Chord.Place(chord.Bass, Notes.Midi("E2"));
        var fifth = chord.Tone(2, root);
        yield return new(0, 1, root, 0.9);
        yield return new(1.5, 0.5, root, 0.6);
        yield return new(2, 1, fifth, 0.8);
        yield return new(3, 0.5, root + 12, 0.6);
        yield return new(3.5, 0.5, fifth, 0.7);
    }

    private static IEnumerable<NoteEvent> SwingBass(Chord chord, int bar)
    {
        var root = Chord.Place(chord.Bass, Notes.Midi("E2"));
        // The three lengths (1.5 + 1 + 1.5) fill the bar without a gap, unlike Bass, which rests
        // between beats 1 and 1.5.
        yield return new(0, 1.5, root, 0.9);
        yield return new(1.5, 1, chord.Tone(2, root), 0.7);
        yield return new(2.5, 1.5, chord.Tone(1, root + 12), 0.7);
    }

    private static IEnumerable<NoteEvent> HeldBass(Chord chord, int bar)
    {
        yield return new(0, 3.5, Chord.Place(chord.Bass, Notes.Midi("E2")), 0.75);
    }
}
