/*
 * Runs the content tool's command line by looking the first argument up in a table of delegates
 * and handing the rest to the match. The delegate's result becomes the process exit code, so a new
 * command needs only a table entry.
 */
namespace TidyRooms.ContentTool;

/// <summary>Entry point: each command writes one kind of content under content/assets.</summary>
public static class Program
{
    /// <summary>
    /// Returns 2 when no command could be chosen, with the message on standard error.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: tidyrooms-content <command> [options]\ncommands: " + string.Join(", ", Commands.Keys));
            return 2;
        }
        // Names match by ordinal comparison, so "Manifest" is refused where "manifest" runs.
        if (!Commands.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine($"unknown command \"{args[0]}\"; commands: " + string.Join(", ", Commands.Keys));
            return 2;
        }
        // Drops the command name: "manifest --root DIR" passes on ["--root", "DIR"], and a bare
        // "manifest" an empty array.
        return run(args[1..]);
    }

    /// <summary>Commands by name; each area of the tool adds its own.</summary>
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.Ordinal)
    {
        ["sounds"] = Sounds.SoundsCommand.Run,
        ["loudness"] = Sounds.LoudnessCommand.Run,
        ["font"] = Fonts.FontCommand.Run,
        ["icon-sheet"] = Svg.IconSheetCommand.Run,
        ["items"] = Items.ItemsCommand.Run,
        ["look"] = Images.LookCommand.Run,
        ["tools"] = Ui.ToolsCommand.Run,
        ["ui"] = Ui.UiCommand.Run,
        ["rooms"] = Rooms.RoomsCommand.Run,
        ["cards"] = Rooms.RoomCards.Run,
        ["rooms-check"] = Rooms.RoomsCheckCommand.Run,
        ["manifest"] = Manifest.ManifestCommand.Run,
        ["shrink"] = Images.ShrinkCommand.Run,
    };
}
