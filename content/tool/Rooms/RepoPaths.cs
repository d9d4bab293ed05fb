/*
 * Paths to the layouts and pictures are built from one root that is found once, when the class is
 * first used. They are only composed here, so a returned path may name a file that does not exist.
 */
namespace TidyRooms.ContentTool.Rooms;

/// <summary>Finds the repository root (the folder holding TidyRooms.slnx) from the working or tool directory.</summary>
public static class RepoPaths
{
    /// <summary>
    /// Set by the static initialiser, so a failed search reaches the first caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string LayoutFile(int room) => Path.Combine(Root, "content", "rooms", $"room{room}.json");
    public static string RoomPicture(int room) => Path.Combine(Root, "content", "assets", "rooms", $"Room{room}.png");
    public static string CardPicture(int room) => Path.Combine(Root, "content", "assets", "rooms", "cards", $"Room{room}.png");
    public static string ItemFolder(int room) => Path.Combine(Root, "content", "assets", "items", $"room{room}");
    public static string CheckPicture(int room) => Path.Combine(Root, "docs", "rooms", $"room{room}-anchors.png");

    private static string FindRoot()
    {
        // The working directory is climbed to the drive's root before the tool's own folder is
        // tried, so a checkout around the working directory wins.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                    return dir.FullName;
        }
        throw new InvalidOperationException("cannot find the repository root (TidyRooms.slnx) above the working directory");
    }
}
