/*
 * Expands its arguments into a list of sound files, then reads and prints them one by one; an
 * empty list or a missing file gives exit code 2.
 */
using TidyRooms.ContentTool.Sounds.Loudness;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>"loudness [FILE|DIR ...]": the integrated loudness of sound files as played (mono on both speakers), with peak and length.</summary>
public static class LoudnessCommand
{
    public static int Run(string[] args)
    {
        // A folder gives only its own .wav and .ogg files, not those in subfolders; any other
        // argument passes through whatever its extension.
        var files = args.SelectMany<string, string>(a => Directory.Exists(a)
            ? Directory.EnumerateFiles(a).Where(f => f.EndsWith(".wav", StringComparison.Ordinal) || f.EndsWith(".ogg", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            : [a]).ToArray();
        if (files.Length == 0)
        {
            Console.Error.WriteLine("usage: tidyrooms-content loudness FILE|DIR ...");
            return 2;
        }
        foreach (var file in files)
        {
            // Checked inside the loop, so the lines of earlier files are already printed when a
            // missing one ends the run.
            if (!File.Exists(file))
            {
                Console.Error.WriteLine($"loudness: no file \"{file}\"");
                return 2;
            }
            Console.WriteLine($"{Path.GetFileName(file),-20} {Describe(SoundFile.Read(file))}");
        }
        return 0;
    }

    public static string Describe(SoundData sound)
    {
        // A silent file has peak 0, which the logarithm below turns into negative infinity, not an
        // error.
        var peak = sound.Channels.Max(c => c.Max(Math.Abs));
        var lufs = LoudnessMeter.Integrated(sound.AsPlayed, sound.SampleRate);
        return $"{lufs,6:0.0} LUFS  peak {20 * Math.Log10(peak),6:0.0} dBFS  {sound.Seconds,7:0.000} s  {sound.Channels.Length} ch";
    }
}
