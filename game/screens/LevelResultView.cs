using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The level-completed pop-up's stars and best time: earned stars shine, the rest stay pale.</summary>
public class LevelResultView : Behaviour
{
    public static readonly Color UnearnedStar = new(1f, 1f, 1f, 0.28f);
    private static readonly Color NewBestColour = new(0.9f, 0.33f, 0.45f, 1f);
    private static readonly Color BestColour = new(0.45f, 0.42f, 0.55f, 1f);

    public Image[] stars = [];
    public Sprite? starEarned;
    public Sprite? starNotEarned;
    public Text? txtBest;

    /// <summary>An earned star shows the full picture; one not earned the empty one (or a faded full one).</summary>
    public static void ShowStar(Image star, bool earned, Sprite? full, Sprite? empty)
    {
        if (full is not null && empty is not null)
        {
            star.sprite = earned ? full : empty;
            star.color = Color.white;
        }
        else star.color = earned ? Color.white : UnearnedStar;
    }

    public static bool LooksEarned(Image star, Sprite? full) => full is not null ? star.sprite == full : star.color == Color.white;

    public void Show(RoomWin win)
    {
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) ShowStar(star, i < win.Stars, starEarned, starNotEarned);
        if (txtBest is null) return;
        txtBest.text = Describe(win);
        txtBest.color = win.NewBest ? NewBestColour : BestColour;
    }

    public static string Describe(RoomWin win) =>
        win.NewBest ? $"New best! {GameTimer.Format(win.Best.TimeLeft)} left" : $"Best: {GameTimer.Format(win.Best.TimeLeft)} left";
}
