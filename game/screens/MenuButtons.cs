using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>What the home and map screens' buttons do alike: the click, the sound switch, opening and closing a pop-up.</summary>
internal static class MenuButtons
{
    public static void ClickSound() => SoundManager.Instance?.Play_ButtonClick();

    public static void ToggleSound()
    {
        SoundSwitch.Toggle();
        ClickSound();
    }

    public static void Open(MenuManager? menus, GameObject? popUp)
    {
        ClickSound();
        if (popUp is not null) menus?.ShowPopUpMenu(popUp);
    }

    public static void Close(MenuManager? menus, GameObject? popUp)
    {
        ClickSound();
        if (popUp is not null) menus?.ClosePopUpMenu(popUp);
    }
}
