namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// How far each task chime in a capture rises over the music alone. The music is measured in the quietest of the
/// three whole seconds before the chime that hold no other chime (nor its tail): the bot's clicks fall into some of
/// those seconds and would otherwise be counted as music. The bot's log line reaches us up to a few tenths of a
/// second after its chime is heard, so those seconds end a little before the line.
/// </summary>
public static class ChimeRise
{
    private const double ChimeStart = 0.03;
    private const double ChimeWindow = 0.25;
    private const double ChimeWithTail = 0.6;
    private const double LineLag = 0.3;

    /// <returns>The rise in dB of each chime whose music could be measured, in order.</returns>
    public static List<(double At, double RiseDb)> Measure(SoundCapture capture, IReadOnlyList<double> chimes)
    {
        var rises = new List<(double, double)>();
        foreach (var at in chimes)
        {
            var music = Enumerable.Range(1, 3).Select(back => at - LineLag - back)
                .Where(start => start >= 0 && !chimes.Any(other => other != at && other - LineLag < start + 1 && other + ChimeWithTail > start))
                .Select(start => capture.Rms(start, 1))
                .DefaultIfEmpty(double.NaN)
                .Min();
            if (double.IsNaN(music) || at + ChimeStart + ChimeWindow > capture.CapturedSeconds) continue;
            var chime = capture.Rms(at + ChimeStart, ChimeWindow);
            rises.Add((at, 20 * Math.Log10(chime / Math.Max(music, 1e-6))));
        }
        return rises;
    }
}
