namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// How far each task chime in a capture rises over the music alone.
/// The capture runs on the sound card's clock, which on a busy machine falls behind the wall clock the log lines
/// are stamped with (a late buffer is played late, not skipped), so each chime is found in the capture near its
/// line: the loudest quarter second from a second before the line to a little after it.
/// The music is measured in the quietest of the three whole seconds before the chime that hold no other chime
/// (nor its tail): the bot's clicks fall into some of those seconds and would otherwise be counted as music.
/// </summary>
public static class ChimeRise
{
    private const double Step = 0.01;
    private const double ChimeWindow = 0.25;
    private const double ChimeWithTail = 0.6;
    private const double SearchBefore = 1.0;
    private const double SearchAfter = 0.3;

    /// <param name="lines">Seconds into the capture at which each task was reported.</param>
    /// <returns>Each chime whose music could be measured: where the line was, where the chime was found, its rise in dB.</returns>
    public static List<(double Line, double Found, double RiseDb)> Measure(SoundCapture capture, IReadOnlyList<double> lines)
    {
        var levels = capture.MeanSquares(Step);
        var sums = new double[levels.Length + 1];
        for (var k = 0; k < levels.Length; k++) sums[k + 1] = sums[k] + levels[k];
        var window = (int)Math.Round(ChimeWindow / Step);
        var found = new List<double>();
        var searchFrom = 0.0;
        foreach (var line in lines)
        {
            var first = (int)(Math.Max(0, Math.Max(searchFrom, line - SearchBefore)) / Step);
            var last = Math.Min(levels.Length - window, (int)((line + SearchAfter) / Step));
            if (last < first)
            {
                found.Add(double.NaN);
                continue;
            }
            var loudest = Enumerable.Range(first, last - first + 1).MaxBy(k => sums[k + window] - sums[k]);
            found.Add(loudest * Step);
            searchFrom = loudest * Step + ChimeWindow;
        }

        var rises = new List<(double, double, double)>();
        for (var n = 0; n < lines.Count; n++)
        {
            var at = found[n];
            if (double.IsNaN(at)) continue;
            var music = Enumerable.Range(1, 3).Select(back => at - back)
                .Where(start => start >= 0 && !found.Where((other, k) => k != n && other < start + 1 && other + ChimeWithTail > start).Any())
                .Select(start => capture.Rms(start, 1))
                .DefaultIfEmpty(double.NaN)
                .Min();
            if (double.IsNaN(music)) continue;
            var chime = capture.Rms(at, ChimeWindow);
            rises.Add((lines[n], at, 20 * Math.Log10(chime / Math.Max(music, 1e-6))));
        }
        return rises;
    }
}
