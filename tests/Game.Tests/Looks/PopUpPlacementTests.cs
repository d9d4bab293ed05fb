/*
 * Measures laid-out widgets in world space, where y grows upward, and asserts on the gaps between
 * their boxes. One test opens a room, shows a pop-up and compares its top with the bottoms of the
 * counters; the other opens the map and walks its eight room cards. Both get their boxes from
 * Corners, so whatever they measure must have a RectTransform.
 */
using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests.Looks;

/// <summary>Where pop-ups and labels sit: nothing covers the room's counters, and names fit their plates.</summary>
public sealed class PopUpPlacementTests : ScreenFixture
{
    [Theory]
    [InlineData("PopUpPause")]
    [InlineData("PopUpLevelCompleted")]
    [InlineData("PopUpLevelFailed")]
    [InlineData("PopUpWatchVideoForTime")]
    [InlineData("PopUpWIN")]
    [InlineData("PopUpMessage")]
    public void A_room_pop_up_leaves_the_timer_and_the_task_counter_in_view(string name)
    {
        PlayerPrefs.SetInt("TUTORIAL", 1);
        RoomScene.selectedRoom = 1;
        Open("Room");
        var popUp = UnderCanvas("PopUps/" + name);
        popUp.SetActive(true);
        // The state is started directly and one frame is run, so that the animator can pose the
        // pop-up before its corners are read.
        popUp.GetComponent<Animator>()!.Play("Shown");
        Host.Step();

        // A ribbon box from y 2.0 to 3.0 counts as reaching 2.88, since 12% of its height is taken
        // off the top.
        var ribbon = Corners(popUp.transform.Find("AnimationHolder/Body/HeaderHolder/Ribbon")!);
        // The ribbon's picture starts 12% below its top edge.
        float ribbonTop = ribbon.Max.Y - 0.12f * (ribbon.Max.Y - ribbon.Min.Y);
        // Either the card or the ribbon may be the higher one, so the larger of the two tops is
        // held against each counter.
        float cardTop = Corners(popUp.transform.Find("AnimationHolder/Body")!).Max.Y;
        foreach (var counter in new[] { "TaskCounter", "TimeBox" })
        {
            float counterBottom = Corners(Find(counter).transform).Min.Y;
            Assert.True(MathF.Max(ribbonTop, cardTop) < counterBottom, $"{name} reaches up to {MathF.Max(ribbonTop, cardTop):0.00}, over the {counter} (its bottom at {counterBottom:0.00})");
        }
    }

    [Fact]
    public void Every_room_name_fits_inside_its_plate_on_the_map()
    {
        Open("Map");
        for (int room = 1; room <= 8; room++)
        {
            var plate = Find($"ButtonPlayRoom{room}/NamePlate");
            var name = plate.transform.Find("Name")!.GetComponent<Text>()!;
            Assert.Equal(MapSceneData.RoomNames[room - 1], name.text);
            // Text width and plate size are compared in local units, not world units: a 200 by 40
            // plate leaves 180 for the name.
            var size = ((RectTransform)plate.transform).sizeDelta;
            // Clear of the plate's rounded ends (the headless text measure is wider than the real font's, so this is strict).
            Assert.True(name.preferredWidth <= size.X - size.Y / 2, $"\"{name.text}\" is {name.preferredWidth:0} wide on a {size.X:0} plate");
            var card = Corners(Find($"ButtonPlayRoom{room}").transform);
            var onCard = Corners(plate.transform);
            Assert.True(onCard.Min.X >= card.Min.X && onCard.Max.X <= card.Max.X && onCard.Min.Y >= card.Min.Y, $"room {room}'s plate leaves its card");
        }
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal, so the two of them span the box; Min and Max work per
    /// component.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Corners(Transform t)
    {
        var c = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return (Vector3.Min(c[0], c[2]), Vector3.Max(c[0], c[2]));
    }
}
