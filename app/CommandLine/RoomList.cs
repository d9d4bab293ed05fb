namespace TidyRooms.App;

/// <summary>Room selections such as "1-8", "3" or "1,3,5" (and mixtures like "1-3,6").</summary>
public static class RoomList
{
    public const int FirstRoom = 1;
    public const int LastRoom = 8;

    /// <summary>The rooms in the order given, each once; null with a reason when the text is not a selection.</summary>
    public static IReadOnlyList<int>? Parse(string text, out string? error)
    {
        error = null;
        var rooms = new List<int>();
        foreach (var raw in text.Split(','))
        {
            var part = raw.Trim();
            var dash = part.IndexOf('-');
            var (from, to) = dash < 0 ? (Room(part), Room(part)) : (Room(part[..dash]), Room(part[(dash + 1)..]));
            if (from is null || to is null)
            {
                error = $"\"{part}\" is not a room number {FirstRoom} to {LastRoom} or a range like 1-8";
                return null;
            }
            if (from > to)
            {
                error = $"the range \"{part}\" runs backwards";
                return null;
            }
            for (int r = from.Value; r <= to.Value; r++)
                if (!rooms.Contains(r)) rooms.Add(r);
        }
        return rooms;
    }

    private static int? Room(string s) =>
        int.TryParse(s.Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
        && n is >= FirstRoom and <= LastRoom ? n : null;
}
