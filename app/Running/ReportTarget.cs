namespace TidyRooms.App;

/// <summary>
/// Checks the --report file before the run, so a path that cannot take the report fails at once
/// with a clear line instead of at the end, after the rooms were played, and so the report never
/// replaces the player's preferences or the log.
/// </summary>
public static class ReportTarget
{
    /// <summary>Null when the report can be written to its path; otherwise why not.</summary>
    public static string? Refusal(AppOptions options)
    {
        if (options.ReportPath is not { } path) return null;
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"--report {path} is a folder; give a file name";
        foreach (var (own, what) in new[] { (options.PreferencesPath, "the preferences file"), (options.LogPath, "the log file"), (options.ContentStampPath, "the content check's stamp") })
            if (SameFile(full, own)) return $"--report {path} is {what}; give another file";
        var existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opened without truncating: an existing report is only replaced at the end of the run.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--report {path} cannot be written: {e.Message}";
        }
    }

    private static bool SameFile(string a, string b)
    {
        if (string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal)) return true;
        // A link to the preferences or the log is the same file under another name.
        return Resolved(a) is { } ra && Resolved(b) is { } rb && string.Equals(ra, rb, StringComparison.Ordinal);
    }

    private static string? Resolved(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? (info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? info.FullName) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
