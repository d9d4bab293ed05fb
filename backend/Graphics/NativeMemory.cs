using System.Runtime.InteropServices;

namespace TidyRooms.Backend;

/// <summary>The C allocator's memory: handing back what it keeps after frees, and what it holds (for measurements).</summary>
public static partial class NativeMemory
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    private const int MmapThresholdOption = -3, ArenaMaxOption = -8;

    /// <summary>Blocks from this size up are mapped on their own, so freeing one gives its pages back at once.</summary>
    public const int MappedFrom = 128 * 1024;

    /// <summary>Heaps the C allocator may keep for threads (the main one and one shared by the workers).</summary>
    public const int Arenas = 2;

    /// <summary>
    /// Set before the window opens: decoded pictures and the renderer's textures are large blocks that
    /// come and go with each room. By default the allocator raises its mapping threshold after the first
    /// large free, so later pictures land in its heaps and the freed space stays resident, and each decoding
    /// worker gets a heap of its own that keeps what it freed. A fixed threshold and two heaps keep neither.
    /// </summary>
    internal static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThresholdOption, MappedFrom);
            MallOpt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands memory the C allocator keeps after frees (decoded pictures, released textures) back to the system.</summary>
    internal static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Bytes the C allocator has in use and keeps free in its heaps, and its blocks mapped on their own; null where it cannot say.</summary>
    public static (long InUse, long FreeKept, long Mapped)? Usage()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var m = MallInfo();
            return ((long)m.UordBlks, (long)m.FordBlks, (long)m.HBlkHd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
