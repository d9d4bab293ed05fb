/*
 * Checks the daily reward's date decision and the text form in which a time is stored. Decide
 * receives the year difference and the separate months and days instead of two dates, and the
 * table fixes its answers around month and year ends. The StoredTime tests cover a round trip and
 * text that has to be refused.
 */
using System.Globalization;
using static TidyRooms.Game.DailyRewards.Outcome;

namespace TidyRooms.Game.Tests;

/// <summary>The calendar's decision between the stored day and today.</summary>
public class DailyRewardRulesTests
{
    [Theory]
    [InlineData("2026-03-10", "2026-03-10", SameDay)]
    [InlineData("2026-03-10", "2026-03-11", Advance)]
    [InlineData("2026-03-10", "2026-03-12", Restart)]
    [InlineData("2026-03-10", "2026-03-08", SameDay)]
    [InlineData("2026-01-31", "2026-02-01", Advance)]
    [InlineData("2026-04-30", "2026-05-01", Advance)]
    [InlineData("2026-02-28", "2026-03-01", Advance)]
    [InlineData("2028-02-28", "2028-03-01", Advance)]
    [InlineData("2028-02-29", "2028-03-01", Advance)]
    [InlineData("2026-02-27", "2026-03-01", Restart)]
    [InlineData("2026-01-31", "2026-03-01", Advance)]
    [InlineData("2026-01-30", "2026-02-01", Restart)]
    [InlineData("2026-03-31", "2026-04-02", Restart)]
    [InlineData("2026-12-31", "2027-01-01", Advance)]
    [InlineData("2026-12-30", "2027-01-01", Restart)]
    public void Decision_table(string stored, string today, DailyRewards.Outcome outcome)
    {
        var q = DateTime.Parse(stored, CultureInfo.InvariantCulture);
        var t = DateTime.Parse(today, CultureInfo.InvariantCulture);
        // Only the year difference is passed, so leap years are invisible here: 28 February to 1
        // March arrives as (0, 3, 2, 1, 28) in both 2026 and 2028 and advances in both. A today
        // before the stored day counts as the same day.
        Assert.Equal(outcome, DailyRewards.Decide(t.Year - q.Year, t.Month, q.Month, t.Day, q.Day));
    }

    [Fact]
    public void Stored_time_reads_back_in_the_invariant_general_form()
    {
        // The time has whole seconds because the stored form holds no fraction; a finer value
        // would not read back equal.
        var t = new DateTime(2026, 1, 31, 21, 5, 9);
        var text = StoredTime.Format(t);
        Assert.Equal("01/31/2026 21:05:09", text);
        Assert.True(StoredTime.TryParse(text, out var back));
        Assert.Equal(t, back);
    }

    /// <summary>
    /// The second row is day first with dots, which does not match the month-first form written by
    /// Format.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("31.01.2026 21:05:09")]
    [InlineData("yesterday")]
    public void Unreadable_stored_time_is_refused(string text) => Assert.False(StoredTime.TryParse(text, out _));
}
