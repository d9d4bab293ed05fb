/*
 * Runs the "sounds" command from arguments to files. Run checks all its input first and returns 2
 * on a usage error, before anything is rendered. It then renders the chosen clips in parallel,
 * brings each to its target loudness, and writes them one by one, music by way of a temporary WAV
 * and oggenc. Each file is read back for the printed figures, so they describe what was written.
 * Failures while rendering or encoding leave as exceptions, not as a return code.
 */
using TidyRooms.ContentTool.Sounds.Loudness;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>
/// "sounds [--out DIR] [--only NAME[,NAME...]]": synthesises every effect (WAV) and music loop (Ogg Vorbis)
/// (default content/assets/sounds of this checkout) and prints a measurement of each.
/// </summary>
public static class SoundsCommand
{
    private const string Usage = "usage: tidyrooms-content sounds [--out DIR] [--only NAME[,NAME...]]";

    public static int Run(string[] args)
    {
        string? outDir = null;
        HashSet<string>? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following argument; when "--out" or "--only" comes last, it
                // falls through to the "needs a value" case. If an option is repeated, the last
                // value wins.
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
                    break;
                case "--out" or "--only":
                    Console.Error.WriteLine($"sounds: {args[i]} needs a value\n{Usage}");
                    return 2;
                default:
                    Console.Error.WriteLine($"sounds: unexpected argument \"{args[i]}\"\n{Usage}");
                    return 2;
            }
        }
        // Names are matched by exact case, and without --only the list of unknown names is empty.
        var unknown = only?.Except(SoundSet.All.Select(c => c.Name)).ToArray() ?? [];
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"sounds: no sound named {string.Join(", ", unknown)}; sounds: {string.Join(", ", SoundSet.All.Select(c => c.Name))}");
            return 2;
        }
        outDir ??= DefaultOutputDirectory();
        if (outDir is null)
        {
            Console.Error.WriteLine($"sounds: not inside a TidyRooms checkout, so give the output folder\n{Usage}");
            return 2;
        }
        Directory.CreateDirectory(outDir);
        var clips = SoundSet.All.Where(c => only is null || only.Contains(c.Name)).ToArray();
        var rendered = new float[clips.Length][][];
        // Each iteration fills only its own slot, so no lock is needed. Writing waits for the loop
        // below, which keeps the printed lines in SoundSet order.
        Parallel.For(0, clips.Length, i => rendered[i] = LoudnessTarget.Apply(clips[i].Name, clips[i].Render(SoundSet.SampleRate), SoundSet.SampleRate, clips[i].TargetLufs));
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var path = Path.Combine(outDir, clip.FileName);
            // Measures the first channel only, which for music is the left one.
            var line = $"{clip.Name,-14} {SoundMeasure.Of(rendered[i][0], SoundSet.SampleRate)}";
            if (clip.IsMusic)
            {
                var seam = LoopSeam.Of(rendered[i].Select(c => c.Select(x => (double)x).ToArray()).ToArray(), SoundSet.SampleRate);
                // Checked before encoding, so a loop with a bad seam stops the run without
                // replacing its Ogg file; clips earlier in the order are already written by then.
                if (seam.StepRatio > 1 || seam.BendRatio > 1) throw new InvalidOperationException($"{clip.Name} does not loop cleanly: {seam}");
                // The process ID keeps two runs at the same time from sharing a temporary file.
                var wav = Path.Combine(Path.GetTempPath(), $"tidyrooms-{clip.Name}-{Environment.ProcessId}.wav");
                try
                {
                    WavFile.Write(wav, rendered[i], SoundSet.SampleRate);
                    OggEncoder.Encode(wav, path, MusicSerial + i);
                }
                finally
                {
                    // Runs even when oggenc fails, so the temporary WAV does not stay behind.
                    File.Delete(wav);
                }
                // The decoded seam shows what the lossy encoding did to the loop point; it is
                // printed, not tested against a limit.
                line += $"\n{"",-14} rendered {seam}; decoded {LoopSeam.Of(SoundFile.Read(path).Channels, SoundSet.SampleRate)}";
            }
            else WavFile.Write(path, rendered[i], SoundSet.SampleRate);
            // The size is whole KiB, rounded down: 2047 bytes print as 1.
            Console.WriteLine($"{line}\n{"",-14} {LoudnessCommand.Describe(SoundFile.Read(path))}  {new FileInfo(path).Length / 1024,5} KiB");
        }
        return 0;
    }

    /// <summary>Ogg stream serials are random unless given; fixed ones make the files the same on every run.</summary>
    private const int MusicSerial = 0x7D1D0;

    private static string? DefaultOutputDirectory()
    {
        // Climbs from the current directory, not the program's own, so the command works from any
        // folder inside the checkout. Past the root, Parent is null and the loop ends, which Run
        // reports as a missing output folder.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                return Path.Combine(dir.FullName, "content", "assets", "sounds");
        return null;
    }
}
