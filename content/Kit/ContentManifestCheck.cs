using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>
/// Checks the installed content against assets/manifest.json before the game touches any of it, so
/// a missing, cut or altered file is named once instead of failing somewhere inside a scene.
/// </summary>
/// <remarks>
/// Sizes are checked at every launch (no file is read). Hashing everything costs tens of
/// milliseconds, so once all files have matched, a stamp of their sizes and modification times is
/// kept in the data folder and the hashes are computed again only when that stamp changes.
/// </remarks>
public static class ContentManifestCheck
{
    public const string FileName = "manifest.json";

    /// <summary>What a maintainer runs after changing content; the game names it when the list is stale.</summary>
    public const string RegenerateCommand = "dotnet run --project content/tool -- manifest";

    /// <summary>Null when every listed file is present and unchanged, otherwise one line naming the first that is not.</summary>
    /// <param name="stampFile">Where the stamp of the last full match is kept; null hashes every time.</param>
    public static string? Problem(string? stampFile)
    {
        string root;
        try
        {
            root = AssetFolder.Root;
        }
        catch (DirectoryNotFoundException e)
        {
            return e.Message;
        }
        var file = Path.Combine(root, FileName);
        FileManifest manifest;
        try
        {
            manifest = FileManifest.Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return $"the content list {file} cannot be read ({e.Message.ReplaceLineEndings(" ")}); reinstall the game, or in a source tree run: {RegenerateCommand}";
        }
        var why = manifest.FirstSizeMismatch(AssetFolder.Locate);
        if (why is null)
        {
            var stamp = manifest.DiskStamp(AssetFolder.Locate);
            if (stampFile is not null && ReadStamp(stampFile) == stamp) return null;
            why = manifest.FirstHashMismatch(AssetFolder.Locate);
            if (why is null && stampFile is not null) WriteStamp(stampFile, stamp);
        }
        return why is null ? null : $"content file {why} (checked against {file}); reinstall the game, or in a source tree run: {RegenerateCommand}";
    }

    private static string? ReadStamp(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Only a saving: where it cannot be written, the next launch hashes again.
    private static void WriteStamp(string path, string stamp)
    {
        var temp = path + ".tmp";
        try
        {
            // A new file renamed into place: nothing planted at either name is written through.
            File.Delete(temp);
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
                f.Write(System.Text.Encoding.ASCII.GetBytes(stamp + "\n"));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: nothing half-written is left behind.
            try { File.Delete(temp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }
}
