namespace TidyRooms.Game;

/// <summary>
/// All class-wide state of the game back to what a new process has. Tests run many games in one
/// process and call it between them (through the content's <c>GameProcess.ResetAll</c>, which also
/// resets the content's own); a real run never needs it. A test finds any field this misses.
/// </summary>
public static class ProcessState
{
    public static void ResetAll()
    {
        GameData.ResetForTests();
        ItemsData.ResetForTests();
        Tutorial.bTutorial = false;
        Tutorial.TutorialPhase = TutorialPhases.NotStarted;
        Tutorial.Instance = null;
        RoomScene.bTaskAnim = false;
        RoomScene.bPause = true;
        RoomScene.bMoreOptionsMenu = false;
        RoomScene.bAway = false;
        RoomScene.selectedRoom = 1;
        RoomScene.ToolActionsLeft = new int[3];
        Item.bCleaning = false;
        Item.TopBorder = 0;
        Item.LeftBorder = 0;
        CleaningTool.activeToolNo = 0;
        CleaningTool.bCleaning = false;
        ClickToPlace.Reset();
        MenuManager.activeMenu = "";
        MenuManager.bStartInterstitalShown = false;
        EscapeButtonManager.EscapeButonFunctionStack = new Stack<string>();
        Rate.appStartedNumber = 0;
        Rate.alreadyRated = 0;
        DailyRewards.LevelReward = 0;
        DailyRewards.Now = () => DateTime.Now;
        SoundManager.ResetForTests();
        AdsManager.ResetForTests();
        AdPlatform.Reset();
        AdSettings.Current = AdSettings.Off;
    }
}
