/*
 * Records the player's answer to the rate prompt and closes the pop-up. RateClicked accepts only
 * the first star click and passes its number to the ActivateStars coroutine, which lights the
 * stars, opens the store page for 4 or 5 and closes the menu half a second later. NoThanks records
 * the same mark and closes at once.
 */
using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>The rate prompt: five stars and a decline; four or five stars open the store page.</summary>
public class Rate : Behaviour
{
    public static int appStartedNumber;
    public static int alreadyRated;

    public string rateURL = "";
    public bool rateClicked;

    private const string StarPath = "PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG";

    protected override void Start() => rateURL = StoreAddress.ForApplication(Application.identifier);

    public void RateClicked(int number)
    {
        if (rateClicked) return;
        // Stored before the coroutine starts, so the answer is kept even if the wait is cut short.
        MarkRated();
        rateClicked = true;
        StartCoroutine(nameof(ActivateStars), number);
    }

    public IEnumerator ActivateStars(int number)
    {
        if (number is >= 1 and <= 3)
        {
            LightStars(number);
            yield return new WaitForSeconds(0.5f);
            HideRateMenu(GameObject.Find("PopUpRate"));
            yield return null;
        }
        else if (number is 4 or 5)
        {
            LightStars(number);
            if (rateURL != "") Application.OpenURL(rateURL);
            yield return new WaitForSeconds(0.5f);
            HideRateMenu(GameObject.Find("PopUpRate"));
            yield return new WaitForSeconds(0.5f);
            yield return null;
        }
        else
        {
            yield return null;
        }
        MarkRated();
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu(GameObject.Find("PopUpRate"));
    }

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open");

    public void HideRateMenu(GameObject? menu)
    {
        if (menu is null) return;
        GameObject.Find("Canvas")?.GetComponent<MenuManager>()?.ClosePopUpMenu(menu);
    }

    /// <summary>
    /// A decline lands here too, so the stored 1 means "answered", not "rated".
    /// </summary>
    private static void MarkRated()
    {
        alreadyRated = 1;
        PlayerPrefs.SetInt(PreferenceKeys.AlreadyRated, 1);
        PlayerPrefs.Save();
    }

    private static void LightStars(int number)
    {
        // Stars count from 1: for 3, StarBG1/Star1 to StarBG3/Star3 light up, and one not found is
        // skipped.
        for (int i = 1; i <= number; i++)
            if (GameObject.Find(StarPath + i + "/Star" + i)?.GetComponent<Image>() is { } img) img.enabled = true;
    }
}
