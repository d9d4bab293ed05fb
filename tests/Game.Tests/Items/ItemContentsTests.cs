/*
 * Plays two containers, the drawer of room 1 and the cupboard door of room 3, first with something
 * missing and then full. Things put away become children of the container, either themselves or as
 * their after pictures. A tap made too early must only sound the error, while a tap on the full
 * container completes its task and takes the contents along: the drawer fades together with them,
 * and the door is hidden at once while its shut picture appears at the anchor.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Containers that close only once everything that belongs in them is inside.</summary>
public class ItemContentsTests : PlayFixture
{
    /// <summary>
    /// The done argument is the completed count, which the tap must leave unchanged. The error
    /// sound has to be silent on entry, or hearing it afterwards would prove nothing. The wait of
    /// 1.6 s outlasts the drawer's whole fade, so a fade begun by mistake would be seen.
    /// </summary>
    private void TapExpectingRefusal(Item holder, int done)
    {
        Assert.False(Sound.error!.isPlaying);
        Tap(holder.gameObject);
        Assert.True(Sound.error.isPlaying);
        Wait(1.6f);
        Assert.True(holder);
        Assert.False(holder.bTaskCompleted);
        Assert.Equal(1f, holder.GetComponent<SpriteRenderer>()!.color.a);
        Assert.True(holder.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(done, GameData.CompletedTasks);
    }

    [Fact]
    public void The_drawer_refuses_to_close_until_all_five_things_are_in_and_then_fades_with_them()
    {
        Play(1);
        var drawer = ItemNamed("Drawer");
        var contents = LiveItems().Where(i => i.itemHolder == "Drawer").ToList();
        Assert.Equal(5, contents.Count);
        foreach (var item in contents.Take(4)) DoTask(item);
        Wait(0.6f);
        Assert.All(contents.Take(4), c => Assert.Same(drawer.transform, c.transform.parent));

        TapExpectingRefusal(drawer, 4);

        DoTask(contents[4]);
        Wait(0.6f);
        Tap(drawer.gameObject);
        Assert.False(Sound.error!.isPlaying);
        Assert.True(drawer.bTaskCompleted);
        var renderer = drawer.GetComponent<SpriteRenderer>()!;
        var inside = contents[0].GetComponent<SpriteRenderer>()!;
        var alphas = new List<float>();
        // Twenty waits of 3 or 4 frames each make 60 to 80 frames, or 1 to 1.33 s at 60 a second,
        // which is where the time range below comes from.
        int frames = 0;
        while (GameData.CompletedTasks == 5)
        {
            Frame();
            frames++;
            if (alphas.Count == 0 || alphas[^1] != renderer.color.a) alphas.Add(renderer.color.a);
            Assert.Equal(renderer.color.a, inside.color.a);
            Assert.True(frames < 120, "the drawer was never reported");
        }
        Assert.Equal(21, alphas.Count);
        // Twenty waits of 0.05 s, each ending on the first frame past it.
        Assert.InRange(frames / 60f, 1f, 1.4f);
        Assert.Equal(6, GameData.CompletedTasks);

        Wait(0.6f);
        Assert.False(drawer);
        Assert.All(contents, c => Assert.False(c));
        Assert.Equal(6, GameData.CompletedTasks);
    }

    [Fact]
    public void The_cupboard_door_shuts_only_with_cup_cup_and_plate_inside()
    {
        Play(3);
        var door = ItemNamed("Door_A");
        var anchor = door.EndPosition!;
        DoTask(ItemNamed("Cup"));
        DoTask(ItemNamed("Cup2_A"));
        Wait(0.6f);
        // Names stand in the order of placing, each closed by a semicolon. Cup was only moved and
        // keeps its name, while Cup2_A was swapped and is listed as Cup2_B.
        Assert.Equal("Cup;Cup2_B;", door.ContainingItemsList);

        TapExpectingRefusal(door, 2);
        Assert.Equal(0, anchor.childCount);

        DoTask(ItemNamed("Plate_A"));
        Wait(0.6f);
        Assert.EndsWith("Plate_B;", door.ContainingItemsList, StringComparison.Ordinal);
        // The children are collected before the tap, because they can't be looked up through the
        // door once it is destroyed.
        var inside = Enumerable.Range(0, door.transform.childCount).Select(i => door.transform.GetChild(i).gameObject).ToList();
        Assert.Equal(["Cup", "Cup2_B", "Plate_B"], inside.Select(g => g.name).Order(StringComparer.Ordinal));

        Tap(door.gameObject);
        Assert.Equal(4, GameData.CompletedTasks);
        Assert.False(door.GetComponent<SpriteRenderer>()!.enabled);
        var shut = anchor.Find("Door_B");
        Assert.NotNull(shut);
        Assert.False(shut.GetComponent<Collider2D>()!.enabled);

        Wait(0.6f);
        Assert.False(door);
        Assert.All(inside, g => Assert.False(g));
        // The shut door hangs on the anchor and not on the old door, so it outlives it.
        Assert.True(shut.gameObject);
        Assert.Equal(4, GameData.CompletedTasks);
    }
}
