/*
 * Turns a resize argument into a ScheduledResize, or into null plus a message for the user. The
 * text's shape is checked before the size's range, so each kind of mistake gets its own message.
 */
using System.Globalization;
using TidyRooms.Backend;

namespace TidyRooms.App;

/// <summary>"WIDTHxHEIGHT@SECONDS": resize the window to that size at that moment of the run.</summary>
public static class ResizeSpec
{
    public static ScheduledResize? Parse(string text, out string? error)
    {
        // Set before any parsing so that each early return for malformed text already carries it.
        error = $"\"{text}\" is not WIDTHxHEIGHT@SECONDS, like 1024x768@1.5";
        var at = text.Split('@');
        if (at.Length != 2) return null;
        var size = at[0].Split('x', 'X');
        if (size.Length != 2
            || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || !double.TryParse(at[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds))
            return null;
        if (WindowSizeRule.Check(w, h) is { } bad)
        {
            error = bad;
            return null;
        }
        error = null;
        return new ScheduledResize(seconds, w, h);
    }
}

/// <summary>The window sizes the game accepts.</summary>
public static class WindowSizeRule
{
    public const int MaxSide = 16384;

    /// <summary>
    /// Both bounds are inclusive: a side of 16384 passes, 16385 does not.
    /// </summary>
    public static string? Check(int width, int height) =>
        width < WindowSettings.MinimumWidth || height < WindowSettings.MinimumHeight || width > MaxSide || height > MaxSide
            ? $"the window size {width}x{height} is outside {WindowSettings.MinimumWidth}x{WindowSettings.MinimumHeight} to {MaxSide}x{MaxSide}"
            : null;
}
