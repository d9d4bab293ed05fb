/*
 * Checks a whole automatic play-through by comparing two records of it: the picture files on disk
 * and the log lines that describe the window at each picture. The log lines are parsed into a
 * state per picture name, the names are matched against the files, and a list of required screens
 * must be among them. Mismatch then derives from each name what the state has to be, and the
 * faults are reported together.
 */
using System.Text.RegularExpressions;
using TidyRooms.EndToEnd.Tests.Harness;

namespace TidyRooms.EndToEnd.Tests;

/// <summary>
/// The screens a capturing run writes show what their names say: a first launch with adverts is
/// played through room 1 (tutorial included) while every picture's log line tells what the window
/// showed at that moment; each is checked against its picture's name.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class ScreenshotStateTests(XvfbDisplay display)
{
    [Fact]
    public void Every_picture_shows_the_screen_it_is_named_after()
    {
        using var run = new GameRun();
        run.Environment["DISPLAY"] = display.Name;
        var result = run.Start(["--autoplay", "1", "--ads", "test", "--seed", "1", "--data-dir", run.DataDirectory,
            "--screenshots", run.ScreenshotDirectory, "--quit-after", "200"], TimeSpan.FromMinutes(5));
        Assert.True(result.ExitCode == 0, result.Describe());

        // ToDictionary throws on a repeated key, so a picture name may be logged just once in a
        // run.
        var shown = result.Lines.Select(l => ShowsLine().Match(l.Text)).Where(m => m.Success)
            .ToDictionary(m => m.Groups[1].Value, m => State(m.Groups[2].Value));
        var files = run.Screenshots().Select(f => FileName().Match(Path.GetFileName(f)).Groups[1].Value).ToList();
        // Both sides are sorted, so only the sets of names must agree: a picture logged but not
        // written fails here, and so does a file without a log line.
        Assert.Equal(shown.Keys.Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));

        foreach (var wanted in new[]
                 {
                     "splash-start", "home-start", "home-PopUpHelp", "home-PopUpSettings", "home-PopUpCrossPromotion", "advert-interstitial",
                     "map-unlocked-1", "map-PopUpAreYouSure", "room1-start", "room1-tutorial-clean",
                 })
            Assert.True(shown.ContainsKey(wanted), $"no picture of {wanted}; taken: {string.Join(", ", shown.Keys)}");

        var faults = shown.Select(s => Mismatch(s.Key, s.Value) is { } why ? $"{s.Key}: {why}" : null).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What is wrong with a picture of this name showing this state, or null when it shows its screen.</summary>
    private static string? Mismatch(string name, IReadOnlyDictionary<string, string> s)
    {
        // Advert pictures are settled first, because the next check rejects any other picture that
        // has an advert over it.
        if (name.StartsWith("advert-", StringComparison.Ordinal))
            return s["advert"] == (name == "advert-rewarded-video" ? "rewarded:closable" : "interstitial:closable") ? null : $"advert={s["advert"]}";
        if (s["advert"] != "none") return "an advert covers it";
        // For "room1-tutorial-clean" the screen is "room1", the scene "Room", the room "1" and the
        // rest "tutorial-clean"; "home-PopUpHelp" gives scene "Home". A name without a hyphen
        // throws.
        var screen = name[..name.IndexOf('-')];
        var scene = screen.StartsWith("room", StringComparison.Ordinal) ? "Room" : char.ToUpperInvariant(screen[0]) + screen[1..];
        if (s["scene"] != scene) return $"scene={s["scene"]}";
        if (scene == "Room" && s["room"] != screen["room".Length..]) return $"room={s["room"]}";
        if (scene == "Map")
        {
            // The value has two numbers around a slash, and equal ones mean nothing is unlocked:
            // "5/5" is a fault, "4/5" passes.
            var locked = s["locked"].Split('/');
            if (locked[0] == locked[1]) return "every room is locked";
        }
        var what = name[(screen.Length + 1)..];
        // The whole value must match, so a second pop-up or one not yet in its Shown state is a
        // fault.
        if (what.StartsWith("PopUp", StringComparison.Ordinal))
            return s["popups"] == what + ":Shown" ? null : $"popups={s["popups"]}";
        if (s["popups"] != "-") return $"a pop-up is up: {s["popups"]}";
        // The order of the arms matters: "unlocked-1" and "unlocked-2" also require that no daily
        // state is reported, while other "unlocked-" names pass on the checks above alone. A new
        // picture name needs an arm here, or it is reported as unknown.
        return what switch
        {
            "start" or "unlocked-1" or "unlocked-2" => s["daily"] == "-" ? null : $"daily={s["daily"]}",
            "daily-reward" => s["daily"] == "DailyRewardArrival:ended" ? null : $"daily={s["daily"]}",
            "tutorial-clean" => s["lesson"] == "1:Drag" ? null : $"lesson={s["lesson"]}",
            "tutorial-tap" => s["lesson"] == "4:Tap" ? null : $"lesson={s["lesson"]}",
            "tutorial-drag" => s["lesson"] == "6:Drag" ? null : $"lesson={s["lesson"]}",
            "tutorial-hint" => s["lesson"] == "9:Tap" ? null : $"lesson={s["lesson"]}",
            "hint" => s["hint"] == "1" ? null : "no hint shown",
            "option-menu" => s["options"] == "Shown" ? null : $"options={s["options"]}",
            "dragging" => s["drag"] == "1" ? null : "nothing dragged",
            "tool-cleaning" => s["clean"] == "1" ? null : "no tool cleaning",
            "particles" => s["particles"] == "1" ? null : "no particles",
            _ when what.StartsWith("unlocked-", StringComparison.Ordinal) => null,
            _ => "a name this test does not know",
        };
    }

    /// <summary>
    /// Splits "scene=Room room=1" into its pairs. Only the first equals sign divides, so a value
    /// may contain more; a word without one throws.
    /// </summary>
    private static Dictionary<string, string> State(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);

    [GeneratedRegex(@"^Picture (\S+) shows (.*)$")]
    private static partial Regex ShowsLine();

    /// <summary>
    /// Drops the leading number and the extension: "03-home-start.png" gives "home-start". A file
    /// named otherwise yields an empty name, which the comparison with the log then rejects.
    /// </summary>
    [GeneratedRegex(@"^\d+-(.+)\.png$")]
    private static partial Regex FileName();
}
