using System.Diagnostics;

namespace TidyRooms.Reliability.Tests.Harness;

/// <summary>
/// A small memory disk (tmpfs) mounted for one test, to make a full disk or a read-only folder
/// for real. Mounting needs root; where it is not permitted the tests that need it are skipped
/// with the reason.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> KiB; null with <paramref name="why"/> when mounting is not permitted.</summary>
    public static SmallDisk? TryMount(int kilobytes, out string why)
    {
        var folder = Directory.CreateTempSubdirectory("tidyrooms-disk-").FullName;
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", folder);
        if (code == 0)
        {
            why = "";
            return new SmallDisk(folder);
        }
        Directory.Delete(folder);
        why = $"mounting a small tmpfs is not permitted here ({output.Trim()}); run as root where mount works";
        return null;
    }

    /// <summary>Fills the disk to the last byte with a file of its own.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Folder, "filler");
        // Unbuffered, so what did not fit is never written again on close.
        using var f = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
        }
        // What still fits in a block: write bytes one at a time until nothing more goes.
        try
        {
            while (true) f.WriteByte(0);
        }
        catch (IOException)
        {
        }
        return filler;
    }

    public void MakeReadOnly()
    {
        var (code, output) = Run("mount", "-o", "remount,ro", Folder);
        if (code != 0) throw new InvalidOperationException($"remount read-only failed: {output}");
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            var text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, text);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}

/// <summary>A fact that needs a small tmpfs; skipped, with the reason, where mounting is not permitted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Refusal = new(() =>
    {
        using var disk = SmallDisk.TryMount(16, out var why);
        return disk is null ? why : null;
    });

    public SmallDiskFactAttribute()
    {
        if (Refusal.Value is { } why) Skip = why;
    }
}
