/*
 * Finds the repository root and derives the tool's folders and files from it. From is the only way
 * in, since the constructor is private, so a ToolPaths exists only for a folder that held
 * TidyRooms.slnx when checked. The path properties just join names and don't test that their
 * targets exist.
 */
namespace TidyRooms.ContentTool.Common;

/// <summary>Where the tool reads its sources and writes its output, found from the repository root.</summary>
public sealed class ToolPaths
{
    public string Root { get; }

    private ToolPaths(string root) => Root = root;

    public string Assets => Path.Combine(Root, "content", "assets");
    public string Docs => Path.Combine(Root, "docs", "art");
    public string NodeModules => Path.Combine(Root, "content", "tool", "node_modules");
    public string IconSetFile => Path.Combine(NodeModules, "@iconify-json", "fluent-emoji", "icons.json");
    public string FontPackage => Path.Combine(NodeModules, "@expo-google-fonts", "fredoka");
    public string FontFile => Path.Combine(Assets, "fonts", "Fredoka-SemiBold.ttf");

    /// <summary>Takes "--root DIR" from the arguments, or walks up from the working folder to the solution file.</summary>
    public static ToolPaths From(string[] args)
    {
        var index = Array.IndexOf(args, "--root");
        if (index >= 0)
        {
            if (index + 1 >= args.Length)
                throw new ArgumentException("--root needs a folder");
            // A relative folder is resolved against the working folder. It must be the root
            // itself, as an explicit --root is not searched upwards.
            var given = Path.GetFullPath(args[index + 1]);
            if (!File.Exists(Path.Combine(given, "TidyRooms.slnx")))
                throw new ArgumentException($"--root {given} is not the repository root (no TidyRooms.slnx)");
            return new ToolPaths(given);
        }
        // Starts with the working folder itself, so the nearest solution file wins; Parent is null
        // above the drive root, which ends the loop.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                return new ToolPaths(dir.FullName);
        throw new ArgumentException("cannot find the repository root (TidyRooms.slnx); run inside the repository or pass --root DIR");
    }
}
