using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The first scene's only job: go on to the splash screen (called once from scene data).</summary>
public class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => SceneManager.LoadScene("Splash");
}
