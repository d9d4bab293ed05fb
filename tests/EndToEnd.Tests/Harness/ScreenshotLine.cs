namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>Reads the game's screenshot log: a moment counts once its picture has been written.</summary>
public static class ScreenshotLine
{
    /// <summary>
    /// True for the line naming the written file of a picture whose name holds <paramref name="moment"/>.
    /// The recorder's "Picture NAME shows ..." line comes first and names the same moment; it is not counted,
    /// so each moment is seen once and only after the window drew it.
    /// </summary>
    public static bool Written(TimedLine line, string moment) =>
        line.Text.StartsWith("Screenshot ", StringComparison.Ordinal)
        && line.Text.Contains(moment, StringComparison.Ordinal);
}
