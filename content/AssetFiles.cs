namespace TidyRooms.Content;

/// <summary>Where content files sit beside the executable (copied there from content/assets).</summary>
public static class AssetFiles
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static string GameFont => PathOf("fonts/Fredoka-SemiBold.ttf");

    /// <summary>The game's icon: the window's, and the desktop entry's.</summary>
    public static string GameIcon => PathOf("tools/Sponge.png");
}
