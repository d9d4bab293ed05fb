using TidyRooms.ContentTool.Sounds.Instruments;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// One instrument's line in a song: its level, how much of it goes to the reverb, and where it stands
/// (-1 left .. 1 right).
/// </summary>
public sealed record SongPart(string Name, IInstrument Instrument, double Gain, double ReverbSend, double Pan, IReadOnlyList<NoteEvent> Notes);

/// <summary>A looping song: tempo, metre, length in bars and its parts.</summary>
public sealed record Song(
    string Name, int BeatsPerMinute, int BeatsPerBar, int Bars, double ReverbSeconds, IReadOnlyList<SongPart> Parts)
{
    public int SamplesPerBeat(int sampleRate)
    {
        var samples = sampleRate * 60 / BeatsPerMinute;
        if (sampleRate * 60 % BeatsPerMinute != 0)
            throw new InvalidOperationException($"{Name}: {BeatsPerMinute} BPM is not a whole number of samples per beat at {sampleRate} Hz");
        return samples;
    }

    public int LoopSamples(int sampleRate) => Bars * BeatsPerBar * SamplesPerBeat(sampleRate);

    public int TotalBeats => Bars * BeatsPerBar;
}
