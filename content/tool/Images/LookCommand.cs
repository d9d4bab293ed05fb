/*
 * Decodes the pictures named on the command line, adds them to one contact sheet with their name
 * and size, and saves the sheet as a PNG. An unreadable picture is reported and left out, and the
 * exit code is still 0.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Drawing;

namespace TidyRooms.ContentTool.Images;

/// <summary>"look FILE.png... --out FILE [--cell N]": puts existing pictures side by side, large, for a close look.</summary>
public static class LookCommand
{
    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        var options = new CommandOptions(args, "--out", "--cell", "--root", "--columns");
        // Without --out the sheet goes to look.png in the temp folder, the same path on each run.
        var output = options.Value("--out") ?? Path.Combine(Path.GetTempPath(), "look.png");
        var sheet = new ContactSheet();
        var bitmaps = new List<SKBitmap>();
        foreach (var file in options.Positional)
        {
            var bitmap = SKBitmap.Decode(file);
            if (bitmap is null)
            {
                Console.Error.WriteLine($"look: cannot read {file}, skipped");
                continue;
            }
            // The list keeps the bitmaps alive until the sheet has been rendered and saved; only
            // then are they disposed.
            bitmaps.Add(bitmap);
            sheet.Add(Path.GetFileNameWithoutExtension(file), $"{bitmap.Width}×{bitmap.Height}", bitmap);
        }
        using var type = new Typeset(paths.FontFile);
        using var image = sheet.Render(type, options.Int("--columns", 4), options.Int("--cell", 420), options.Flag("--dark") ? new SKColor(0x6A, 0x60, 0x70) : null);
        PngWriter.Save(image, output);
        bitmaps.ForEach(b => b.Dispose());
        Console.WriteLine($"look: wrote {output}");
        return 0;
    }
}
