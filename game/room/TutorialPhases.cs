namespace TidyRooms.Game;

/// <summary>
/// The values of <see cref="Tutorial.TutorialPhase"/>. The numbers are the ones the game has
/// always compared, so they must not change.
/// </summary>
/// <remarks>
/// Who moves the tutorial from phase to phase:
/// <code>
/// lesson    demonstration        player's turn           done by the player      next
/// cleaning  CleaningDemo (1)     WaitingForCleaning (2)  Cleaned (3)  by the tool  tap
/// tap       -                    WaitingForTap (4)       Tapped (5)   by the item  drag
/// drag      DragDemo (6)         WaitingForDrag (7)      Placed (8)   by the item  hint
/// hint      -                    WaitingForHint (9)      HintShown (10) by hints   Over (100)
/// </code>
/// A cleaning or drag turn that sits idle for five seconds goes back to its demonstration
/// (2 to 1, 7 to 6). The hint display's end stores the tutorial as done and sets Over.
/// </remarks>
public static class TutorialPhases
{
    public const int NotStarted = 0;
    public const int CleaningDemo = 1;
    public const int WaitingForCleaning = 2;
    public const int Cleaned = 3;
    public const int WaitingForTap = 4;
    public const int Tapped = 5;
    public const int DragDemo = 6;
    public const int WaitingForDrag = 7;
    public const int Placed = 8;
    public const int WaitingForHint = 9;
    public const int HintShown = 10;
    public const int Over = 100;
}
