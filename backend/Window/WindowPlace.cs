using System.Numerics;
using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>
/// The window's place on the desktop: restores a remembered place at launch (fitted onto a
/// monitor that exists), switches borderless fullscreen on the window's current monitor and back,
/// and keeps the last normal rectangle so it can be remembered at the end.
/// </summary>
public sealed class WindowPlace
{
    private WindowPlacement normal;
    private bool maximisedBeforeFullscreen;

    private WindowPlace(WindowPlacement normal) => this.normal = normal;

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the just opened window where it was last time, if a place was remembered.</summary>
    public static WindowPlace Restore(WindowPlacement? remembered)
    {
        var place = new WindowPlace(Current());
        if (remembered is null) return place;
        var fitted = remembered.ClampTo(Monitors(), WindowSettings.MinimumWidth, WindowSettings.MinimumHeight);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        place.normal = fitted with { Maximised = false, Fullscreen = false };
        if (fitted.Maximised) Raylib.MaximizeWindow();
        if (fitted.Fullscreen) place.SetFullscreen(true);
        return place;
    }

    public static IReadOnlyList<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(new MonitorArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    public void Toggle() => SetFullscreen(!Fullscreen);

    public void SetFullscreen(bool on)
    {
        if (on == Fullscreen) return;
        if (on)
        {
            // From a maximised window the switch first restores it, so it comes back maximised.
            maximisedBeforeFullscreen = Raylib.IsWindowMaximized();
            if (maximisedBeforeFullscreen) Raylib.RestoreWindow();
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        if (maximisedBeforeFullscreen) Raylib.MaximizeWindow();
        maximisedBeforeFullscreen = false;
    }

    /// <summary>Called once a frame: the normal rectangle follows the window while it is neither maximised nor fullscreen.</summary>
    public void Track()
    {
        if (!Fullscreen && !Raylib.IsWindowMaximized() && !Raylib.IsWindowMinimized()) normal = Current();
    }

    /// <summary>What to remember: the normal rectangle and the state now.</summary>
    public WindowPlacement ToRemember() =>
        normal with { Maximised = Fullscreen ? maximisedBeforeFullscreen : Raylib.IsWindowMaximized(), Fullscreen = Fullscreen };

    private static WindowPlacement Current()
    {
        Vector2 p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
