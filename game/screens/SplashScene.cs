using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Counts the launch and fills the loading bar in twenty steps, then loads the home screen.</summary>
public class SplashScene : Behaviour
{
    public int appStartedNumber;
    public Image? progressBar;
    public float myProgress;
    public string sceneToLoad = "";

    protected override void Start()
    {
        sceneToLoad = "Home";
        progressBar = GameObject.Find("ProgressBar")?.GetComponent<Image>();
        appStartedNumber = NextLaunchCount(PlayerPrefs.HasKey(PreferenceKeys.AppStartedNumber) ? PlayerPrefs.GetInt(PreferenceKeys.AppStartedNumber) : null);
        PlayerPrefs.SetInt(PreferenceKeys.AppStartedNumber, appStartedNumber);
        StartCoroutine(nameof(LoadScene));
    }

    /// <summary>The launch count after this launch: it stops at the largest int, and a count that went negative starts again at 1.</summary>
    public static int NextLaunchCount(int? stored) => stored switch
    {
        null or < 0 => 1,
        int.MaxValue => int.MaxValue,
        { } n => n + 1,
    };

    public IEnumerator LoadScene()
    {
        while (true)
        {
            // Checked before adding, so the full bar stays up for one more 0.05 second wait before
            // the scene changes.
            if (myProgress >= 1.0f)
            {
                SceneManager.LoadScene(sceneToLoad);
                yield break;
            }
            myProgress += 0.05f;
            if (progressBar is not null) progressBar.fillAmount = myProgress;
            yield return new WaitForSeconds(0.05f);
        }
    }
}
