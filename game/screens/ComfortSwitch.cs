using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>A settings switch for one comfort: its check mark shows the stored (or the window's) state.</summary>
public class ComfortSwitch : Behaviour
{
    public enum Setting
    {
        Fullscreen,
        ShowWhereItGoes,
        ReducedMotion,
        LargeText,
    }

    public Setting setting;
    public GameObject? checkMark;
    public GameObject? offMark;

    public bool IsOn => setting switch
    {
        Setting.Fullscreen => Screen.fullScreen,
        Setting.ShowWhereItGoes => ComfortSettings.ShowWhereItGoes,
        Setting.ReducedMotion => ComfortSettings.ReducedMotion,
        _ => ComfortSettings.LargeText,
    };

    /// <summary>The switch's button calls this.</summary>
    public void Toggle()
    {
        SoundManager.Instance?.Play_ButtonClick();
        bool on = !IsOn;
        switch (setting)
        {
            case Setting.Fullscreen: Screen.fullScreen = on; break;
            case Setting.ShowWhereItGoes: ComfortSettings.ShowWhereItGoes = on; break;
            case Setting.ReducedMotion: ComfortSettings.ReducedMotion = on; break;
            case Setting.LargeText: ComfortSettings.LargeText = on; break;
        }
        Show();
    }

    protected override void OnEnable() => Show();

    // F11 may switch fullscreen while the settings are open.
    protected override void LateUpdate()
    {
        if (checkMark is not null && checkMark.activeSelf != IsOn) Show();
    }

    private void Show()
    {
        checkMark?.SetActive(IsOn);
        offMark?.SetActive(!IsOn);
    }
}
