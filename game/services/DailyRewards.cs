using System.Collections;
using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The six-day reward calendar on the "DailyReward" panel: on each new calendar day the streak
/// advances (day 6 wraps to day 1), after a longer gap it restarts, and collecting counts coins up.
/// </summary>
public class DailyRewards : Behaviour
{
    /// <summary>
    /// Indexed by streak day, so day 3 pays 300; index 0 stands for a streak that has not begun.
    /// </summary>
    public static int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
    public static int LevelReward;

    /// <summary>The clock the calendar reads (tests set it).</summary>
    public static Func<DateTime> Now = () => DateTime.Now;

    public bool rewardCompleted;
    public Text? moneyText;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";
    public string enterDay = "", enterMonth = "", enterYear = "";
    public string quitDay = "", quitMonth = "", quitYear = "";

    private const string PanelName = "DailyReward";

    /// <summary>A day was granted on this creation and the panel has not left yet.</summary>
    public bool Shown { get; private set; }
    private const string CoinTextPath = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>What the calendar does on a creation.</summary>
    public enum Outcome { SameDay, Advance, Restart }

    protected override void Awake()
    {
        moneyText = GameObject.Find(CoinTextPath)?.GetComponent<Text>();
        if (moneyText is not null) moneyText.text = "0";
        var now = Now();
        enterDay = Str(now.Day);
        enterMonth = Str(now.Month);
        enterYear = Str(now.Year);
        LevelReward = PlayerPrefs.HasKey(PreferenceKeys.LevelReward) ? PlayerPrefs.GetInt(PreferenceKeys.LevelReward) : 0;
        if (!PlayerPrefs.HasKey(PreferenceKeys.VremeQuit))
        {
            LevelReward = 0;
            PlayerPrefs.SetInt(PreferenceKeys.LevelReward, 0);
            // The first day is stored now, so a player who never quits from this screen still
            // has a calendar to come back to tomorrow.
            StoreNow();
            return;
        }
        lastPlayDate = PlayerPrefs.GetString(PreferenceKeys.VremeQuit);
        Outcome outcome;
        if (StoredTime.TryParse(lastPlayDate, out quitTime))
        {
            quitDay = Str(quitTime.Day);
            quitMonth = Str(quitTime.Month);
            quitYear = Str(quitTime.Year);
            outcome = Decide(Int(enterYear) - Int(quitYear), Int(enterMonth), Int(quitMonth), Int(enterDay), Int(quitDay));
        }
        else
        {
            Debug.Log($"Daily reward: the stored time \"{lastPlayDate}\" cannot be read; the streak starts again at day 1.");
            outcome = Outcome.Restart;
        }
        // A stored day outside the calendar (an edited or damaged file) starts the streak again.
        if (LevelReward is < 0 or > 6) outcome = Outcome.Restart;
        if (outcome == Outcome.SameDay) return;
        if (outcome == Outcome.Advance) LevelReward = LevelReward <= 5 ? LevelReward + 1 : 1;
        else LevelReward = 1;
        GetComponent<Animator>()?.Play("DailyRewardArrival");
        Shown = true;
        SetActiveDay(LevelReward);
        GameObject.Find("Day" + LevelReward)?.GetComponent<Animator>()?.Play("DailyRewardDay");
        PlayerPrefs.SetInt(PreferenceKeys.LevelReward, LevelReward);
        // The day counts as given once granted, so coming back the same day grants nothing more.
        StoreNow();
    }

    protected override void Start()
    {
        // The back key closes the panel as its close button does. The entry goes right above the
        // screen's own back action, under a pop-up that opened with the screen (the rate prompt),
        // which lies over the panel and so is closed first.
        if (Shown) EscapeButtonManager.AddEscapeButonFunctionAboveBase(nameof(HomeScene.CloseDailyReward));
    }

    /// <summary>The calendar's decision table; only day numbers are compared when the month or year differs.</summary>
    public static Outcome Decide(int yearDiff, int enterMonth, int quitMonth, int enterDay, int quitDay)
    {
        // From 31 December to 1 January the year difference is 1 and the streak goes on.
        if (yearDiff >= 1) return quitDay == 31 && enterDay == 1 ? Outcome.Advance : Outcome.Restart;
        if (enterMonth == quitMonth)
        {
            // From the 14th to the 15th gives 1 and advances; to the 16th gives 2 and restarts.
            // Zero or less, as when the clock is set back within the month, counts as the same
            // day.
            int d = enterDay - quitDay;
            return d <= 0 ? Outcome.SameDay : d == 1 ? Outcome.Advance : Outcome.Restart;
        }
        if (enterDay != 1) return Outcome.Restart;
        // On the first of a month the streak goes on only if the last visit was on a month's final
        // day: 30 April to 1 May advances, 29 April restarts. February accepts 28 and 29, so no
        // leap-year test is needed.
        bool advance = quitMonth switch
        {
            1 or 3 or 5 or 7 or 8 or 10 or 12 => quitDay == 31,
            4 or 6 or 9 or 11 => quitDay == 30,
            _ => quitDay >= 28,
        };
        return advance ? Outcome.Advance : Outcome.Restart;
    }

    public void SetActiveDay(int dayNumber)
    {
        if (GameObject.Find("Day" + dayNumber + "/Image")?.GetComponent<Image>() is { } img) img.color = new Color(255, 255, 255, 1);
    }

    public void Collect()
    {
        if (LevelReward <= 5) TakeReward();
        else TakeSixthReward();
    }

    public void TakeReward()
    {
        if (rewardCompleted) return;
        if (LevelReward != 6) StartCoroutine(nameof(moneyCounter), DailyRewardAmount[Math.Clamp(LevelReward, 0, 6)]);
        rewardCompleted = true;
        // The collected reward is written at once, not only when the coins have finished counting.
        StoreNow();
    }

    /// <summary>Day 6 is its own prize and counts no coins; collecting it sends the panel away.</summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        HideAfterSixtDay();
    }

    public IEnumerator moneyCounter(int kolicina)
    {
        int current = moneyText is not null && int.TryParse(moneyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        int suma = current + kolicina;
        int korak = kolicina / 10;
        while (current != suma)
        {
            current += korak;
            if (moneyText is not null) moneyText.text = Str(current);
            yield return new WaitForSeconds(0.07f);
        }
        StoreNow();
        yield return new WaitForSeconds(0.2f);
        Depart();
    }

    public void HideAfterSixtDay() => Depart();

    /// <summary>The back key on the home screen while the panel is up.</summary>
    public void CloseByBackKey()
    {
        if (Shown) Depart();
    }

    private void Depart()
    {
        GetComponent<Animator>()?.Play("DailyRewardDeparting");
        if (!Shown) return;
        Shown = false;
        // Gone by its own controls: its back entry, when still on top, goes with it, so the next
        // press does what the screen's back key does.
        var stack = EscapeButtonManager.EscapeButonFunctionStack;
        if (stack.Count > 0 && stack.Peek() == nameof(HomeScene.CloseDailyReward)) stack.Pop();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) StoreNow();
    }

    protected override void OnApplicationQuit() => StoreNow();

    private void StoreNow()
    {
        timeQuitString = StoredTime.Format(Now());
        PlayerPrefs.SetString(PreferenceKeys.VremeQuit, timeQuitString);
        PlayerPrefs.Save();
    }

    private static string Str(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}

/// <summary>The daily reward's stored time: the invariant culture's general form, so the system's language never breaks it.</summary>
public static class StoredTime
{
    /// <summary>
    /// TryParse accepts exactly this format and culture, so change both together; a stored time it
    /// cannot read restarts the streak.
    /// </summary>
    public static string Format(DateTime t) => t.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime t) =>
        DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out t);
}
