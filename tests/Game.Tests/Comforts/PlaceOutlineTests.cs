/*
 * Holds items at measured distances from their places and looks at which halo renderers are
 * enabled and how opaque they are. A pure check of the strength formula comes first; the others
 * play a room, grab an item, move it and step a frame so the halos update before they are read.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>A held item's free places show a halo within twice the drop distance; a setting turns it off.</summary>
public class PlaceOutlineTests : PlayFixture
{
    private static List<SpriteRenderer> Halos() =>
        EngineObject.FindObjectsOfType<SpriteRenderer>().Where(r => r.name == "PlaceHalo" && r.enabled).ToList();

    /// <summary>
    /// Start and place lie more than 3 units apart, so an item grabbed where it lies is still out
    /// of halo range.
    /// </summary>
    private static Item Movable() =>
        LiveItems().First(i => i.itemActionType == ItemActionType.move && i.itemHolder == "" && i.DepnedentItemsList == "" && CanPress(i.gameObject)
            && Vector3.Distance(i.StartPosition, i.EndPosition!.position) > 3f);

    /// <summary>
    /// Between the two limits the strength falls linearly: at 1.5 with limits 1 and 2 it is (2 -
    /// 1.5) / (2 - 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.3f, 0f)]
    public void Strength_is_full_within_the_drop_distance_and_fades_out_at_twice_it(float distance, float strength) =>
        Assert.Equal(strength, PlaceOutline.Strength(distance, 1f, 2f), 3);

    [Fact]
    public void The_place_shows_once_the_held_item_is_near_and_grows_as_it_nears()
    {
        Play(1);
        var item = Movable();
        var place = item.EndPosition!.position;
        Grab(item.gameObject);
        Assert.Empty(Halos());

        MoveHeld(item.transform, place + new Vector3(2.0f, 0, 0));
        Frame();
        // Matched by position in the plane, because halos may also mark other free places.
        var far = Assert.Single(Halos(), h => Vector2.Distance(Flat(h.transform.position), Flat(place)) < 0.01f);
        var farAlpha = far.color.a;

        MoveHeld(item.transform, place + new Vector3(0.5f, 0, 0));
        Frame();
        // The same renderer is read again, so the brighter alpha belongs to the same halo.
        Assert.True(far.enabled && far.color.a > farAlpha);

        MoveHeld(item.transform, place + new Vector3(2.4f, 0, 0));
        Frame();
        Assert.DoesNotContain(Halos(), h => Vector2.Distance(Flat(h.transform.position), Flat(place)) < 0.01f);

        MoveHeld(item.transform, place);
        ReleaseHere();
        Frame();
        Assert.Empty(Halos());
    }

    [Fact]
    public void The_setting_turns_it_off()
    {
        ComfortSettings.ShowWhereItGoes = false;
        Play(1);
        var item = Movable();
        Grab(item.gameObject);
        // At this distance the halo shows when the setting is on, so an empty list is the
        // setting's doing.
        MoveHeld(item.transform, item.EndPosition!.position + new Vector3(0.5f, 0, 0));
        Frame();
        Assert.Empty(Halos());
    }

    [Fact]
    public void Rubbish_shows_no_outline_on_the_bin()
    {
        Play(3);
        var rubbish = LiveItems().First(i => i.itemActionType == ItemActionType.dispose && CanPress(i.gameObject));
        Grab(rubbish.gameObject);
        MoveHeld(rubbish.transform, Bin().transform.position + new Vector3(0.5f, 0, 0));
        Frame();
        Assert.Empty(Halos());
        ReleaseHere();
    }
}
