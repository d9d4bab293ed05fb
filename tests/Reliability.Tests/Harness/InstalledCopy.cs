using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.Engine;

namespace TidyRooms.Reliability.Tests.Harness;

/// <summary>
/// A private copy of the built game, so a test can damage its content files without touching the
/// build the other tests run. Each damage is undone by <see cref="Restore"/>.
/// </summary>
public sealed class InstalledCopy : IDisposable
{
    private readonly Dictionary<string, byte[]?> originals = new(StringComparer.Ordinal);

    public InstalledCopy()
    {
        Folder = Directory.CreateTempSubdirectory("tidyrooms-install-").FullName;
        Copy(Path.GetDirectoryName(AppLocation.AppAssembly)!, Folder);
    }

    public string Folder { get; }
    public string AppAssembly => Path.Combine(Folder, Path.GetFileName(AppLocation.AppAssembly));

    /// <summary>The installed file of a content path (as the manifest names it).</summary>
    public string FileOf(string contentPath)
    {
        var inAssets = Path.Combine(Folder, "assets", contentPath);
        if (File.Exists(inAssets) || !contentPath.StartsWith("rooms/", StringComparison.Ordinal) || !contentPath.EndsWith(".json", StringComparison.Ordinal))
            return inAssets;
        return Path.Combine(Folder, "rooms", Path.GetFileName(contentPath));
    }

    /// <summary>Replaces a content file's bytes (null deletes it), keeping the original for <see cref="Restore"/>.</summary>
    public void Damage(string contentPath, Func<byte[], byte[]?> change)
    {
        var file = FileOf(contentPath);
        var original = File.ReadAllBytes(file);
        originals.TryAdd(file, original);
        var changed = change(original);
        if (changed is null) File.Delete(file);
        else File.WriteAllBytes(file, changed);
    }

    public void Restore()
    {
        foreach (var (file, bytes) in originals)
            if (bytes is not null) File.WriteAllBytes(file, bytes);
        originals.Clear();
    }

    /// <summary>Runs this copy of the game.</summary>
    public ProcessResult Run(GameRun run, params string[] args) => Run(run, GameRun.DefaultTimeout, args);

    public ProcessResult Run(GameRun run, TimeSpan timeout, params string[] args) => run.Start(AppAssembly, args, timeout);

    /// <summary>
    /// Lists the files as they are now, as a maintainer's stale regeneration would: the launch
    /// check then passes, and what the game does with a damaged file while it runs shows.
    /// </summary>
    public void RewriteManifest()
    {
        var listed = FileManifest.Parse(File.ReadAllText(FileOf("manifest.json")));
        var now = FileManifest.Compute(listed.Files.Where(f => File.Exists(FileOf(f.Path))).Select(f => (f.Path, FileOf(f.Path))));
        Damage("manifest.json", _ => System.Text.Encoding.UTF8.GetBytes(now.ToJson()));
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
