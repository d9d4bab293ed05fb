using System.Globalization;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>One note of a part (a chord gives one per tone): where it starts and how long it is held, in beats.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int MidiNote, double Velocity);

/// <summary>
/// Writes parts as text: "E5 .5, G5 .5, C6 1 | A5 2, r 2" — note (or "r" for a rest, or "C4+E4+G4" for a chord)
/// and length in beats, bars split by "|". Every bar must add up to a full bar, so a slip in the score fails loudly.
/// </summary>
public static class Phrase
{
    public static List<NoteEvent> Parse(string text, int beatsPerBar, double velocity = 0.8, double startBeat = 0)
    {
        var events = new List<NoteEvent>();
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var beat = startBeat + bar * beatsPerBar;
            var barStart = beat;
            foreach (var token in bars[bar].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats))
                    throw new FormatException($"bar {bar + 1}: \"{token}\" should be a note and a length in beats");
                if (parts[0] != "r")
                    foreach (var name in parts[0].Split('+')) events.Add(new(beat, beats, Notes.Midi(name), velocity));
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new FormatException($"bar {bar + 1} (\"{bars[bar]}\") lasts {beat - barStart} beats, not {beatsPerBar}");
        }
        return events;
    }
}
