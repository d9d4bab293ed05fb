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
