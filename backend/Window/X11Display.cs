using System.Runtime.InteropServices;

namespace TidyRooms.Backend;

/// <summary>
/// Whether the X server the window would open on answers. Raylib's window opening does not stop
/// when its platform layer finds no display: it goes on to set up OpenGL without a context and
/// crashes the process. So on Linux the display is tried first (one connection, opened and closed).
/// </summary>
internal static unsafe class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when a window can be tried here, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad(Library, out var x11)) return $"{Library} is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return $"{Library} lacks XOpenDisplay";
        // A null name means the DISPLAY variable, as GLFW reads it.
        var display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            return string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"the display {name} cannot be reached";
        }
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return null;
    }
}
