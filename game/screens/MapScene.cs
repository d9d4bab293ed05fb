using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The map of eight rooms: unlocked ones can be played; back asks before going home.</summary>
public class MapScene : Behaviour, ISoundSwitchView
{
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpAreYouSure;
    public MenuManager? menuManager;
    public CanvasGroup? BlockAll;

    protected override void Start()
    {
        // Unlocked rooms come from the store, which is only ever raised; a player never loses a room.
        GameData.RestoreLastLevel();
        BlockAll = GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>();
        if (BlockAll is not null) BlockAll.blocksRaycasts = false;
        ShowSoundSwitches();
        for (int i = 1; i <= 8; i++)
            if (GameObject.Find("ButtonPlayRoom" + i)?.GetComponent<Button>() is { } b)
                b.interactable = i <= GameData.LastLevel;
        if (World.Current.CanReadAhead) StartCoroutine(nameof(ReadAheadRooms));
    }

    /// <summary>How many of the newest unlocked rooms are read ahead: the one a player most likely opens next.</summary>
    public const int RoomsReadAhead = 1;

    /// <summary>The unlocked rooms whose pictures the map reads ahead, newest first.</summary>
    public static IEnumerable<int> RoomsToReadAhead(int lastLevel) =>
        Enumerable.Range(1, Math.Clamp(lastLevel, 1, 8)).Reverse().Take(RoomsReadAhead);

    /// <summary>
    /// While the map shows, the room picture of the newest unlocked room is decoded on a worker: it is
    /// the one picture whose decoding alone takes longer than all the item art decoded side by side when
    /// the room opens. Item art is not read ahead: held decoded, the pictures of a room weigh as much as
    /// the map itself, for a room the player may not open.
    /// </summary>
    public IEnumerator ReadAheadRooms()
    {
        yield return null;
        var world = World.Current;
        foreach (var room in RoomsToReadAhead(GameData.LastLevel))
        {
            var picture = "BGCompressed/Room" + room;
            if (world.Resources.Contains(picture)) world.ReadAhead([world.Resources.LoadAny(picture)]);
        }
    }

    public void btnPlayClick(int roomNo)
    {
        ClickSound();
        GameData.CurrentLevel = roomNo;
        RoomScene.selectedRoom = roomNo;
        StartCoroutine(nameof(PlayRoom));
        if (BlockAll is not null) BlockAll.blocksRaycasts = true;
    }

    public IEnumerator PlayRoom()
    {
        yield return new WaitForSeconds(0.3f);
        SceneManager.LoadScene("Room");
    }

    public void btnSoundClick() => MenuButtons.ToggleSound();

    public void ShowSoundSwitches() => SoundSwitch.Show(BtnSoundIcon, SoundOn, SoundOff);

    public void btnMoreGamesClick() => MenuButtons.Open(menuManager, PopUpCrossPromotion);

    public void btnBackClick() => MenuButtons.Open(menuManager, PopUpAreYouSure);

    public void btnBackNo() => MenuButtons.Close(menuManager, PopUpAreYouSure);

    public void btnBackYes()
    {
        ClickSound();
        GameData.LastLevel = 1;
        if (BlockAll is not null) BlockAll.blocksRaycasts = true;
        if (PopUpAreYouSure is not null) menuManager?.ClosePopUpMenu(PopUpAreYouSure);
        StartCoroutine(nameof(Back));
    }

    public IEnumerator Back()
    {
        yield return new WaitForSeconds(0.8f);
        SceneManager.LoadScene("Home");
    }

    public void ClickSound() => MenuButtons.ClickSound();
}
