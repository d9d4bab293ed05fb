using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The home screen: play, sound switch, help and more games; the back key shows an advert.</summary>
public class HomeScene : Behaviour, ISoundSwitchView
{
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpHelp;
    public MenuManager? menuManager;
    public CanvasGroup? BlockAll;

    protected override void Start()
    {
        Input.multiTouchEnabled = false;
        BlockAll = GameObject.Find("Canvas/BlockAll")?.GetComponent<CanvasGroup>();
        if (BlockAll is not null) BlockAll.blocksRaycasts = false;
        ShowSoundSwitches();
        GameData.Init();
    }

    public void btnPlayClick()
    {
        ClickSound();
        AdsManager.Instance?.ShowInterstitial();
        StartCoroutine(nameof(LoadMap));
    }

    public IEnumerator LoadMap()
    {
        yield return new WaitForSeconds(0.3f);
        SceneManager.LoadScene("Map");
    }

    public void btnSoundClick() => MenuButtons.ToggleSound();

    public void ShowSoundSwitches() => SoundSwitch.Show(BtnSoundIcon, SoundOn, SoundOff);

    public void btnMoreGamesClick() => MenuButtons.Open(menuManager, PopUpCrossPromotion);

    public void btnHelpClick() => MenuButtons.Open(menuManager, PopUpHelp);

    public void btnCloseHelpClick() => MenuButtons.Close(menuManager, PopUpHelp);

    /// <summary>The back key on the home screen: an interstitial, the game stays open.</summary>
    public void ExitGame() => AdsManager.Instance?.ShowInterstitial();

    /// <summary>The back key while the daily reward panel is up: the panel leaves, as by its close button.</summary>
    public void CloseDailyReward() => FindObjectOfType<DailyRewards>()?.CloseByBackKey();

    public void ClickSound() => MenuButtons.ClickSound();
}
