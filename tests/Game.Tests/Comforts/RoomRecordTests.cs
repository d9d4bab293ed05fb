/*
 * Checks how a win turns into stars and a stored best per room, and how the result pop-up presents
 * it. The star formula is tested alone, then RecordWin against the preference store, and last a
 * win in a played room whose view is read back. RecordWin returns the stars of the win just made
 * alongside the best on record, and the two can differ.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Stars and the best time per room: earned by a win, only ever raised, shown after the win and on the map.</summary>
public class RoomRecordTests : PlayFixture
{
    /// <summary>
    /// Half the time or more earns three stars, a quarter or more two, anything less one. Exact
    /// shares count upward: 90 of 180 gives three, while 142 of 285 falls just short of half and
    /// gives two.
    /// </summary>
    [Theory]
    [InlineData(285, 285, 3)]
    [InlineData(143, 285, 3)]
    [InlineData(142, 285, 2)]
    [InlineData(72, 285, 2)]
    [InlineData(71, 285, 1)]
    [InlineData(0, 285, 1)]
    [InlineData(90, 180, 3)]
    [InlineData(45, 180, 2)]
    [InlineData(44, 180, 1)]
    public void Stars_follow_the_share_of_time_left(int timeLeft, int levelSeconds, int stars) =>
        Assert.Equal(stars, RoomRecords.StarsFor(timeLeft, levelSeconds));

    [Fact]
    public void A_better_win_raises_the_record_and_a_worse_one_keeps_it()
    {
        // Room 2 lasts 270 seconds, so 100 left is about 37% and two stars, 30 is 11% and one, 200
        // is 74% and three.
        var first = RoomRecords.RecordWin(2, 100);
        Assert.Equal((2, true, new RoomBest(100, 2)), (first.Stars, first.NewBest, first.Best));

        var worse = RoomRecords.RecordWin(2, 30);
        Assert.Equal((1, false, new RoomBest(100, 2)), (worse.Stars, worse.NewBest, worse.Best));

        var better = RoomRecords.RecordWin(2, 200);
        Assert.Equal((3, true, new RoomBest(200, 3)), (better.Stars, better.NewBest, better.Best));
        Assert.Equal(200, PlayerPrefs.GetInt("BestTimeLeft2"));
        Assert.Equal(3, PlayerPrefs.GetInt("Stars2"));
        Assert.Null(RoomRecords.Best(3));
    }

    /// <summary>
    /// A negative time or a star count outside 1 to 3 is enough to void the whole record, even when
    /// the other value is sound.
    /// </summary>
    [Theory]
    [InlineData(-5, 2)]
    [InlineData(120, 0)]
    [InlineData(120, 7)]
    public void Nonsense_in_the_store_reads_as_never_won(int time, int stars)
    {
        PlayerPrefs.SetInt(ComfortKeys.BestTimeLeft(4), time);
        PlayerPrefs.SetInt(ComfortKeys.Stars(4), stars);
        Assert.Null(RoomRecords.Best(4));
        Assert.True(RoomRecords.RecordWin(4, 10).NewBest);
    }

    [Fact]
    public void The_level_completed_pop_up_shows_the_stars_and_a_new_best_then_the_old_best()
    {
        Play(1);
        GameData.CompletedTasks = GameData.TotalTasks - 1;
        // 150 of 285 seconds is over half, hence three stars. Only the minute of 2:30 is compared
        // below, as the clock may tick before the win.
        GameData.TimeLeft = 150;
        DoTask(LiveItems().First(i => i.itemActionType == ItemActionType.move && i.itemHolder == "" && i.DepnedentItemsList == ""));
        Assert.True(WaitUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", 2f));

        var view = Room.PopUpLevelCompleted!.GetComponent<LevelResultView>()!;
        Assert.Equal([true, true, true], view.stars.Select(s => LevelResultView.LooksEarned(s, view.starEarned)));
        Assert.StartsWith("New best! 2:", view.txtBest!.text, StringComparison.Ordinal);
        // The game's own keys are untouched by the record.
        Assert.Equal(2, PlayerPrefs.GetInt(PreferenceKeys.LastLevel));

        // 40 of 285 seconds earns one star, yet the text keeps the earlier best.
        view.Show(RoomRecords.RecordWin(1, 40));
        Assert.Equal([true, false, false], view.stars.Select(s => LevelResultView.LooksEarned(s, view.starEarned)));
        Assert.StartsWith("Best: 2:", view.txtBest.text, StringComparison.Ordinal);
    }
}
