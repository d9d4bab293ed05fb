/*
 * Builds the gameplay piece from melody strings, one chord string per section, and small figure
 * methods that each turn one chord into one bar of notes. Create adds the sections in playing
 * order; each callback hands its bar number on to every part it lays down. ToSong then lists an
 * instrument for each part name, so a name must be spelt alike in both places. A melody needs as
 * many bars as its section has chords: 16 in the first four sections, 8 in the last.
 */
using TidyRooms.ContentTool.Sounds.Instruments;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// The tune under play, a calm waltz with no drums to nag, 72 bars in five sections: A (celesta over marimba
/// arpeggios and a soft pad), B (a flute over chords struck once a bar, in the minor), a bridge (harp-like plucks
/// and slow bells, nearly bare), A' (the tune doubled with a flute counter-line over plucked arpeggios) and a short
/// turn that leads back to the start.
/// </summary>
public static class GameplayTheme
{
    /// <summary>
    /// The melodies and figures are written out for three beats, so changing this alone would leave
    /// them out of step with the bars.
    /// </summary>
    private const int BeatsPerBar = 3;

    /// <summary>
    /// Each entry is a pitch and a length in beats, r being a rest, and each bar adds up to 3, as
    /// in 1.5 + .5 + 1. The bar sign closing each quoted piece keeps its last bar apart from the
    /// next piece's first.
    /// </summary>
    private const string Tune =
        "A5 2, G5 .5, F5 .5 | G5 3 | F5 1.5, E5 .5, D5 1 | D5 3 |" +
        "C5 1, F5 1, A5 1 | C6 2, A5 1 | Bb5 1.5, A5 .5, G5 1 | E5 2, r 1 |" +
        "F5 1, A5 1, D6 1 | C6 1.5, A5 .5, E5 1 | F5 1.5, G5 .5, Bb5 1 | A5 3 |" +
        "Bb5 1, A5 1, G5 1 | E5 1.5, G5 .5, Bb5 1 | A5 2, F5 1 | G5 2, r 1";

    private const string FluteTune =
        "F5 1, A5 1, D6 1 | D6 2, C6 1 | A5 2, F5 1 | G5 3 |" +
        "A5 1, D6 1, F6 1 | F6 1.5, E6 .5, D6 1 | E6 2, C6 1 | G5 3 |" +
        "F5 1, Bb5 1, D6 1 | E6 1, D6 1, C6 1 | C6 1.5, A5 .5, E5 1 | F5 3 |" +
        "G5 1, Bb5 1, D6 1 | F6 1.5, D6 .5, Bb5 1 | C6 1, E6 1, G6 1 | E6 2, r 1";

    private const string Bells =
        "D6 3 | C6 3 | Bb5 1.5, A5 .5, G5 1 | A5 3 | F6 2, D6 1 | E6 2, G6 1 | F6 3 | r 3 |" +
        "A5 2, D6 1 | C6 2, E6 1 | D6 1.5, C6 .5, Bb5 1 | A5 3 | Bb5 1, D6 1, G6 1 | E6 1, C6 1, A5 1 | D6 2, F6 1 | E6 2, r 1";

    private const string Turn =
        "A5 1, G5 1, F5 1 | D5 3 | Bb5 1, A5 1, G5 1 | E5 3 | F5 1, A5 1, D6 1 | C6 1, Bb5 1, A5 1 | G5 3 | E5 1, G5 1, Bb5 1";

    public static Song Create()
    {
        var s = new Sections(BeatsPerBar);
        // Shared by the first and fourth sections, because both play Tune over it; a changed chord
        // alters both.
        const string home = "F C/E Dm Bb  F Am Bb C  Dm Am Bb F  Gm C F C";
        s.Add(home, (chords, bar) =>
        {
            s.Melody("tune", Tune, bar, 0.6);
            s.Notes("arpeggio", Patterns.PerBar(chords, BeatsPerBar, Arpeggio, bar));
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
            // Beats count from 0, so these hits fall on the second and third beats and leave the
            // first to the bass.
            s.Notes("shaker", Patterns.Hits(chords.Length, BeatsPerBar, [(1, 0.6), (2, 0.6)], bar));
        });
        s.Add("Dm Bb F C  Dm Bb C C  Bb C Am Dm  Gm Bb C C", (chords, bar) =>
        {
            s.Melody("flute", FluteTune, bar, 0.8);
            s.Notes("struck", Patterns.PerBar(chords, BeatsPerBar, Struck, bar));
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, WalkingBass, bar));
            s.Notes("block", Patterns.Hits(chords.Length, BeatsPerBar, [(1, 0.35), (2, 0.25)], bar));
        });
        s.Add("Bb F/A Gm F  Bb C F F  Dm Am Bb F  Gm Am Bb C", (chords, bar) =>
        {
            s.Melody("bells", Bells, bar, 0.6);
            s.Notes("harp", Patterns.PerBar(chords, BeatsPerBar, Harp, bar));
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
        });
        s.Add(home, (chords, bar) =>
        {
            s.Melody("tune", Tune, bar, 0.65);
            s.Melody("double", Tune, bar, 0.55, -12);
            s.Notes("counter", Patterns.PerBar(chords, BeatsPerBar, Counter, bar));
            s.Notes("harp", Patterns.PerBar(chords, BeatsPerBar, Harp, bar));
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
            s.Notes("shaker", Patterns.Hits(chords.Length, BeatsPerBar, [(1, 0.6), (1.5, 0.3), (2, 0.6), (2.5, 0.3)], bar));
        });
        // The closing C7 is the dominant of F, the chord the piece opens on, so the end pulls back
        // to the start. Among the accompanying parts only the pad sounds its seventh, since the
        // others use no tone above the fifth.
        s.Add("Dm Bb Gm C  Dm Bb C C7", (chords, bar) =>
        {
            s.Melody("flute", Turn, bar, 0.75);
            s.Notes("arpeggio", Patterns.PerBar(chords, BeatsPerBar, Arpeggio, bar));
            s.Notes("pad", Patterns.PerBar(chords, BeatsPerBar, Pad, bar));
            s.Notes("bass", Patterns.PerBar(chords, BeatsPerBar, Bass, bar));
        });
        // Parts that share an instrument class differ by its settings: the harp's brightness of
        // 0.7 puts Pluck's first output low-pass at 3100 Hz, while the bass's 0.2 puts it at 1600
        // Hz.
        return s.ToSong("gameplay", 105, 1.8,
            new("tune", new Celesta(0.8), 0.42, 0.45, 0.2),
            new("double", new Marimba(0.2), 0.26, 0.3, -0.25),
            new("flute", new Flute(), 0.36, 0.45, -0.1),
            new("counter", new Flute(0.03), 0.16, 0.5, 0.5),
            new("bells", new Celesta(1.2), 0.4, 0.6, 0.3),
            new("arpeggio", new Marimba(0.25), 0.26, 0.3, -0.4),
            new("struck", new Marimba(0.4), 0.22, 0.35, -0.45),
            new("harp", new Pluck(0.7, 0.997), 0.32, 0.4, -0.5),
            new("pad", new SoftPad(900), 0.13, 0.3, 0.35),
            new("bass", new Pluck(0.2, 0.994), 0.6, 0.05, 0),
            new("block", new WoodBlock(1250), 0.3, 0.2, 0.45),
            new("shaker", new Shaker(23), 0.5, 0.2, 0.55));
    }

    /// <summary>
    /// Six half-beat notes fill the bar, rising and falling back: F gives F3 C4 A4 C5 A4 C4. It
    /// starts from the chord's root, not its written bass, so C/E begins on C4.
    /// </summary>
    private static IEnumerable<NoteEvent> Arpeggio(Chord chord, int bar)
    {
        var root = chord.Tone(0, Notes.Midi("F3"));
        int[] figure = [root, chord.Tone(2, root), chord.Tone(1, root + 12), chord.Tone(2, root + 12), chord.Tone(1, root + 12), chord.Tone(2, root)];
        for (var i = 0; i < figure.Length; i++) yield return new(i * 0.5, 0.5, figure[i], i == 0 ? 0.65 : 0.45);
    }

    /// <summary>
    /// Climbs without turning back: F gives F3 A3 C4 F4 A4 C5. Each note lasts 1.2 beats but the
    /// next comes after 0.5, so they overlap, and the last runs 0.7 beats into the next bar.
    /// </summary>
    private static IEnumerable<NoteEvent> Harp(Chord chord, int bar)
    {
        var root = chord.Tone(0, Notes.Midi("F3"));
        int[] figure = [root, chord.Tone(1, root), chord.Tone(2, root), root + 12, chord.Tone(1, root + 12), chord.Tone(2, root + 12)];
        for (var i = 0; i < figure.Length; i++) yield return new(i * 0.5, 1.2, figure[i], i == 0 ? 0.7 : 0.5);
    }

    private static IEnumerable<NoteEvent> Struck(Chord chord, int bar) =>
        chord.Voicing(Notes.Midi("D4")).Select(note => new NoteEvent(0, 1.5, note, 0.7));

    /// <summary>
    /// Keeping every tone within the octave from A3 inverts chords as needed, so F becomes A3 C4 F4
    /// and the pad moves little between chords.
    /// </summary>
    private static IEnumerable<NoteEvent> Pad(Chord chord, int bar) =>
        chord.Voicing(Notes.Midi("A3")).Select(note => new NoteEvent(0, 2.8, note, 0.8));

    /// <summary>
    /// Holds just the chord's third, placed from C5 up: A5 over F, E5 over C.
    /// </summary>
    private static IEnumerable<NoteEvent> Counter(Chord chord, int bar)
    {
        yield return new(0, 2.8, chord.Tone(1, Notes.Midi("C5")), 0.75);
    }

    /// <summary>
    /// Uses the written bass, so C/E sounds E2 where a plain C sounds C3.
    /// </summary>
    private static IEnumerable<NoteEvent> Bass(Chord chord, int bar)
    {
        yield return new(0, 2.5, Chord.Place(chord.Bass, Notes.Midi("E2")), 0.8);
    }

    private static IEnumerable<NoteEvent> WalkingBass(Chord chord, int bar)
    {
        var root = Chord.Place(chord.Bass, Notes.Midi("E2"));
        yield return new(0, 1.5, root, 0.8);
        // The fifth is sought upwards from the bass note, so Dm plays D3 and then A3 on the third
        // beat.
        yield return new(2, 0.9, chord.Tone(2, root), 0.6);
    }
}
