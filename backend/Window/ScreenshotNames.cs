using System.Globalization;
using System.Text;

namespace TidyRooms.Backend;

/// <summary>File names for captures: a running number and the requested name reduced to safe characters.</summary>
public static class ScreenshotNames
{
    public const int MaxNameLength = 64;

    /// <summary>"007-Home.png"; anything but letters, digits, '.', '-' and '_' becomes '_', so a name never leaves the folder.</summary>
    public static string FileName(int sequence, string? name)
    {
        var sb = new StringBuilder();
        foreach (var c in name ?? "")
        {
            if (sb.Length == MaxNameLength) break;
            sb.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');
        }
        // No leading dot: the file stays visible and never reads as "." or "..".
        var safe = sb.ToString().Trim('_', '.');
        if (safe.Length == 0) safe = "screen";
        return string.Create(CultureInfo.InvariantCulture, $"{sequence:000}-{safe}.png");
    }

    /// <summary>The name of a capture taken at a moment of the run: "after-1.50s".</summary>
    public static string ForMoment(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"after-{seconds:0.00}s");
}
