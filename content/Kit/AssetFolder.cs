namespace TidyRooms.Content;

/// <summary>Where the game's pictures, sounds and fonts are: beside the program, or in the source tree.</summary>
public static class AssetFolder
{
    private static string? root;

    public static string Root => root ??= Find();

    /// <summary>Points the game at another asset folder (tests with their own files).</summary>
    public static void Use(string folder) => root = folder;

    private static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"The game's assets folder was not found beside {AppContext.BaseDirectory} or in a parent's content/assets");
    }

    public static string PathOf(string relative) => System.IO.Path.Combine(Root, relative.Replace('/', System.IO.Path.DirectorySeparatorChar));

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>The layouts live beside the assets, in content/rooms.</summary>
    public static string RoomLayoutPath(int room) => Locate($"rooms/room{room}.json");

    /// <summary>
    /// The file for a content path: in the asset folder, where the build copies everything; a room
    /// layout read from the source tree is in content/rooms instead.
    /// </summary>
    public static string Locate(string relative)
    {
        var copied = PathOf(relative);
        if (File.Exists(copied) || !relative.StartsWith("rooms/", StringComparison.Ordinal) || !relative.EndsWith(".json", StringComparison.Ordinal))
            return copied;
        return System.IO.Path.Combine(Directory.GetParent(Root)!.FullName, "rooms", System.IO.Path.GetFileName(relative));
    }
}
