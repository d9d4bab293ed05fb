using System.Text;

namespace TidyRooms.App;

/// <summary>
/// Installs the game into the user's desktop menu (Linux): a .desktop file under
/// $XDG_DATA_HOME/applications and the icon beside it under $XDG_DATA_HOME/icons. No shell is
/// involved; each file is written to a temporary file and renamed into place, and the game's own
/// path is quoted by the desktop entry rules, so no path can change what the menu runs.
/// </summary>
public static class DesktopEntry
{
    public const string FileName = "tidyrooms.desktop";
    public const string IconName = "tidyrooms.png";

    /// <summary>Where the entry and the icon go: $XDG_DATA_HOME (when absolute) or ~/.local/share.</summary>
    public static string DataHome(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }

    /// <summary>The program line that starts this game: the executable, or the dotnet host with the game's assembly.</summary>
    public static IReadOnlyList<string> OwnCommand()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own path is not known");
        var name = Path.GetFileNameWithoutExtension(process);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return [process, Path.Combine(AppContext.BaseDirectory, "tidyrooms.dll")];
        return [process];
    }

    /// <summary>Writes the entry and icon; returns the entry's path. Throws on a path that cannot be written safely.</summary>
    public static string Install(string dataHome, IReadOnlyList<string> command, string iconSource)
    {
        var applications = Path.Combine(dataHome, "applications");
        var icons = Path.Combine(dataHome, "icons");
        Directory.CreateDirectory(applications);
        Directory.CreateDirectory(icons);
        var icon = Path.Combine(icons, IconName);
        WriteAtomically(icon, File.ReadAllBytes(iconSource));
        var entry = Path.Combine(applications, FileName);
        WriteAtomically(entry, Encoding.UTF8.GetBytes(Text(command, icon)));
        return entry;
    }

    public static string Text(IReadOnlyList<string> command, string iconPath) =>
        "[Desktop Entry]\n" +
        "Type=Application\n" +
        "Name=TidyRooms\n" +
        "Comment=Tidy and clean eight rooms against the clock\n" +
        $"Exec={string.Join(' ', command.Select(QuoteArgument))}\n" +
        $"Icon={EscapeValue(CheckedPath(iconPath))}\n" +
        "Terminal=false\n" +
        "Categories=Game;\n";

    /// <summary>
    /// One argument of an Exec line: in double quotes, with ", `, $ and \ escaped by a backslash,
    /// % doubled (field codes), then the whole escaped again as a desktop entry string value.
    /// </summary>
    public static string QuoteArgument(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in CheckedPath(argument))
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            if (c == '%') quoted.Append('%');
            quoted.Append(c);
        }
        quoted.Append('"');
        return EscapeValue(quoted.ToString());
    }

    private static string EscapeValue(string value) => value.Replace("\\", "\\\\", StringComparison.Ordinal);

    // A line break or other control character would end the entry's line and start a new key.
    private static string CheckedPath(string path) =>
        path.Any(char.IsControl) ? throw new ArgumentException($"the path {path.Replace("\n", "\\n", StringComparison.Ordinal)} contains control characters and cannot go into a desktop entry") : path;

    private static void WriteAtomically(string path, byte[] bytes)
    {
        var temporary = path + ".tmp-" + Environment.ProcessId;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
