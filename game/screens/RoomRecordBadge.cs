using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A map card's stars and best time; hidden until the room has been won.</summary>
public class RoomRecordBadge : Behaviour
{
    public int room;
    public Image[] stars = [];
    public Text? txtBest;
    public GameObject? holder;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var best = RoomRecords.Best(room);
        holder?.SetActive(best is not null);
        if (best is not { } b) return;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.color = i < b.Stars ? Color.white : LevelResultView.UnearnedStar;
        if (txtBest is not null) txtBest.text = "Best " + GameTimer.Format(b.TimeLeft);
    }
}
