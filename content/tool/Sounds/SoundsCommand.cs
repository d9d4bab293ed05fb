/*
 * Runs in stages: read the arguments, check the names, settle the output folder, render, then
 * write and report. Bad arguments, unknown names or no folder to write to print a message to
 * standard error and return 2 before anything is created; a finished run returns 0. The sounds and
 * their order come from SoundSet.All.
 */
namespace TidyRooms.ContentTool.Sounds;

/// <summary>
/// "sounds [--out DIR] [--only NAME[,NAME...]]": synthesises every effect and music loop into WAV files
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
                // The guard lets a flag in last place fall through to the "needs a value" case,
                // and ++i consumes the value so the loop does not read it as another argument.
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
        // Names match case-sensitively, so "popup" is unknown although "PopUp" exists. Without
        // --only the list is empty.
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
        var rendered = new float[clips.Length][];
        // Each iteration fills only its own slot, so no lock is needed. All rendering ends before
        // the first write, so a render that throws leaves existing files untouched, and the report
        // keeps the set's order.
        Parallel.For(0, clips.Length, i => rendered[i] = clips[i].Render(SoundSet.SampleRate));
        for (var i = 0; i < clips.Length; i++)
        {
            var path = Path.Combine(outDir, clips[i].Name + ".wav");
            WavFile.Write(path, rendered[i], SoundSet.SampleRate);
            Console.WriteLine($"{clips[i].Name,-14} {SoundMeasure.Of(rendered[i], SoundSet.SampleRate)}  {new FileInfo(path).Length / 1024,5} KiB");
        }
        return 0;
    }

    private static string? DefaultOutputDirectory()
    {
        // Climbs from the current directory to the nearest folder holding the solution file, so
        // the command works from any subfolder; past the root it gives null.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                return Path.Combine(dir.FullName, "content", "assets", "sounds");
        return null;
    }
}
