namespace TidyRooms.Engine;

/// <summary>The window's size in pixels.</summary>
public sealed class ScreenState(int width, int height)
{
    public int Width { get; private set; } = Math.Max(1, width);
    public int Height { get; private set; } = Math.Max(1, height);

    /// <summary>Raised when the size changes; canvases refit themselves.</summary>
    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    public float Aspect => (float)Width / Height;

    /// <summary>Whether the window fills its monitor (borderless); the window reports it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>A switch the game asked for and the window has not made yet.</summary>
    public bool? FullScreenRequest { get; set; }
}

/// <summary>Never let the screen sleep while the game runs (where the platform allows).</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>Screen facts as behaviours read them.</summary>
public static class Screen
{
    public static int width => World.Current.Screen.Width;
    public static int height => World.Current.Screen.Height;

    /// <summary>Borderless fullscreen on the window's monitor; setting it asks the window to switch.</summary>
    public static bool fullScreen
    {
        get => World.Current.Screen.FullScreenRequest ?? World.Current.Screen.FullScreen;
        set => World.Current.Screen.FullScreenRequest = value;
    }

    public static int sleepTimeout
    {
        get => World.Current.Platform.SleepTimeout;
        set => World.Current.Platform.SleepTimeout = value;
    }
}
