using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>A plain font for the labels of the check pictures (these are for developers, not for the game).</summary>
public static class CheckFont
{
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    public static SKTypeface Typeface { get; } =
        Candidates.Where(File.Exists).Select(SKTypeface.FromFile).FirstOrDefault(t => t is not null)
        ?? SKTypeface.Default;
}
