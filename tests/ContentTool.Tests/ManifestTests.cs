/*
 * Compares the committed content manifest with one computed from the files on disk, and checks
 * which files are listed at all. Changing any listed content file therefore means writing the
 * manifest again.
 */
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Manifest;
using TidyRooms.Engine;

namespace TidyRooms.ContentTool.Tests;

public class ManifestTests
{
    [Fact]
    public void The_committed_manifest_lists_every_content_file_as_it_is_now()
    {
        var paths = ToolPaths.From([]);
        var committed = FileManifest.Parse(File.ReadAllText(ContentFiles.ManifestPath(paths)));

        var stale = ContentFiles.Manifest(paths).Differences(committed);

        // The message names at most ten stale entries and counts the rest, so twelve give ten
        // names "and 2 more".
        Assert.True(stale.Count == 0,
            $"content/assets/manifest.json is stale for {string.Join(", ", stale.Take(10))}{(stale.Count > 10 ? $" and {stale.Count - 10} more" : "")}; "
            + $"write it again with: {ManifestCommand.Command}");
    }

    [Fact]
    public void The_manifest_covers_the_room_layouts_and_leaves_out_itself_and_notes()
    {
        var listed = ContentFiles.Of(ToolPaths.From([])).Select(f => f.Path).ToHashSet();

        Assert.Contains("rooms/room1.json", listed);
        Assert.Contains("fonts/Fredoka-SemiBold.ttf", listed);
        Assert.DoesNotContain(ContentFiles.ManifestName, listed);
        Assert.DoesNotContain(listed, p => p.EndsWith(".md", StringComparison.Ordinal));
    }
}
