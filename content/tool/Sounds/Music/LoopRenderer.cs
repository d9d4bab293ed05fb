using TidyRooms.ContentTool.Sounds.Dsp;

namespace TidyRooms.ContentTool.Sounds.Music;

/// <summary>
/// Renders a song as a seamless stereo loop: notes that ring past the end continue at the start, and the reverb and
/// filters run twice round the loop so their tails are those of a loop that has been playing all along.
/// </summary>
public static class LoopRenderer
{
    /// <returns>Left and right channels, peaks rounded off just under full scale; the caller sets the loudness.</returns>
    public static float[][] Render(Song song, int sampleRate)
    {
        var loopSamples = song.LoopSamples(sampleRate);
        var samplesPerBeat = song.SamplesPerBeat(sampleRate);
        var secondsPerBeat = (double)samplesPerBeat / sampleRate;
        float[][] dry = [new float[loopSamples], new float[loopSamples]];
        float[][] send = [new float[loopSamples], new float[loopSamples]];
        foreach (var part in song.Parts)
        {
            foreach (var note in part.Notes)
                if (note.Beat < 0 || note.Beat >= song.TotalBeats)
                    throw new InvalidOperationException($"{song.Name}/{part.Name}: a note at beat {note.Beat} lies outside the loop");
            var rendered = new float[part.Notes.Count][];
            Parallel.For(0, part.Notes.Count, i =>
            {
                var note = part.Notes[i];
                rendered[i] = part.Instrument.Play(sampleRate, note.MidiNote, note.Beats * secondsPerBeat, note.Velocity);
            });
            // Constant power: a part sounds as loud wherever it stands.
            var angle = (Math.Clamp(part.Pan, -1, 1) + 1) * Math.PI / 4;
            double[] sideGain = [Math.Cos(angle), Math.Sin(angle)];
            for (var i = 0; i < rendered.Length; i++)
            {
                var offset = (int)Math.Round(part.Notes[i].Beat * samplesPerBeat);
                for (var c = 0; c < 2; c++)
                {
                    Buffers.AddWrapped(dry[c], rendered[i], offset, part.Gain * sideGain[c]);
                    Buffers.AddWrapped(send[c], rendered[i], offset, part.Gain * part.ReverbSend * sideGain[c]);
                }
            }
        }
        var mix = new float[2][];
        Parallel.For(0, 2, c =>
        {
            var wet = Buffers.MapLooped(send[c], new Reverb(sampleRate, song.ReverbSeconds, 0.45, spread: 23 * c).Process);
            var sum = new float[loopSamples];
            for (var i = 0; i < loopSamples; i++) sum[i] = dry[c][i] + wet[i];
            mix[c] = Buffers.MapLooped(sum, new HighPass(sampleRate, 18).Process);
        });
        var level = Math.Max(Buffers.Peak(mix[0]), Buffers.Peak(mix[1]));
        return [Buffers.Map(mix[0], x => Buffers.SoftClip(x / level)), Buffers.Map(mix[1], x => Buffers.SoftClip(x / level))];
    }
}
