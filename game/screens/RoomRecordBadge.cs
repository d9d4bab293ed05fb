/*
 * Reads the room's best record when the card starts, or whenever Refresh is called, and shows or
 * hides the holder to match.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A map card's stars and best time; hidden until the room has been won.</summary>
public class RoomRecordBadge : Behaviour
{
    public int room;
    public Image[] stars = [];
    public Sprite? starEarned;
    public Sprite? starNotEarned;
    public Text? txtBest;
    public GameObject? holder;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var best = RoomRecords.Best(room);
        holder?.SetActive(best is not null);
        if (best is not { } b) return;
        // Stars fill from index 0: with b.Stars at 2 and three images, 0 and 1 get the earned look
        // and 2 does not.
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) LevelResultView.ShowStar(star, i < b.Stars, starEarned, starNotEarned);
        if (txtBest is not null) txtBest.text = "Best " + GameTimer.Format(b.TimeLeft);
    }
}
