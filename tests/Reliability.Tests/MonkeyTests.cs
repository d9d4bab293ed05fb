using TidyRooms.Reliability.Tests.Harness;

namespace TidyRooms.Reliability.Tests;

/// <summary>
/// Random input over every screen breaks nothing: no exception, no invariant, and the bot can
/// still win afterwards. TIDYROOMS_MONKEY_ACTIONS sets how many actions (README: the long run).
/// </summary>
public sealed class MonkeyTests
{
    private static long Actions => long.TryParse(Environment.GetEnvironmentVariable("TIDYROOMS_MONKEY_ACTIONS"), out var n) && n > 0 ? n : 200_000;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("TIDYROOMS_MONKEY_SEED"), out var s) ? s : 13;

    [Fact]
    public void Random_pointer_and_back_key_actions_over_every_screen_break_no_invariant_and_the_bot_still_wins()
    {
        using var monkey = new Monkey(Seed);

        monkey.Run(Actions);

        Assert.True(monkey.Faults.Count == 0, string.Join("\n", monkey.Faults));
        Assert.Superset(new HashSet<string>(["Home", "Map", "Room"]), monkey.ScenesSeen);
        var (won, report) = monkey.BotWinsRoomOne();
        Assert.True(won, report);
        Console.WriteLine($"monkey: {Actions} actions at seed {Seed}, {monkey.Launches} launches, scenes {string.Join(", ", monkey.ScenesSeen.Order())}");
    }
}
