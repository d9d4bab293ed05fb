using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>An item that starts on a turned place: it lies askew, slides back askew, and stands as its record says once placed.</summary>
public class TurnedStartTests : PlayFixture
{
    [Fact]
    public void A_turned_start_tilts_its_item_until_the_item_is_placed()
    {
        Play(1);
        var rocket = ItemNamed("Rocket");
        var turn = RoomLayoutData.Of(1).Anchors[rocket.transform.parent!.name].Angle;
        Assert.InRange(MathF.Abs(turn), 1f, 25f);
        Assert.Equal(90f + turn, Angles.ZDegrees(rocket.transform.rotation), 0.01f);

        var start = rocket.transform.position;
        DragTo(rocket.gameObject, start + new Vector3(0, 1.5f, 0));
        Wait(0.5f);
        AssertAt(start, rocket.transform.position);
        Assert.Equal(90f + turn, Angles.ZDegrees(rocket.transform.rotation), 0.01f);

        DragTo(rocket.gameObject, rocket.EndPosition!.position);
        Wait(0.5f);
        AssertAt(rocket.EndPosition.position, rocket.transform.position);
        Assert.Equal(90f, Angles.ZDegrees(rocket.transform.rotation), 0.01f);
    }
}
