using System.Runtime.InteropServices;

namespace TidyRooms.Engine;

/// <summary>
/// Flushes a folder's entries to disk, so that a file renamed into it survives a power cut. .NET
/// cannot open a folder as a stream, so this asks the C library directly; where there is none it
/// does nothing.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0, CloseOnExec = 0x80000;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int fd = Open(folder, ReadOnly | CloseOnExec);
            if (fd < 0) return;
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // Plain imports (no generated marshalling), so the engine needs no unsafe code.
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
