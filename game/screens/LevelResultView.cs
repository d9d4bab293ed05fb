using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The level-completed pop-up's stars and best time: earned stars shine, the rest stay pale.</summary>
public class LevelResultView : Behaviour
{
    public static readonly Color UnearnedStar = new(1f, 1f, 1f, 0.28f);

    public Image[] stars = [];
    public Text? txtBest;

    public void Show(RoomWin win)
    {
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.color = i < win.Stars ? Color.white : UnearnedStar;
        if (txtBest is not null) txtBest.text = Describe(win);
    }

    public static string Describe(RoomWin win) =>
        win.NewBest ? $"New best! {GameTimer.Format(win.Best.TimeLeft)} left" : $"Best: {GameTimer.Format(win.Best.TimeLeft)} left";
}
