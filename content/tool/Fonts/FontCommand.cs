/*
 * Installs the font file that Typeset loads, together with its licence, from the installed npm
 * package. Run returns 0 when both are copied and 1 when either source is missing; a root that
 * can't be found throws from ToolPaths.From.
 */
using TidyRooms.ContentTool.Common;

namespace TidyRooms.ContentTool.Fonts;

/// <summary>Copies the game's one font and its licence from the npm package into content/assets/fonts.</summary>
public static class FontCommand
{
    private const string SourceFont = "600SemiBold/Fredoka_600SemiBold.ttf";
    private const string SourceLicence = "LICENSE_FONT";

    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        var font = Path.Combine(paths.FontPackage, SourceFont);
        var licence = Path.Combine(paths.FontPackage, SourceLicence);
        // Both sources are checked before anything is written, so a missing licence doesn't leave
        // the font copied alone.
        foreach (var source in new[] { font, licence })
            if (!File.Exists(source))
            {
                Console.Error.WriteLine($"font: missing {source}; run npm ci in content/tool first");
                return 1;
            }
        var target = Path.GetDirectoryName(paths.FontFile)!;
        Directory.CreateDirectory(target);
        // Overwriting lets the command be run again to refresh the files.
        File.Copy(font, paths.FontFile, overwrite: true);
        File.Copy(licence, Path.Combine(target, "Fredoka-OFL.txt"), overwrite: true);
        Console.WriteLine($"font: wrote {paths.FontFile}");
        return 0;
    }
}
