using TidyRooms.ContentTool.Common;
using TidyRooms.Engine;

namespace TidyRooms.ContentTool.Manifest;

/// <summary>
/// "manifest [--root DIR]": writes content/assets/manifest.json, the size and SHA-256 of every file
/// the game loads, which the game checks at launch. Run it after changing any content file.
/// </summary>
public static class ManifestCommand
{
    /// <summary>The command a maintainer runs to write the manifest again.</summary>
    public const string Command = "dotnet run --project content/tool -- manifest";

    public static int Run(string[] args)
    {
        ToolPaths paths;
        try
        {
            paths = ToolPaths.From(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"manifest: {e.Message}");
            return 2;
        }
        var manifest = ContentFiles.Manifest(paths);
        var file = ContentFiles.ManifestPath(paths);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, manifest.ToJson());
        File.Move(temporary, file, overwrite: true);
        Console.WriteLine($"manifest: {manifest.Files.Count} files, {manifest.Files.Sum(f => f.Size) / 1024} KiB, written to {file}");
        return 0;
    }
}

/// <summary>The files the game loads, as the manifest names them: the asset folder's files and the room layouts.</summary>
public static class ContentFiles
{
    public const string ManifestName = "manifest.json";

    public static string ManifestPath(ToolPaths paths) => Path.Combine(paths.Assets, ManifestName);

    public static FileManifest Manifest(ToolPaths paths) => FileManifest.Compute(Of(paths));

    /// <summary>Manifest path and file on disk of each content file. Notes for maintainers (*.md) are left out.</summary>
    public static IEnumerable<(string Path, string File)> Of(ToolPaths paths)
    {
        foreach (var file in Directory.EnumerateFiles(paths.Assets, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(paths.Assets, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative == ManifestName || relative.EndsWith(".md", StringComparison.OrdinalIgnoreCase) || relative.EndsWith(".tmp", StringComparison.Ordinal)) continue;
            yield return (relative, file);
        }
        // The layouts live in content/rooms and are copied beside the room pictures.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(paths.Root, "content", "rooms"), "*.json"))
            yield return ("rooms/" + Path.GetFileName(file), file);
    }
}
