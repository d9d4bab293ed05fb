/*
 * Counts finished tasks and ends the level on the last one. Items report through TaskCompleted;
 * when the count reaches TotalTasks it halts play and starts End, which stops the timer, records
 * the win and opens a result pop-up. The buttons for next level, replay and home then load a scene
 * with input blocked.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Counting tasks, the end of a level and the end pop-ups' buttons.</summary>
public partial class RoomScene
{
    /// <summary>Receiver of "TaskCompleted" from an item, with the item's world position.</summary>
    public void TaskCompleted(Vector3 itemPos)
    {
        SoundManager.Instance?.Play_TaskCompleted();
        if (psController is not null && animTasks is not null) psController.ShootPS(itemPos, animTasks.transform.position);
        GameData.CompletedTasks += 1;
        if (GameData.CompletedTasks < GameData.TotalTasks)
        {
            animTasks?.SetTrigger("tTaskCompleted");
        }
        else
        {
            GameData.CompletedTasks = GameData.TotalTasks;
            bPause = true;
            animTasks?.SetTrigger("tAllTasksCompleted");
            StartCoroutine(nameof(End));
        }
        // Comes up at 5, 10, 15 and so on, including the last task when the total is a multiple of
        // five.
        if (GameData.CompletedTasks % 5 == 0) AdsManager.Instance?.ShowInterstitial();
        if (txtCompletedTasks is not null) txtCompletedTasks.text = GameData.CompletedTasks.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public IEnumerator End()
    {
        // Stopped before the wait, so no tick can lower the time that RecordWin reads a second
        // later.
        SendToSelf("StopTimer");
        yield return new WaitForSeconds(1f);
        var win = RoomRecords.RecordWin(GameData.CurrentLevel, GameData.TimeLeft);
        // Rooms 1 to 7 have a successor to unlock; room 8 gets the final pop-up instead.
        if (GameData.CurrentLevel <= 7)
        {
            PopUpLevelCompleted?.GetComponent<LevelResultView>()?.Show(win);
            if (PopUpLevelCompleted is not null) menuManager?.ShowPopUpMenu(PopUpLevelCompleted);
            GameData.UnlockLevel();
        }
        else if (PopUpWIN is not null)
        {
            menuManager?.ShowPopUpMenu(PopUpWIN);
        }
    }

    public void btnNextLevelClick()
    {
        AdsManager.Instance?.ShowInterstitial();
        PlayClick();
        GameData.CurrentLevel += 1;
        // Start copies selectedRoom into CurrentLevel, so raising CurrentLevel alone would build
        // the same room again.
        selectedRoom = GameData.CurrentLevel;
        BlockInput();
        menuManager?.LoadScene("Room");
    }

    public void btnReplayClick()
    {
        AdsManager.Instance?.ShowInterstitial();
        SendToSelf("StopTimer");
        PlayClick();
        BlockInput();
        // selectedRoom is static and unchanged, so the reloaded scene builds the same room.
        menuManager?.LoadScene("Room");
    }

    public void btnHomeClick()
    {
        AdsManager.Instance?.ShowInterstitial();
        SendToSelf("StopTimer");
        PlayClick();
        BlockInput();
        menuManager?.LoadScene("Map");
    }
}
