namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>Builds accompaniment by repeating a one-bar figure over a chord per bar.</summary>
public static class Patterns
{
    /// <param name="figure">The notes of one bar over its chord (bar number within the run given too), with beats counted from the bar's start.</param>
    /// <param name="firstBar">The song bar the first chord falls on.</param>
    public static List<NoteEvent> PerBar(IReadOnlyList<Chord> chords, int beatsPerBar, Func<Chord, int, IEnumerable<NoteEvent>> figure, int firstBar = 0)
    {
        var events = new List<NoteEvent>();
        for (var bar = 0; bar < chords.Count; bar++)
            events.AddRange(figure(chords[bar], bar).Select(e => e with { Beat = e.Beat + (firstBar + bar) * beatsPerBar }));
        return events;
    }

    /// <summary>An unpitched hit on each of the given beats of every bar from <paramref name="firstBar"/> on.</summary>
    public static List<NoteEvent> Hits(int bars, int beatsPerBar, IReadOnlyList<(double Beat, double Velocity)> hits, int firstBar = 0)
    {
        var events = new List<NoteEvent>();
        for (var bar = firstBar; bar < firstBar + bars; bar++)
            events.AddRange(hits.Select(h => new NoteEvent(bar * beatsPerBar + h.Beat, 0.25, 60, h.Velocity)));
        return events;
    }

    /// <summary>The notes moved by whole semitones (octave doublings) and scaled in velocity.</summary>
    public static IEnumerable<NoteEvent> Shifted(IEnumerable<NoteEvent> notes, int semitones, double velocityScale = 1) =>
        notes.Select(n => n with { MidiNote = n.MidiNote + semitones, Velocity = n.Velocity * velocityScale });
}
