/*
 * Averages the frame rate over each interval and writes it to the Text on the same object,
 * coloured by speed; without a Text it keeps measuring but shows nothing.
 */
using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>An on-screen frames-per-second display, refreshed every half second.</summary>
public class FPS_Counter : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public Text? FPS_Text;

    protected override void Start()
    {
        timeleft = updateInterval;
        FPS_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        timeleft -= Time.deltaTime;
        // Adds this frame's own rate: at normal time scale, frames of 0.02 and 0.04 seconds add 50
        // and 25, for a mean of 37.5.
        accum += Time.timeScale / Time.deltaTime;
        frames++;
        if (timeleft > 0) return;
        float rate = accum / frames;
        if (FPS_Text is not null)
        {
            FPS_Text.text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", rate);
            FPS_Text.color = ColourFor(rate);
        }
        // Clearing both totals keeps each reading independent of the intervals before it.
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }

    /// <summary>Red below 15, yellow below 25, green otherwise.</summary>
    public static Color ColourFor(float rate) => rate < 15 ? Color.red : rate < 25 ? Color.yellow : Color.green;
}
