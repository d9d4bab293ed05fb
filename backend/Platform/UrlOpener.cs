using System.Diagnostics;

namespace TidyRooms.Backend;

/// <summary>
/// How an address reaches the desktop's URL handler: xdg-open from a fixed system folder (never
/// found through PATH), the address as its one argument, and only the environment a desktop
/// session needs, so the game's own variables (the advert key among them) never reach it.
/// </summary>
public static class UrlOpener
{
    /// <summary>Where the opener may be, in order; the first that exists is used.</summary>
    public static readonly string[] Locations = ["/usr/bin/xdg-open", "/bin/xdg-open", "/usr/local/bin/xdg-open"];

    /// <summary>The PATH the opener gets: system folders only.</summary>
    public const string SystemPath = "/usr/local/bin:/usr/bin:/bin";

    /// <summary>Variables passed on as they are: display, session bus, home and user, locale, desktop.</summary>
    public static readonly string[] Passed =
    [
        "DISPLAY", "WAYLAND_DISPLAY", "XAUTHORITY", "DBUS_SESSION_BUS_ADDRESS", "XDG_RUNTIME_DIR",
        "XDG_CURRENT_DESKTOP", "XDG_SESSION_TYPE", "XDG_SESSION_DESKTOP", "DESKTOP_SESSION",
        "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_DATA_DIRS", "XDG_CONFIG_DIRS",
        "HOME", "USER", "LOGNAME", "LANG", "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LC_CTYPE",
    ];

    /// <summary>The command for an address, or null when no opener is installed.</summary>
    public static ProcessStartInfo? Command(string url, Func<string, string?>? environment = null, Func<string, bool>? exists = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        exists ??= File.Exists;
        if (Locations.FirstOrDefault(exists) is not { } opener) return null;
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        psi.Environment.Clear();
        foreach (var name in Passed)
            if (environment(name) is { Length: > 0 } value) psi.Environment[name] = value;
        psi.Environment["PATH"] = SystemPath;
        return psi;
    }
}
