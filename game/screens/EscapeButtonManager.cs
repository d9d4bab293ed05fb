using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The back key (Escape): a stack of back actions per screen; each accepted press sends the top
/// action to "Canvas" or to the main camera's object, then the key rests for two seconds.
/// </summary>
public class EscapeButtonManager : Behaviour
{
    /// <summary>The back actions of the current screen; the top entry is handled first.</summary>
    public static Stack<string> EscapeButonFunctionStack = new();

    public bool bDisableEsc;

    public static void AddEscapeButonFunction(string functionName, string functionParam) =>
        EscapeButonFunctionStack.Push(functionParam == "" ? functionName : functionName + "*" + functionParam);

    /// <summary>
    /// Pushes a back action right above the screen's base action, below anything opened since
    /// (a pop-up that opened with the screen lies over what asks for this place).
    /// </summary>
    public static void AddEscapeButonFunctionAboveBase(string functionName)
    {
        var above = new Stack<string>();
        while (EscapeButonFunctionStack.Count > 1) above.Push(EscapeButonFunctionStack.Pop());
        EscapeButonFunctionStack.Push(functionName);
        while (above.Count > 0) EscapeButonFunctionStack.Push(above.Pop());
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void OnSceneLoaded(Scene scene)
    {
        EscapeButonFunctionStack.Clear();
        bDisableEsc = false;
        if (SceneBindings.BackKeyBaseAction(scene.name) is { } baseAction) AddEscapeButonFunction(baseAction, "");
        SceneBindings.Check(scene);
    }

    protected override void Update()
    {
        if (bDisableEsc || !Input.GetKeyDown(KeyCode.Escape)) return;
        // Escape puts a carried item back; it is not also a back press.
        if (ClickToPlace.Carried is not null || ClickToPlace.TookEscapeThisFrame) return;
        if (EscapeButonFunctionStack.Count == 0)
        {
            StartCoroutine(nameof(DisableEsc));
            return;
        }
        var top = EscapeButonFunctionStack.Peek();
        Debug.Log(EscapeButonFunctionStack.Count + "    " + top);
        bDisableEsc = true;
        var camera = Camera.main?.gameObject;
        if (top.Contains('*'))
        {
            var parts = top.Split('*');
            var message = parts[0];
            var parameter = parts[1];
            Debug.Log(message);
            if (message == nameof(MenuManager.ClosePopUpMenuEsc))
            {
                GameObject.Find("Canvas")?.SendMessage(message, parameter);
            }
            else
            {
                camera?.SendMessage(message, parameter);
                EscapeButonFunctionStack.Pop();
            }
        }
        else if (EscapeButonFunctionStack.Count == 1 && top == nameof(RoomScene.btnPauseClick))
        {
            camera?.SendMessage(nameof(RoomScene.btnPauseClick));
        }
        else
        {
            EscapeButonFunctionStack.Pop();
            camera?.SendMessage(top);
        }
        StartCoroutine(nameof(DisableEsc));
    }

    public IEnumerator DisableEsc()
    {
        yield return new WaitForSeconds(2f);
        bDisableEsc = false;
    }
}
