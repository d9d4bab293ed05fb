using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Marks a screen's or pop-up's main button: Enter presses it when no button has the focus.</summary>
public sealed class PrimaryButton : Behaviour
{
}
