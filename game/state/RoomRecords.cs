using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A room's best win: the most seconds left, and the stars it earned.</summary>
public readonly record struct RoomBest(int TimeLeft, int Stars);

/// <summary>What a win did to the room's record.</summary>
public readonly record struct RoomWin(int Stars, bool NewBest, RoomBest Best);

/// <summary>
/// Best result and stars per room, kept in the preferences (<see cref="ComfortKeys"/>). A win
/// with at least half its time left earns 3 stars, a quarter 2, any other win 1.
/// </summary>
public static class RoomRecords
{
    public static int StarsFor(int timeLeft, int levelSeconds)
    {
        if (levelSeconds <= 0) return 1;
        if (timeLeft * 2 >= levelSeconds) return 3;
        if (timeLeft * 4 >= levelSeconds) return 2;
        return 1;
    }

    /// <summary>The stored best of a room, or null if it was never won (or the stored values make no sense).</summary>
    public static RoomBest? Best(int room)
    {
        int time = PlayerPrefs.GetInt(ComfortKeys.BestTimeLeft(room), -1);
        int stars = PlayerPrefs.GetInt(ComfortKeys.Stars(room), 0);
        if (time < 0 || stars is < 1 or > 3) return null;
        return new RoomBest(time, stars);
    }

    /// <summary>Records a win with this many seconds left; the best is only ever raised.</summary>
    public static RoomWin RecordWin(int room, int timeLeft)
    {
        timeLeft = Math.Max(0, timeLeft);
        var stars = StarsFor(timeLeft, GameData.LevelSeconds(room));
        var before = Best(room);
        if (before is { } b && b.TimeLeft >= timeLeft) return new RoomWin(stars, false, b);
        var best = new RoomBest(timeLeft, Math.Max(stars, before?.Stars ?? 0));
        PlayerPrefs.SetInt(ComfortKeys.BestTimeLeft(room), best.TimeLeft);
        PlayerPrefs.SetInt(ComfortKeys.Stars(room), best.Stars);
        return new RoomWin(stars, true, best);
    }
}
