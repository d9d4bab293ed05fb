/*
 * Checks which day the home screen's reward panel grants, how collecting it plays out, and when
 * the visit time is saved. Each test writes an earlier visit with Stored, launches the game, and
 * then reads the animator state, the lit day cells, the coin text and the preferences. Time comes
 * from the static DailyRewards.Now, which tests move forward by assigning a new function. An
 * arrival on the same date grants nothing, one on the next date advances the day from 1 to 6 and
 * then wraps, and a longer gap starts again at 1.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The daily reward panel on the home screen: what each arrival grants, collecting, and the stored time.</summary>
public class DailyRewardTests : ScreenFixture
{
    /// <summary>
    /// Mid-morning leaves room on both sides of the date: two hours back is 08:00 and five hours on
    /// is 15:00, both still the same day.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 11, 10, 0, 0);

    /// <summary>
    /// xUnit creates a new instance for each test, so this puts the static clock back after a test
    /// that moved it.
    /// </summary>
    public DailyRewardTests() => DailyRewards.Now = () => Today;

    private static GameObject Panel => Find("DailyReward");

    private static bool PanelIn(string state) => Panel.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(state);

    private static Text Coins => Find("DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text").GetComponent<Text>()!;

    private static Color DayColour(int day) => Find("Day" + day + "/Image").GetComponent<Image>()!.color;

    /// <summary>
    /// Compared for exact equality, so these channel values, 255 for the colours and 1 for alpha,
    /// must match what the panel gives a lit cell.
    /// </summary>
    private static readonly Color Lit = new(255, 255, 255, 1);

    /// <summary>
    /// Call it before Launch, because the panel decides on arrival. A null day leaves the day key
    /// unset, as for a player who has an earlier visit but no stored day.
    /// </summary>
    private static void Stored(DateTime quit, int? day)
    {
        PlayerPrefs.SetString(PreferenceKeys.VremeQuit, StoredTime.Format(quit));
        if (day is { } d) PlayerPrefs.SetInt(PreferenceKeys.LevelReward, d);
    }

    /// <summary>
    /// Lists lit days in ascending order, so comparing with a one-element array also proves that
    /// the other cells are dark.
    /// </summary>
    private int[] LitDays => Enumerable.Range(1, 6).Where(d => DayColour(d) == Lit).ToArray();

    [Fact]
    public void First_launch_stores_day_zero_and_the_time_and_shows_nothing()
    {
        Launch();
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.LevelReward, -1));
        Assert.Equal(StoredTime.Format(Today), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
        // A clean store shows that the values were saved, not merely set in memory.
        Assert.False(World.Prefs.IsDirty);
        Assert.False(PanelIn("DailyRewardArrival"));
        Assert.Empty(LitDays);
        Assert.Equal("0", Coins.text);
    }

    [Fact]
    public void A_player_who_never_quits_from_home_gets_day_one_the_next_day()
    {
        Launch();
        // Straight on to the map and a room; the process ends there, never on the home screen.
        SceneManager.LoadScene("Map");
        RunUntilScene("Map");

        // Only the launch has stored a time so far, so the grant below depends on that first write
        // and its day 0 advancing to 1.
        DailyRewards.Now = () => Today.AddDays(1);
        SceneManager.LoadScene("Home");
        RunUntilScene("Home");
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.True(PanelIn("DailyRewardArrival"));
        Assert.Equal([1], LitDays);
    }

    [Fact]
    public void The_next_day_grants_day_one_with_the_arrival_and_the_lit_cell()
    {
        // Gives 22:00 on the previous date, only 12 hours before the launch. The grant therefore
        // follows the calendar date and not a full 24 hours.
        Stored(Today.AddDays(-1).AddHours(12), day: null);
        Launch();
        Assert.Equal(1, DailyRewards.LevelReward);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.True(PanelIn("DailyRewardArrival"));
        Assert.Equal([1], LitDays);
        Assert.True(Find("Day1").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("DailyRewardDay"));
    }

    [Fact]
    public void Collecting_counts_up_in_ten_steps_stores_the_time_and_the_panel_leaves()
    {
        var later = CollectThreeMinutesLater();

        // The first step is already showing right after the tap, so the list begins with "10" and
        // not "0".
        var shown = new List<(string Text, double At)> { (Coins.text, World.Clock.TimeExact) };
        // The 3 second limit ends the loop if the panel never leaves, and the checks below then
        // fail.
        while (!PanelIn("DailyRewardDeparting") && World.Clock.TimeExact - shown[0].At < 3)
        {
            Host.Step();
            if (Coins.text != shown[^1].Text) shown.Add((Coins.text, World.Clock.TimeExact));
        }
        Assert.Equal(["10", "20", "30", "40", "50", "60", "70", "80", "90", "100"], shown.Select(s => s.Text));
        // The first gap is left out because its starting time is when the test looked, not when
        // the text changed. The remaining eight must last 0.07 seconds plus at most one frame,
        // about 0.087, with a tiny allowance for rounding.
        Assert.All(shown.Skip(1).Zip(shown.Skip(2), (a, b) => b.At - a.At), g => Assert.InRange(g, 0.07, 0.07 + 1 / 60.0 + 1e-6));
        Assert.True(PanelIn("DailyRewardDeparting"));
        Assert.InRange(World.Clock.TimeExact - shown[^1].At, 0.27, 0.27 + 2 / 60.0 + 1e-6);
        Assert.Equal(StoredTime.Format(later), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_stored_day_outside_the_calendar_starts_the_streak_again_at_day_one(int storedDay)
    {
        // Yesterday's visit would normally advance the day by one, so 7 would become 8 and
        // int.MaxValue would overflow. Values outside the calendar must be replaced by 1 before
        // they can pick a cell.
        Stored(Today.AddDays(-1), day: storedDay);
        Launch();
        Assert.Equal(1, DailyRewards.LevelReward);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.Equal([1], LitDays);
    }

    [Fact]
    public void Collecting_writes_the_time_at_once_not_when_the_coins_have_counted()
    {
        var later = CollectThreeMinutesLater();

        // Read straight after the tap, while the count still has most of its ten steps to go, so a
        // player who leaves midway has the time on record.
        Assert.Equal(StoredTime.Format(later), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
        Assert.False(World.Prefs.IsDirty);
    }

    /// <summary>Yesterday's visit gives today's reward; Collect is pressed three minutes after launch time. Returns that moment.</summary>
    private DateTime CollectThreeMinutesLater()
    {
        Stored(Today.AddDays(-1), day: null);
        Launch();
        // Gives the panel time to arrive before its button is tapped.
        Host.RunSeconds(0.7f);
        // Collecting at 10:03 instead of 10:00 lets the callers tell this write from the one made
        // at launch.
        var later = Today.AddMinutes(3);
        DailyRewards.Now = () => later;
        Tap(Find("DailyReward/AnimationHolder/Body/ButtonCollect"));
        return later;
    }

    [Fact]
    public void A_second_collect_does_nothing()
    {
        // Day 2 advances to day 3, whose reward counts to 300.
        Stored(Today.AddDays(-1), day: 2);
        Launch();
        var daily = Panel.GetComponent<DailyRewards>()!;
        // The first two calls come with no frame between them and the third after the count is
        // over, covering a quick double press as well as a late one.
        daily.Collect();
        daily.Collect();
        Host.RunSeconds(2f);
        Assert.Equal("300", Coins.text);
        daily.Collect();
        Host.RunSeconds(1f);
        Assert.Equal("300", Coins.text);
    }

    [Fact]
    public void Collecting_day_six_counts_no_coins_and_sends_the_panel_away()
    {
        Stored(Today.AddDays(-1), day: 5);
        Launch();
        Assert.Equal([6], LitDays);
        var stored = PlayerPrefs.GetString(PreferenceKeys.VremeQuit);
        Assert.Equal(StoredTime.Format(Today), stored);
        Host.RunSeconds(0.7f);
        // Moves the clock so that a time written by collecting would differ from the launch's. The
        // last check shows that day six writes none.
        DailyRewards.Now = () => Today.AddHours(1);
        var daily = Panel.GetComponent<DailyRewards>()!;
        Tap(Find("DailyReward/AnimationHolder/Body/ButtonCollect"));
        Assert.True(daily.rewardCompleted);
        Host.Step();
        Assert.True(PanelIn("DailyRewardDeparting"));
        Host.RunSeconds(2f);
        Assert.Equal("0", Coins.text);
        Assert.Equal(stored, PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
    }

    /// <summary>
    /// The first row wraps from 6 to 1 and the second goes from 3 to 4, both after one day. The
    /// last two restart because more than one date has passed.
    /// </summary>
    [Theory]
    [InlineData(-1, 6, 1)]
    [InlineData(-1, 3, 4)]
    [InlineData(-2, 4, 1)]
    [InlineData(-40, 2, 1)]
    public void The_day_advances_wraps_or_restarts(int daysAgo, int before, int after)
    {
        Stored(Today.AddDays(daysAgo), before);
        Launch();
        Assert.Equal(after, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.Equal([after], LitDays);
        Assert.True(PanelIn("DailyRewardArrival"));
    }

    [Fact]
    public void The_same_day_after_a_pause_shows_and_writes_nothing()
    {
        var paused = Today.AddHours(-2);
        Stored(paused, day: 3);
        Launch();
        Assert.Equal(3, DailyRewards.LevelReward);
        // The time stays at 08:00, so an arrival without a grant does not overwrite the earlier
        // visit.
        Assert.Equal(StoredTime.Format(paused), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
        Assert.False(PanelIn("DailyRewardArrival"));
        Assert.Empty(LitDays);
    }

    [Fact]
    public void Coming_back_the_same_day_after_a_grant_grants_nothing_more()
    {
        Stored(Today.AddDays(-1), day: 2);
        Launch();
        Assert.Equal(3, DailyRewards.LevelReward);
        SceneManager.LoadScene("Map");
        RunUntilScene("Map");
        // It is 15:00 on the date the grant was stored, so this arrival counts as the same day
        // even though the scene is loaded anew.
        DailyRewards.Now = () => Today.AddHours(5);
        SceneManager.LoadScene("Home");
        RunUntilScene("Home");
        Assert.Equal(3, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.False(PanelIn("DailyRewardArrival"));
        Assert.Empty(LitDays);
    }

    [Fact]
    public void An_unreadable_stored_time_restarts_at_day_one_with_one_log_line()
    {
        // Has the shape of a date and time but names a day and an hour that do not exist, so
        // parsing must fail on the values.
        PlayerPrefs.SetString(PreferenceKeys.VremeQuit, "31.02.2026 25:61");
        PlayerPrefs.SetInt(PreferenceKeys.LevelReward, 4);
        Launch();
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.LevelReward));
        Assert.Equal([1], LitDays);
        Assert.Single(Log, l => l.Contains("31.02.2026 25:61", StringComparison.Ordinal));
        // The broken text has been replaced by a readable one, so the next launch does not fall
        // back again.
        Assert.True(StoredTime.TryParse(PlayerPrefs.GetString(PreferenceKeys.VremeQuit), out _));
    }

    [Fact]
    public void Pausing_and_quitting_store_the_time_and_resuming_does_not()
    {
        Launch();
        var pausedAt = Today.AddMinutes(10);
        DailyRewards.Now = () => pausedAt;
        World.SetApplicationPaused(true);
        Assert.Equal(StoredTime.Format(pausedAt), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));

        // A different time from the pause, so a write made on resuming would show in the
        // comparison.
        DailyRewards.Now = () => Today.AddMinutes(20);
        World.SetApplicationPaused(false);
        Assert.Equal(StoredTime.Format(pausedAt), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));

        var quitAt = Today.AddMinutes(30);
        DailyRewards.Now = () => quitAt;
        World.Quit();
        Assert.Equal(StoredTime.Format(quitAt), PlayerPrefs.GetString(PreferenceKeys.VremeQuit));
    }

    /// <summary>
    /// Reaches the prompt through its parent's transform so that it is found while inactive;
    /// looking up only active objects by name would miss it.
    /// </summary>
    private static bool RatePromptShown => Find("Canvas").transform.Find("PopUps/PopUpRate")!.gameObject.activeSelf;

    /// <summary>
    /// The back key closes the panel as its close button does, after a rate prompt that opened over
    /// it; only the next press is the home screen's own (an advert).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_the_panel_before_it_reaches_the_home_screen(bool rateOpen)
    {
        Stored(Today.AddDays(-1), day: null);
        // High enough for the prompt to be due on this launch, which puts it over the reward
        // panel.
        if (rateOpen) PlayerPrefs.SetInt(PreferenceKeys.AppStartedNumber, 5);
        Launch();
        Host.RunSeconds(0.7f);
        Assert.Equal(rateOpen, RatePromptShown);
        if (rateOpen)
        {
            PressBack();
            Host.RunSeconds(0.5f);
            Assert.False(RatePromptShown);
            Assert.True(PanelIn("DailyRewardArrival"), "the prompt's back press reached the panel");
            Host.RunSeconds(2f);
        }

        PressBack();
        Host.Step();
        Assert.True(PanelIn("DailyRewardDeparting"), "the back key left the panel up");
        // Only the home screen's own entry is left, so the panel has removed its entry and the
        // next press goes to the home screen.
        Assert.Equal([nameof(HomeScene.ExitGame)], BackStack);
    }

    [Theory]
    [InlineData("ButtonCollect")]
    [InlineData("ButtonClose")]
    public void A_panel_sent_away_by_its_own_controls_leaves_the_back_key_to_the_home_screen(string control)
    {
        Stored(Today.AddDays(-1), day: null);
        Launch();
        Host.RunSeconds(0.7f);
        Tap(Find("DailyReward/AnimationHolder/Body/" + control));
        // Collect leaves only after its count, about nine gaps of 0.07 seconds and a final 0.27,
        // so the wait must cover roughly a second.
        Assert.True(Host.RunUntil(() => PanelIn("DailyRewardDeparting"), 300));
        Assert.Equal([nameof(HomeScene.ExitGame)], BackStack);
    }
}
