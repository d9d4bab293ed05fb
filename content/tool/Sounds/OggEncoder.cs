using System.Diagnostics;

namespace TidyRooms.ContentTool.Sounds;

/// <summary>
/// Music ships as Ogg Vorbis, a tenth of its WAV size. The tool hands a WAV to oggenc (Debian's vorbis-tools); only
/// making the sounds needs it, playing and testing read the committed files. A fixed stream serial keeps the file the
/// same on every run.
/// </summary>
public static class OggEncoder
{
    public const int Quality = 4;

    public static void Encode(string wavPath, string oggPath, int serial)
    {
        var psi = new ProcessStartInfo("oggenc") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "--quiet", "-q", $"{Quality}", "--serial", $"{serial}", "-o", oggPath, wavPath }) psi.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(psi)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("making the music needs oggenc: install the Debian package vorbis-tools");
        }
        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed on {wavPath}: {errors.Result}");
        }
    }
}
