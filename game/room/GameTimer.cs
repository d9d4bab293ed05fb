using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The level countdown: ticks once a second, shows m:ss, blinks and ticks in the last ten seconds.</summary>
public class GameTimer : Behaviour
{
    public Text? txtTimeLeft;
    public Animator? animTimeLeft;
    public bool bTestWatchVideo3Sec;

    protected override void Start()
    {
        InvokeRepeating(nameof(TimerTick), 0f, 1f);
        animTimeLeft = txtTimeLeft?.GetComponent<Animator>();
    }

    /// <summary>"4:45" for 285 seconds, "1:05" for 65, "0:09" for 9.</summary>
    public static string Format(int seconds) =>
        seconds >= 0 && seconds < Formatted.Length ? Formatted[seconds] : Compose(seconds);

    // Every countdown value a level can show, made once, so a tick makes no new string.
    private static readonly string[] Formatted = Enumerable.Range(0, 10 * 60).Select(Compose).ToArray();

    private static string Compose(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void TimerTick()
    {
        if (!RoomScene.bPause && !RoomScene.bAway)
        {
            if (!Tutorial.bTutorial) GameData.TimeLeft -= 1;
            if (GameData.TimeLeft <= 0)
            {
                GameData.TimeLeft = 0;
                if (!CleaningTool.bCleaning && !Item.bCleaning)
                {
                    gameObject.SendMessage(nameof(RoomScene.OutOfTime));
                    GameData.bOutOfTime = true;
                }
            }
        }
        ShowTime();
        bool lastTen = GameData.TimeLeft is >= 1 and <= 10;
        animTimeLeft?.SetBool("bTimerBlink", lastTen);
        if (!bTestWatchVideo3Sec && GameData.TimeLeft <= 3)
        {
            Debug.Log("test10s");
            bTestWatchVideo3Sec = true;
            AdsManager.Instance?.IsVideoRewardAvailable();
        }
        if (lastTen) SoundManager.Instance?.Play_TimeCountdown();
        else SoundManager.Instance?.Stop_TimeCountdown();
    }

    /// <summary>Receiver of "StopTimer": the countdown stops and its display freezes.</summary>
    public void StopTimer()
    {
        CancelInvoke(nameof(TimerTick));
        ShowTime();
        animTimeLeft?.SetBool("bTimerBlink", false);
        SoundManager.Instance?.Stop_TimeCountdown();
    }

    private void ShowTime()
    {
        if (txtTimeLeft is not null) txtTimeLeft.text = Format(GameData.TimeLeft);
    }
}
