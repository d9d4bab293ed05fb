using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// Renders a song as a seamless loop: notes that ring past the end continue at the start, and the reverb and
/// filters run twice round the loop so their tails are those of a loop that has been playing all along.
/// </summary>
public static class LoopRenderer
{
    public static float[] Render(Song song, int sampleRate, double peakDbfs)
    {
        var loopSamples = song.LoopSamples(sampleRate);
        var samplesPerBeat = song.SamplesPerBeat(sampleRate);
        var secondsPerBeat = (double)samplesPerBeat / sampleRate;
        var dry = new float[loopSamples];
        var send = new float[loopSamples];
        foreach (var part in song.Parts)
        {
            foreach (var note in part.Notes)
            {
                if (note.Beat < 0 || note.Beat >= song.TotalBeats)
                    throw new InvalidOperationException($"{song.Name}/{part.Name}: a note at beat {note.Beat} lies outside the loop");
                var samples = part.Instrument.Play(sampleRate, note.MidiNote, note.Beats * secondsPerBeat, note.Velocity);
                var offset = (int)Math.Round(note.Beat * samplesPerBeat);
                Buffers.AddWrapped(dry, samples, offset, part.Gain);
                Buffers.AddWrapped(send, samples, offset, part.Gain * part.ReverbSend);
            }
        }
        var wet = Buffers.MapLooped(send, new Reverb(sampleRate, song.ReverbSeconds, 0.45).Process);
        var mix = new float[loopSamples];
        for (var i = 0; i < loopSamples; i++) mix[i] = dry[i] + wet[i];
        var dcBlock = new HighPass(sampleRate, 18);
        mix = Buffers.MapLooped(mix, dcBlock.Process);
        var level = Buffers.Peak(mix);
        mix = Buffers.Map(mix, x => Buffers.SoftClip(x / level));
        return Buffers.NormalisePeak(mix, peakDbfs);
    }
}
