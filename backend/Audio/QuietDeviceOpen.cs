using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>
/// Opens raylib's sound device without the sound libraries' own reports: on a machine without
/// sound, ALSA names every device it tried and raylib adds its own warning, all on the terminal.
/// The game says it once itself. Both are quiet only while the device opens.
/// </summary>
internal static unsafe class QuietDeviceOpen
{
    private const string Alsa = "libasound.so.2";

    public static void InitAudioDevice()
    {
        bool alsaQuiet = SetAlsaHandler(&IgnoreAlsa);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (alsaQuiet) SetAlsaHandler(null);
        }
    }

    // ALSA's handler is variadic; one that reads none of the extra arguments may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Sets ALSA's error handler (null puts its default back); false where there is no ALSA.</summary>
    private static bool SetAlsaHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!NativeLibrary.TryLoad(Alsa, out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        ((delegate* unmanaged[Cdecl]<void*, int>)export)(handler);
        return true;
    }
}
