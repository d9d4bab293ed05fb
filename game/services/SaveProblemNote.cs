using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved right now (a full disk, a
/// read-only folder). The game plays on; the store keeps trying and saves when it can.
/// </summary>
public sealed class SaveProblemNote : Behaviour
{
    public const string Message = "Your progress cannot be saved right now. Play on: it is saved as soon as it can be.";
    public const float ShowSeconds = 6f;

    /// <summary>The note's picture and text, hidden until needed.</summary>
    public GameObject? note;

    private bool failed, shown;

    protected override void Awake()
    {
        World.Current.Prefs.SavingFailed += OnSavingFailed;
        failed = World.Current.Prefs.CannotSave;
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy() => World.Current.Prefs.SavingFailed -= OnSavingFailed;

    // The store may fail in the middle of a frame (a quit, a pause); the note shows on the next update.
    private void OnSavingFailed() => failed = true;

    protected override void Update()
    {
        if (!failed || shown || note is null) return;
        shown = true;
        StartCoroutine(nameof(ShowNote));
    }

    public IEnumerator ShowNote()
    {
        note!.SetActive(true);
        yield return new WaitForSecondsRealtime(ShowSeconds);
        note.SetActive(false);
    }

    public bool IsShowing => note is not null && note.activeSelf;
}
