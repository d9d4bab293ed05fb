/*
 * Generates the picture files of each requested room from its layout. Run takes the rooms one at a
 * time: it loads the layout, paints and saves the room picture, makes the card from that same
 * bitmap, then has HolderPictures paint the holder items.
 */
namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// "rooms [N…]": paints the room pictures content/assets/rooms/Room{N}.png, their map cards and the
/// furniture-bound holder items of each room from content/rooms/room{N}.json.
/// </summary>
public static class RoomsCommand
{
    public static int Run(string[] args)
    {
        if (!RoomArgs.TryParse(args, out var rooms)) return 2;
        var failed = false;
        foreach (var room in rooms)
        {
            try
            {
                var layout = RoomLayoutFile.Load(RepoPaths.LayoutFile(room));
                using (var picture = RoomPicture.Paint(layout))
                {
                    PngFiles.Save(picture, RepoPaths.RoomPicture(room));
                    Console.WriteLine($"room {room}: {RepoPaths.RoomPicture(room)}");
                    RoomCards.Save(room, picture);
                }
                foreach (var written in HolderPictures.Paint(layout))
                    Console.WriteLine($"room {room}: {written}");
            }
            catch (InvalidDataException e)
            {
                Console.Error.WriteLine($"room {room}: {e.Message}");
                failed = true;
            }
        }
        return failed ? 1 : 0;
    }
}

/// <summary>Room numbers on the command line: none means all eight.</summary>
public static class RoomArgs
{
    public static bool TryParse(string[] args, out int[] rooms)
    {
        // Without arguments the loop below has nothing to parse and the full list stands.
        // Otherwise order and repeats are kept, so "3 3" handles room 3 twice.
        rooms = args.Length == 0 ? [1, 2, 3, 4, 5, 6, 7, 8] : new int[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            // Stops at the first bad argument, leaving the array partly filled, so callers must
            // not use it after false.
            if (!int.TryParse(args[i], out rooms[i]) || rooms[i] is < 1 or > 8)
            {
                Console.Error.WriteLine($"\"{args[i]}\" is not a room number (1 to 8)");
                return false;
            }
        }
        return true;
    }
}
