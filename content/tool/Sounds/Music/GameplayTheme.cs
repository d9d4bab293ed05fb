/*
 * Builds the song that LoopRenderer turns into the gameplay loop. Chords holds one chord per bar
 * and sets the song's length; Patterns calls Arpeggio, Pad and Bass for each bar and shifts their
 * beats to that bar's place. The melody is parsed from text separately, so its bar count has to be
 * kept in step with the chords by hand.
 */
using TidyRooms.ContentTool.Sounds.Instruments;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>The tune under play: a calm waltz of marimba arpeggios, a soft pad and a sparse celesta line, no drums to nag.</summary>
public static class GameplayTheme
{
    private const int BeatsPerBar = 3;

    private static readonly Chord[] Chords = Chord.ParseAll("F C/E Dm Bb  F Am Bb C  Dm Am Bb F  Gm C F C");

    private const string Melody =
        "A5 2, G5 .5, F5 .5 | G5 3 | F5 1.5, E5 .5, D5 1 | D5 3 |" +
        "C5 1, F5 1, A5 1 | C6 2, A5 1 | Bb5 1.5, A5 .5, G5 1 | E5 2, r 1 |" +
        "F5 1, A5 1, D6 1 | C6 1.5, A5 .5, E5 1 | F5 1.5, G5 .5, Bb5 1 | A5 3 |" +
        "Bb5 1, A5 1, G5 1 | E5 1.5, G5 .5, Bb5 1 | A5 2, F5 1 | G5 2, r 1";

    /// <summary>
    /// The tempo must divide 60 times the sample rate, or Song.SamplesPerBeat throws: at 44100 Hz,
    /// 105 BPM gives exactly 25200 samples.
    /// </summary>
    public static Song Create() => new("gameplay", 105, BeatsPerBar, Chords.Length, 1.8,
    [
        new("melody", new Celesta(0.8), 0.42, 0.45, Phrase.Parse(Melody, BeatsPerBar, 0.6)),
        new("arpeggio", new Marimba(0.25), 0.26, 0.3, Patterns.PerBar(Chords, BeatsPerBar, Arpeggio)),
        new("pad", new SoftPad(900), 0.13, 0.3, Patterns.PerBar(Chords, BeatsPerBar, Pad)),
        new("bass", new Pluck(0.2, 0.994), 0.6, 0.05, Patterns.PerBar(Chords, BeatsPerBar, Bass)),
        new("shaker", new Shaker(23), 0.5, 0.2, Patterns.Hits(Chords.Length, BeatsPerBar, (1, 0.6), (2, 0.6))),
    ]);

    private static IEnumerable<NoteEvent> Arpeggio(Chord chord, int bar)
    {
        var root = chord.Tone(0, Notes.Midi("F3"));
        // Six half-beat notes fill the bar, rising and falling: over F they are 53, 60, 69, 72,
        // 69, 60.
        int[] figure = [root, chord.Tone(2, root), chord.Tone(1, root + 12), chord.Tone(2, root + 12), chord.Tone(1, root + 12), chord.Tone(2, root)];
        for (var i = 0; i < figure.Length; i++) yield return new(i * 0.5, 0.5, figure[i], i == 0 ? 0.65 : 0.45);
    }

    private static IEnumerable<NoteEvent> Pad(Chord chord, int bar) =>
        chord.Voicing(Notes.Midi("A3")).Select(note => new NoteEvent(0, 2.8, note, 0.8));

    private static IEnumerable<NoteEvent> Bass(Chord chord, int bar)
    {
        // Takes the written bass, not the root, so C/E sounds E2 (40).
        yield return new(0, 2.5, Chord.Place(chord.Bass, Notes.Midi("E2")), 0.8);
    }
}
