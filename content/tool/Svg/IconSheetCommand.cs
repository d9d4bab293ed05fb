/*
 * Draws the icons named on the command line and saves them together as one PNG. Run loads the icon
 * set, builds an SVG for each name through SvgDocumentBuilder, renders it with SvgRenderer and
 * adds the bitmap to a contact sheet. A name the set lacks is reported and skipped, and the exit
 * code is still 0; giving no name at all ends with 2 before anything is loaded.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Images;

namespace TidyRooms.ContentTool.Svg;

/// <summary>"icon-sheet NAME... --out FILE [--size N] [--raw]": renders icons of the set on a sheet, for choosing icons and checking the renderer.</summary>
public static class IconSheetCommand
{
    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        var options = new CommandOptions(args, "--out", "--size", "--root", "--columns");
        var output = options.Value("--out") ?? Path.Combine(paths.Docs, "icon-sheet.png");
        var size = options.Int("--size", 256);
        var raw = options.Flag("--raw");
        if (options.Positional.Count == 0)
        {
            Console.Error.WriteLine("icon-sheet: name at least one icon");
            return 2;
        }
        var set = IconSet.Load(paths.IconSetFile);
        using var type = new Typeset(paths.FontFile);
        var sheet = new ContactSheet();
        var bitmaps = new List<SKBitmap>();
        foreach (var name in options.Positional)
        {
            if (!set.Contains(name))
            {
                Console.Error.WriteLine($"icon-sheet: no icon \"{name}\", skipped");
                continue;
            }
            var svg = SvgDocumentBuilder.Build(set.Get(name));
            var bitmap = raw ? SvgRenderer.RenderUnfixed(svg, size) : SvgRenderer.Render(svg, size);
            bitmaps.Add(bitmap);
            sheet.Add(name, null, bitmap);
        }
        // With the default size of 256 the last argument is 272; from 264 upwards it stays at 280,
        // however large the icons are rendered.
        using var result = sheet.Render(type, options.Int("--columns", 8), Math.Min(size + 16, 280));
        PngWriter.Save(result, output);
        // The bitmaps are released only once the sheet that was given them has been rendered and
        // saved.
        foreach (var b in bitmaps)
            b.Dispose();
        Console.WriteLine($"icon-sheet: wrote {output}");
        return 0;
    }
}
