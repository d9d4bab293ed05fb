using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// Every mouse button press and release, straight from the window library's button callback.
/// Raylib keeps only each button's last state per poll, so a click whose press and release land
/// in one poll (a touchpad tap, a fast click) would vanish. The hook is put in front of raylib's
/// own callback, which still runs. The window library is linked into raylib without exports, so
/// its functions are found through the native library's symbol table (Linux builds only; where
/// that fails the game logs one line and reads the held state as before).
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private const int Release = 0;

    private static readonly List<(int Button, bool Down)> edges = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the current window's button callback; false (and one log line) when it cannot.</summary>
    public static bool TryInstall(LogSink log)
    {
        if (Installed) return true;
        var reason = Install();
        if (reason is null)
        {
            Installed = true;
            return true;
        }
        log.Warning($"Quick clicks may be missed: mouse button edges unavailable ({reason}); reading the held state instead");
        return false;
    }

    /// <summary>The edges since the last call, in order (GLFW button numbers).</summary>
    public static (int Button, bool Down)[] Drain()
    {
        lock (edges)
        {
            var all = edges.ToArray();
            edges.Clear();
            return all;
        }
    }

    private static string? Install()
    {
        if (!OperatingSystem.IsLinux()) return "not a Linux build of the window library";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "raylib not loaded";
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchorAddress)) return "no anchor export";
        var path = LoadedPathOf(anchorAddress);
        if (path is null) return "library file not found";
        var symbols = ElfSymbols.Find(path, [SetCallback, CurrentContext, Anchor]);
        if (!symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(CurrentContext, out var context)
            || !symbols.TryGetValue(Anchor, out var anchor))
            return "symbols not found";
        var loadBase = (ulong)anchorAddress - anchor;
        var getContext = (delegate* unmanaged[Cdecl]<nint>)(nint)(loadBase + context);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(nint)(loadBase + set);
        var window = getContext();
        if (window == 0) return "no current window";
        previous = setCallback(window, &OnButton);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        lock (edges) edges.Add((button, action != Release));
        if (previous != null) previous(window, button, action, mods);
    }

    /// <summary>The file a loaded address belongs to, from the process's memory map.</summary>
    private static string? LoadedPathOf(nint address)
    {
        var target = (ulong)address;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var dash = line.IndexOf('-');
                var space = line.IndexOf(' ');
                var slash = line.IndexOf('/');
                if (dash < 0 || space < dash || slash < 0) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start)
                    || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var end))
                    continue;
                if (target >= start && target < end) return line[slash..];
            }
        }
        catch (IOException) { }
        return null;
    }
}
