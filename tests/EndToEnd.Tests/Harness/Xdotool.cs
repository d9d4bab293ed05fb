namespace TidyRooms.EndToEnd.Tests.Harness;

/// <summary>
/// A player's hands on a game window through xdotool: clicks and keys as the X server delivers
/// them. A click sends its press and release together, the quickest a click can be.
/// </summary>
public sealed class Xdotool(string display, int pid)
{
    private static readonly Lazy<string> Program = new(() => RequiredTool.Find("xdotool", "xdotool"));

    /// <summary>Left (1) or right (3) click at a point of the window (pixels from its top-left corner).</summary>
    public void Click(int x, int y, int button = 1) => Run("mousemove", "--window", Window(), $"{x}", $"{y}", "click", $"{button}");

    /// <summary>Presses and releases a key (X key names, "Escape", "F11", "alt+Return"...).</summary>
    public void Key(string keys) => Run("key", "--window", Window(), keys);

    /// <summary>The window's title.</summary>
    public string Title() => Run("getwindowname", Window()).Trim();

    /// <summary>Gives the game's window the keyboard focus.</summary>
    public void FocusGame() => Run("windowfocus", "--sync", Window());

    /// <summary>Takes the focus away from the game (to the desktop's root window), as switching to another program does.</summary>
    public void FocusAway() => Run("windowfocus", Run("search", "--maxdepth", "0", "--name", "").Trim().Split('\n')[0]);

    /// <summary>A 32-bit property of the game's window as its numbers (for example the icon's width and height first).</summary>
    public string Property(string name, int count)
    {
        var xprop = RequiredTool.Find("xprop", "x11-utils");
        var format = "\n" + string.Join(",", Enumerable.Range(0, count).Select(i => $"${i}"));
        var result = ProcessRunner.Run(xprop, ["-id", Window(), "-f", name, "32c", format, name], new Dictionary<string, string?> { ["DISPLAY"] = display }, TimeSpan.FromSeconds(20));
        return result.StandardOutput.Split('\n').Last(l => l.Length > 0).Trim();
    }

    public string Window()
    {
        var found = Run("search", "--sync", "--pid", $"{pid}", "--name", "TidyRooms");
        return found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
    }

    /// <summary>The window's size and position, as the X server sees them.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var text = Run("getwindowgeometry", "--shell", Window());
        int Value(string name) => int.Parse(text.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..]);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    private string Run(params string[] args)
    {
        var result = ProcessRunner.Run(Program.Value, args, new Dictionary<string, string?> { ["DISPLAY"] = display }, TimeSpan.FromSeconds(20));
        if (result.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {result.Describe()}");
        return result.StandardOutput;
    }
}
