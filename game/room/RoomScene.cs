using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Controller of the "Room" scene, on the main camera's object with <see cref="GameTimer"/> and
/// <see cref="Tutorial"/>: builds the level, counts its tasks, ends it, hands out hints, pauses.
/// </summary>
public partial class RoomScene : Behaviour, ISoundSwitchView
{
    /// <summary>A task-completion effect is still running.</summary>
    public static bool bTaskAnim;
    /// <summary>Play is halted: the timer does not count and items refuse input.</summary>
    public static bool bPause = true;
    /// <summary>The in-level option menu is open.</summary>
    public static bool bMoreOptionsMenu;
    /// <summary>The room to build, 1 to 8.</summary>
    public static int selectedRoom = 1;
    /// <summary>Per tool slot, the cleaning tasks still needing that tool.</summary>
    public static int[] ToolActionsLeft = new int[3];

    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpPause;
    public GameObject? PopUpLevelCompleted;
    public GameObject? PopUpLevelFailed;
    public GameObject? PopUpWatchVideoForTime;
    public GameObject? PopUpVideoNotAvailable;
    public GameObject? PopUpWIN;
    public MenuManager? menuManager;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public Image? BtnMenuBG;
    public Animator? animMoreOptionsMenu;
    public CanvasGroup? BlockAll;
    public CanvasGroup? HintBg;
    public Image? LevelBg;
    public Animator? animTasks;
    public Text? txtAllTasks;
    public Text? txtCompletedTasks;
    public Text? txtHintsLeft;
    public Image? imgHintsLeft;
    public Sprite? imgHintsLeftOff;
    public Sprite[] hintsLeft = [];
    public Button? btnHintsLeft;
    public int videoBonusHints;
    public int videoBonusTime;
    public List<SpriteRenderer> HintSprites = new();
    public ToolType[] tools = [ToolType.none, ToolType.none, ToolType.none];
    public bool bHintActivated;
    public bool bVideoBonusHintActivated;
    public string menuWatchVideoName = "";
    public ParticlesController? psController;

    private void SendToSelf(string message) => gameObject.SendMessage(message);

    private void PlayClick() => SoundManager.Instance?.Play_ButtonClick();

    private void BlockInput()
    {
        if (BlockAll is not null) BlockAll.blocksRaycasts = true;
    }
}
