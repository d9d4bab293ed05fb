using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests.Looks;

/// <summary>
/// Every caption on a button reads: a frame is drawn with the pop-up fully open, and the pixels
/// under each caption (the button's picture as it is stretched, and whatever shows through it)
/// are compared with the caption's colour.
/// </summary>
public sealed class CaptionContrastTests : ScreenFixture
{
    private const double Needed = 4.5;

    public static TheoryData<string, string> Screens() => new()
    {
        { "Home", "" },
        { "Home", "PopUps/PopUpRate" },
        { "Home", "PopUps/PopUpSettings" },
        { "Home", "PopUps/PopUpMessage" },
        { "Home", "DailyReward" },
        { "Map", "" },
        { "Map", "PopUps/PopUpAreYouSure" },
        { "Room", "PopUps/PopUpLevelCompleted" },
        { "Room", "PopUps/PopUpLevelFailed" },
        { "Room", "PopUps/PopUpWatchVideoForTime" },
        { "Room", "PopUps/PopUpMessage" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Captions_stand_out_from_their_buttons(string scene, string shown)
    {
        var root = Show(scene, shown);
        var captions = Captions(root).ToList();
        Assert.NotEmpty(captions);

        var frame = new RecordingGraphics();
        World.Graphics = frame;
        Host.Step();
        var compositor = new FrameCompositor(frame);
        var faults = new List<string>();
        foreach (var caption in captions)
        {
            int index = frame.Commands.FindIndex(c => c is TextCommand t && t.Text == caption.text);
            Assert.True(index >= 0, $"\"{caption.text}\" was not drawn");
            var t = (TextCommand)frame.Commands[index];
            var size = frame.MeasureText(t.Font, t.Text, t.PixelSize);
            // A caption out of the window (the daily panel waiting above it) is not seen.
            if (t.TopLeft.Y + size.Y < 0 || t.TopLeft.Y > World.Screen.Height) continue;
            var ink = new Vector3(t.Color.r, t.Color.g, t.Color.b);
            var worst = (Ratio: double.MaxValue, At: Vector2.Zero, Under: Vector3.Zero);
            for (float y = t.TopLeft.Y + 1; y < t.TopLeft.Y + size.Y; y += 2)
            for (float x = t.TopLeft.X + 1; x < t.TopLeft.X + size.X; x += 2)
            {
                var under = compositor.ColourUnder(new Vector2(x, y), index);
                var ratio = FrameCompositor.Contrast(ink, under);
                if (ratio < worst.Ratio) worst = (ratio, new Vector2(x, y), under);
            }
            if (worst.Ratio < Needed)
                faults.Add($"\"{caption.text}\" ({caption.transform.parent!.name}): {worst.Ratio:0.00}:1 at {worst.At} over {Bytes(worst.Under)}");
        }
        Assert.True(faults.Count == 0, $"in {scene} {shown}:\n" + string.Join("\n", faults));
    }

    /// <summary>Opens the scene with the pop-up (or panel) fully shown; returns what holds the captions.</summary>
    private Transform Show(string scene, string shown)
    {
        PlayerPrefs.SetInt("TUTORIAL", 1);
        RoomScene.selectedRoom = 1;
        if (shown == "DailyReward")
        {
            // A player back the next day: the panel arrives with day 3 to collect.
            PlayerPrefs.SetString("VremeQuit", StoredTime.Format(DailyRewards.Now().AddDays(-1)));
            PlayerPrefs.SetInt("LevelReward", 2);
        }
        if (scene == "Home") Launch();
        else Open(scene);
        if (shown == "") return Find("Canvas").transform;
        var target = UnderCanvas(shown);
        if (shown != "DailyReward")
        {
            target.SetActive(true);
            target.GetComponent<Animator>()!.Play("Shown");
        }
        Host.RunSeconds(1f);
        return target.transform;
    }

    /// <summary>Shown texts on buttons under the root, leaving out closed pop-ups.</summary>
    private static IEnumerable<Text> Captions(Transform root) =>
        root.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.enabled && t.text != "" && OnButton(t.transform, root));

    private static bool OnButton(Transform t, Transform root)
    {
        for (var p = t.parent; p is not null && p != root.parent; p = p.parent)
            if (p.GetComponent<Button>() is not null) return true;
        return false;
    }

    private static string Bytes(Vector3 c) => $"({c.X * 255:0}, {c.Y * 255:0}, {c.Z * 255:0})";
}
