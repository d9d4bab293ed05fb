/*
 * Opens and closes a screen's pop-ups, fills the shared message pop-up and loads scenes by name.
 * Opening goes through ShowPopUpMenu and closing through ClosePopUpMenu, which together look after
 * the object's Menu component, the static activeMenu name and, outside "Room", the back-key stack.
 * The back key comes in through ClosePopUpMenuEsc with the name registered at opening. Static
 * fields outlive a scene: Start resets activeMenu but leaves bStartInterstitalShown set, so the
 * rate prompt is decided only once per run.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The screen's pop-up manager on the root UI object "Canvas": opens and closes pop-ups, shows
/// messages, loads scenes, and on the first home screen of a run decides on the rate prompt.
/// </summary>
public class MenuManager : Behaviour
{
    /// <summary>Name of the pop-up most recently opened; "" once it has been closed.</summary>
    public static string activeMenu = "";
    /// <summary>The home screen has started once in this run.</summary>
    public static bool bStartInterstitalShown;

    /// <summary>
    /// Set on each open and not cleared on close, so it can still refer to a closed pop-up; null
    /// when the opened object has no Menu.
    /// </summary>
    public Menu? currentPopUpMenu;
    public List<GameObject> disabledObjects = new();
    public GameObject? ratePopUp;

    private const string MessagePath = "PopUps/PopUpMessage";
    private const string MessageTitlePath = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string MessageRibbonPath = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/Ribbon";
    private const string MessageBodyPath = "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    private static bool InScene(string name) => SceneManager.GetActiveScene().name == name;

    protected override void Start()
    {
        activeMenu = "";
        // Looked up before the loop below hides objects, because Find does not return a hidden
        // one.
        if (InScene("Home")) ratePopUp = GameObject.Find("PopUps/PopUpRate");
        foreach (var o in disabledObjects)
            if (o) o.SetActive(false);
        if (InScene("Home") && !bStartInterstitalShown)
        {
            bStartInterstitalShown = true;
            Rate.alreadyRated = PlayerPrefs.HasKey(PreferenceKeys.AlreadyRated) ? PlayerPrefs.GetInt(PreferenceKeys.AlreadyRated) : 0;
            if (Rate.alreadyRated == 0)
            {
                Rate.appStartedNumber = PlayerPrefs.GetInt(PreferenceKeys.AppStartedNumber, 0);
                Debug.Log("appStartedNumber " + Rate.appStartedNumber);
                // SplashScene adds one to the stored count at each launch. Launch 1 stores 1 and
                // shows nothing; launch 2 stores 2, so the prompt opens and the count returns to
                // 0; launch 4 prompts again, until AlreadyRated is stored as non-zero.
                if (Rate.appStartedNumber >= 2)
                {
                    Rate.appStartedNumber = 0;
                    PlayerPrefs.SetInt(PreferenceKeys.AppStartedNumber, 0);
                    PlayerPrefs.Save();
                    if (ratePopUp is not null) ShowPopUpMenu(ratePopUp);
                }
            }
        }
    }

    public void ShowPopUpMenu(GameObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        currentPopUpMenu?.OpenMenu();
        activeMenu = menu.name;
        SoundManager.Instance?.Play_PopUp(0.05f);
        // The back key gets the method and the object as names, so renaming a pop-up while it is
        // open would keep ClosePopUpMenuEsc from finding it.
        if (!InScene("Room")) EscapeButtonManager.AddEscapeButonFunction(nameof(ClosePopUpMenuEsc), menu.name);
    }

    public void ClosePopUpMenu(GameObject menu)
    {
        menu.GetComponent<Menu>()?.CloseMenu();
        // Closing a pop-up that is not the latest one opened leaves the latest one's name in
        // place.
        if (activeMenu == menu.name) activeMenu = "";
        SoundManager.Instance?.Play_PopUp(0.4f);
        // Mirrors the registration in ShowPopUpMenu. Pop takes the top entry whichever pop-up it
        // belongs to, so pop-ups should close in the reverse order of opening; the count check
        // matters because Pop throws on an empty stack.
        if (!InScene("Room") && EscapeButtonManager.EscapeButonFunctionStack.Count > 0)
            EscapeButtonManager.EscapeButonFunctionStack.Pop();
    }

    /// <summary>The back key's way of closing a pop-up by name; nothing when no such object is shown.</summary>
    public void ClosePopUpMenuEsc(string menuName)
    {
        if (GameObject.Find(menuName) is { } menu) ClosePopUpMenu(menu);
    }

    public void LoadScene(string levelName) => Load(levelName, background: false);

    public void LoadSceneAsync(string levelName) => Load(levelName, background: true);

    /// <summary>
    /// An empty name or a SceneLoadException ends in a log line and the current scene stays, so
    /// callers get no sign of failure.
    /// </summary>
    private static void Load(string levelName, bool background)
    {
        if (levelName == "")
        {
            Debug.Log("Can't load scene: Level name to set");
            return;
        }
        try
        {
            if (background) SceneManager.LoadSceneAsync(levelName);
            else SceneManager.LoadScene(levelName);
        }
        catch (SceneLoadException e)
        {
            Debug.Log("Can't load scene: " + e.Message);
        }
    }

    public void EnableObject(GameObject? gameObject)
    {
        if (gameObject && !gameObject!.activeSelf) gameObject.SetActive(true);
    }

    public void DisableObject(GameObject? gameObject)
    {
        if (gameObject && gameObject!.activeSelf) gameObject.SetActive(false);
    }

    public void ShowMessage(string message) => Debug.Log(message);

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetTitle(messageTitleText);
        SetText(MessageBodyPath, messageText);
        OpenMessage();
    }

    /// <summary>
    /// Changes the title without opening anything; ShowPopUpMessageCustomMessageText then sets the
    /// body and opens the pop-up with whatever title was set last.
    /// </summary>
    public void ShowPopUpMessageTitleText(string messageTitleText) => SetTitle(messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(MessageBodyPath, messageText);
        OpenMessage();
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    // A message without a title ("Video not available at the moment") shows no empty ribbon.
    private void SetTitle(string title)
    {
        SetText(MessageTitlePath, title);
        if (transform.Find(MessageRibbonPath) is { } ribbon) ribbon.gameObject.SetActive(title.Length > 0);
    }

    /// <summary>
    /// Paths are relative to this object's transform; a renamed child or a missing Text leaves the
    /// old text without any error.
    /// </summary>
    private void SetText(string path, string value)
    {
        if (transform.Find(path)?.GetComponent<Text>() is { } t) t.text = value;
    }

    private void OpenMessage()
    {
        if (transform.Find(MessagePath) is { } popUp) ShowPopUpMenu(popUp.gameObject);
    }
}
