namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>Builds accompaniment by repeating a one-bar figure over a chord per bar.</summary>
public static class Patterns
{
    /// <param name="figure">The notes of one bar over its chord (bar number given too), with beats counted from the bar's start.</param>
    public static List<NoteEvent> PerBar(IReadOnlyList<Chord> chords, int beatsPerBar, Func<Chord, int, IEnumerable<NoteEvent>> figure)
    {
        var events = new List<NoteEvent>();
        for (var bar = 0; bar < chords.Count; bar++)
            events.AddRange(figure(chords[bar], bar).Select(e => e with { Beat = e.Beat + bar * beatsPerBar }));
        return events;
    }

    /// <summary>An unpitched hit on each of the given beats of every bar.</summary>
    public static List<NoteEvent> Hits(int bars, int beatsPerBar, params (double Beat, double Velocity)[] hits)
    {
        var events = new List<NoteEvent>();
        for (var bar = 0; bar < bars; bar++)
            events.AddRange(hits.Select(h => new NoteEvent(bar * beatsPerBar + h.Beat, 0.25, 60, h.Velocity)));
        return events;
    }
}
