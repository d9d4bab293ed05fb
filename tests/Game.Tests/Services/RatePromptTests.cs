/*
 * Follows the rate prompt over several launches of the game, which share one preference file in a
 * temporary folder. NewLaunch ends the previous host, clears the static state and runs a new one
 * to the home screen, so only the file carries over. The prompt is due on the second launch, so
 * most tests call NewLaunch twice before they use it. They then rate, decline or press on, and
 * check the active menu, the stored values and the addresses that were opened.
 */
using TidyRooms.Ads;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>When the rate prompt comes up across launches, and what rating or declining does.</summary>
public sealed class RatePromptTests : IDisposable
{
    /// <summary>
    /// A new folder for each test instance, so launch counts do not leak between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-rate-").FullName;
    private HeadlessHost? host;

    private string PrefsFile => Path.Combine(folder, "prefs.json");

    /// <summary>A new process on the shared preference file, run from the first scene to the home screen.</summary>
    private World NewLaunch()
    {
        // The previous host is ended before a new one opens the same preference file.
        host?.Dispose();
        host = new HeadlessHost(new WorldOptions { PreferencesPath = PrefsFile, RethrowBehaviourExceptions = true, Seed = 1 });
        // Statics outlive a host inside one test process, so they are cleared to imitate a new
        // start. This comes before the platform is installed and the content registered, which the
        // first scene then finds in place.
        GameProcess.ResetAll();
        DesktopAdPlatform.Install();
        ContentCatalog.Register(host.World);
        host.World.Scenes.LoadImmediately("Intro");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 600));
        host.Step();
        return host.World;
    }

    /// <summary>
    /// Goes through the canvas transform because the prompt has to be found while it is inactive
    /// too.
    /// </summary>
    private static bool PromptShown => GameObject.Find("Canvas")!.transform.Find("PopUps/PopUpRate")!.gameObject.activeSelf;

    /// <summary>
    /// Looks the prompt up by name, so use it only while the prompt is open.
    /// </summary>
    private static Rate Prompt => GameObject.Find("PopUpRate")!.GetComponent<Rate>()!;

    private static Image Star(int i) =>
        GameObject.Find("Canvas")!.transform.Find($"PopUps/PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{i}/Star{i}")!.GetComponent<Image>()!;

    /// <summary>
    /// The cast relies on the host running with the platform services that record addresses instead
    /// of opening them.
    /// </summary>
    private static List<string> OpenedUrls => ((NullPlatformServices)World.Current.Platform).OpenedUrls;

    public void Dispose()
    {
        // The host goes first because its preference file lies in the folder that is deleted next.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_prompt_comes_up_on_every_second_launch_and_resets_the_counter()
    {
        var seen = new List<(string Log, bool Prompt, int Stored)>();
        for (int launch = 1; launch <= 4; launch++)
        {
            var world = NewLaunch();
            var log = Assert.Single(world.Log.Recent, l => l.StartsWith("appStartedNumber", StringComparison.Ordinal));
            seen.Add((log, PromptShown, PlayerPrefs.GetInt(PreferenceKeys.AppStartedNumber)));
        }
        // The count goes from 0 to 1 without a prompt, then to 2, which shows it and stores 0. The
        // third and fourth launches repeat the cycle.
        Assert.Equal(
            [("appStartedNumber 1", false, 1), ("appStartedNumber 2", true, 0), ("appStartedNumber 1", false, 1), ("appStartedNumber 2", true, 0)],
            seen);
    }

    [Fact]
    public void The_opened_prompt_is_the_active_pop_up_and_the_back_key_closes_it()
    {
        NewLaunch();
        NewLaunch();
        Assert.True(PromptShown);
        Assert.Equal("PopUpRate", MenuManager.activeMenu);
        Assert.Equal("ClosePopUpMenuEsc*PopUpRate", EscapeButtonManager.EscapeButonFunctionStack.Peek());
    }

    [Fact]
    public void A_second_visit_to_home_in_the_same_run_does_not_check_again()
    {
        NewLaunch();
        NewLaunch();
        // A count of 5 would bring the prompt up if home checked again, so a hidden prompt and an
        // unchanged 5 show that the check runs once per launch.
        PlayerPrefs.SetInt(PreferenceKeys.AppStartedNumber, 5);
        SceneManager.LoadScene("Map");
        host!.RunUntil(() => SceneManager.GetActiveScene().name == "Map");
        SceneManager.LoadScene("Home");
        host.RunUntil(() => SceneManager.GetActiveScene().name == "Home");
        host.Step();
        Assert.False(PromptShown);
        Assert.Equal(5, PlayerPrefs.GetInt(PreferenceKeys.AppStartedNumber));
    }

    [Fact]
    public void Once_rated_the_counter_is_neither_read_nor_reset_and_nothing_is_logged()
    {
        var world = NewLaunch();
        PlayerPrefs.SetInt(PreferenceKeys.AlreadyRated, 1);
        for (int launch = 2; launch <= 3; launch++)
        {
            world = NewLaunch();
            Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("appStartedNumber", StringComparison.Ordinal));
            Assert.False(PromptShown);
            // The count keeps rising with each launch, to 2 and then 3, although nothing acts on
            // it once the player has rated.
            Assert.Equal(launch, PlayerPrefs.GetInt(PreferenceKeys.AppStartedNumber));
            Assert.Equal(1, Rate.alreadyRated);
        }
    }

    [Fact]
    public void Three_stars_light_three_and_close_without_the_store()
    {
        NewLaunch();
        NewLaunch();
        Prompt.RateClicked(3);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(1, 5).Select(i => Star(i).enabled));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.AlreadyRated));
        // The two waits bracket the closing delay: still open after 0.45 seconds and closed after
        // 0.55.
        host!.RunSeconds(0.45f);
        Assert.Equal("PopUpRate", MenuManager.activeMenu);
        host.RunSeconds(0.1f);
        Assert.Equal("", MenuManager.activeMenu);
        // The active menu is cleared before the object is switched off, so hiding gets its own
        // wait.
        Assert.True(host.RunUntil(() => !PromptShown, 60));
        Assert.Empty(OpenedUrls);
    }

    [Fact]
    public void Five_stars_open_the_store_page_once_at_once()
    {
        NewLaunch();
        NewLaunch();
        // Kept in a variable because the calls below come after the prompt has begun to close,
        // when a lookup by name may no longer find it.
        var prompt = Prompt;
        var star5 = GameObject.Find("PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG5")!;
        host!.RunSeconds(0.5f);
        TapAt(star5);
        Assert.Equal(["market://details?id=com.tidyrooms.game"], OpenedUrls);
        Assert.All(Enumerable.Range(1, 5), i => Assert.True(Star(i).enabled));
        // Further ratings during the closing must not open the store again, which the single
        // recorded address confirms.
        prompt.RateClicked(4);
        prompt.RateClicked(5);
        Assert.True(host.RunUntil(() => !PromptShown, 120));
        host.RunSeconds(1f);
        Assert.Single(OpenedUrls);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.AlreadyRated));
    }

    [Fact]
    public void Declining_closes_at_once_and_the_prompt_never_returns()
    {
        NewLaunch();
        NewLaunch();
        // It declines for good, so it must not read like a later reminder.
        var decline = GameObject.Find("Canvas")!.transform.Find("PopUps/PopUpRate")!.GetComponentsInChildren<Transform>(includeInactive: true)
            .First(t => t.name == "ButtonNoThanks");
        Assert.Equal("No thanks", decline.GetComponentInChildren<Text>()!.text);
        Prompt.NoThanks();
        Assert.Equal("", MenuManager.activeMenu);
        Assert.True(host!.RunUntil(() => !PromptShown, 60));
        // The prompt reset the count to 0, so without the refusal it would be due again on the
        // fourth launch, which this range includes.
        for (int launch = 3; launch <= 5; launch++)
        {
            NewLaunch();
            Assert.False(PromptShown);
        }
        Assert.Empty(OpenedUrls);
    }

    private void TapAt(GameObject ui) => host!.Tap(((RectTransform)ui.transform).ScreenCentre);
}
