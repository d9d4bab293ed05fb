using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// The window's remembered place: the normal (not maximised, not fullscreen) rectangle, and
/// whether it was maximised or fullscreen. At launch it is fitted onto a monitor that exists.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximised = false, bool Fullscreen = false)
{
    /// <summary>The stored place, or null when none (or a nonsense one) is stored.</summary>
    public static WindowPlacement? Load(PreferenceStore prefs)
    {
        if (!prefs.HasKey(WindowPreferenceKeys.Width) || !prefs.HasKey(WindowPreferenceKeys.Height)) return null;
        int w = prefs.GetInt(WindowPreferenceKeys.Width), h = prefs.GetInt(WindowPreferenceKeys.Height);
        if (w <= 0 || h <= 0) return null;
        return new WindowPlacement(prefs.GetInt(WindowPreferenceKeys.X), prefs.GetInt(WindowPreferenceKeys.Y), w, h,
            prefs.GetInt(WindowPreferenceKeys.Maximised) == 1, prefs.GetInt(WindowPreferenceKeys.Fullscreen) == 1);
    }

    public void Save(PreferenceStore prefs)
    {
        prefs.SetInt(WindowPreferenceKeys.X, X);
        prefs.SetInt(WindowPreferenceKeys.Y, Y);
        prefs.SetInt(WindowPreferenceKeys.Width, Width);
        prefs.SetInt(WindowPreferenceKeys.Height, Height);
        prefs.SetInt(WindowPreferenceKeys.Maximised, Maximised ? 1 : 0);
        prefs.SetInt(WindowPreferenceKeys.Fullscreen, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// Fits the window onto the monitor it overlaps most (or centred on the first, if it overlaps
    /// none, as after a monitor was unplugged): no larger than that monitor, and wholly on it.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return this;
        var best = monitors.MaxBy(m => Overlap(m));
        bool onNone = Overlap(best) == 0;
        if (onNone) best = monitors[0];
        var w = Math.Clamp(Width, Math.Min(minWidth, best.Width), best.Width);
        var h = Math.Clamp(Height, Math.Min(minHeight, best.Height), best.Height);
        int x = onNone ? best.X + (best.Width - w) / 2 : Math.Clamp(X, best.X, best.X + best.Width - w);
        int y = onNone ? best.Y + (best.Height - h) / 2 : Math.Clamp(Y, best.Y, best.Y + best.Height - h);
        return this with { X = x, Y = y, Width = w, Height = h };
    }

    private long Overlap(MonitorArea m)
    {
        long w = Math.Min(X + Width, m.X + m.Width) - Math.Max(X, m.X);
        long h = Math.Min(Y + Height, m.Y + m.Height) - Math.Max(Y, m.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
