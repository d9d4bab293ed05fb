using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Enter presses a pop-up's main button when nothing has the focus, so every pop-up marks one:
/// the answer that moves the player on, or the safe one where an answer cannot be taken back.
/// The rate prompt marks none, since its decline is for good and its other answer leaves the game.
/// </summary>
public class PopUpMainButtonTests : ScreenFixture
{
    private static readonly HashSet<string> WithoutMain = ["PopUpRate"];

    public static readonly TheoryData<string> Scenes = new() { "Home", "Map", "Room" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_pop_up_marks_one_main_button(string scene)
    {
        Open(scene);
        var popUps = SceneManager.GetActiveScene().GetRootGameObjects()
            .SelectMany(r => r.GetComponentsInChildren<Menu>(includeInactive: true))
            .Where(m => !WithoutMain.Contains(m.name))
            .ToList();
        Assert.NotEmpty(popUps);
        foreach (var menu in popUps)
        {
            var mains = menu.GetComponentsInChildren<PrimaryButton>(includeInactive: true);
            Assert.True(mains.Length == 1, $"{scene}: {menu.name} marks {mains.Length} main buttons");
        }
    }
}
