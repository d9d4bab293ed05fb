using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The level-failed pop-up's line, worded by how far the player got when the time ran out.</summary>
public class TimeUpView : Behaviour
{
    public Text? txtMessage;

    protected override void OnEnable()
    {
        if (txtMessage is not null) txtMessage.text = Line(GameData.CompletedTasks, GameData.TotalTasks);
    }

    public static string Line(int done, int total)
    {
        if (done <= 0) return "Have another go at this room!";
        if (total - done <= 3) return "So close! Try the room again?";
        return done * 2 >= total ? "Over halfway! Try again?" : "A good start! Try again?";
    }
}
