using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A room played through the real pointer path, with a sound manager whose sources tell what
/// was played. Positions always come from the scene, never from the layout files.
/// </summary>
public abstract class PlayFixture : RoomFixture
{
    protected SoundManager Sound { get; private set; } = null!;

    /// <summary>Builds room N with the sound manager of the first scene and waits out the start-up halt.</summary>
    protected void Play(int room)
    {
        Host.World.BuildDeferred(() => Sound = Sounds.BuildManager());
        Host.Step();
        OpenRoom(room);
        Wait(2.1f);
        Assert.False(RoomScene.bPause);
    }

    /// <summary>One frame; fixtures that must react to what a frame brought (an advert) hook in here.</summary>
    protected virtual void Frame() => Host.Step();

    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames for at least this much game time.</summary>
    protected void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    protected bool WaitUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Same place on the screen plane; positions that went through a parent's matrix differ in the last bits.</summary>
    protected static void AssertAt(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(Flat(expected), Flat(actual)) < tolerance, $"expected {expected}, was at {actual}");

    protected static Item ItemNamed(string name) => LiveItems().Single(i => i.name == name);

    protected static Item ItemGoingTo(string anchor) => LiveItems().Single(i => i.EndPosition?.name == anchor);

    protected static IEnumerable<Item> Dirt(int slot) =>
        LiveItems().Where(i => i.gameObject.layer == LayerMask.NameToLayer("Tool" + slot + "Interact"));

    protected static CleaningTool Tool(int slot) =>
        EngineObject.FindObjectsOfType<CleaningTool>().Single(t => t.ToolNo == slot);

    /// <summary>Moves other dirt out of a stroke's reach, so a layout with dirt close together cleans only this one.</summary>
    protected static void KeepOtherDirtAway(Item dirt)
    {
        var here = dirt.transform.position;
        var aside = new Vector3(here.X > 0 ? -2.5f : 2.5f, 0, 0);
        foreach (var other in LiveItems().Where(i => i != dirt && i.itemActionType == ItemActionType.clean))
            if (Vector2.Distance(Flat(other.transform.position), Flat(here)) < 1.5f) other.transform.position = here + aside;
    }

    protected static GameObject Bin() => GameObject.Find("Trash")!;

    /// <summary>A screen point where a press reaches the object (nothing drawn over it takes the press).</summary>
    protected static Vector2 PressPoint(GameObject go)
    {
        var centre = ScreenOf(go.transform.position);
        for (int r = 0; r <= 40; r += 8)
            for (int dx = -r; dx <= r; dx += 8)
                for (int dy = -r; dy <= r; dy += 8)
                {
                    var p = centre + new Vector2(dx, dy);
                    var hits = EventSystem.current!.RaycastAll(p);
                    if (hits.Count > 0 && hits[0].gameObject is { } top && (top == go || top.transform.IsChildOf(go.transform))) return p;
                }
        throw new InvalidOperationException($"Nothing of {go.name} can be pressed");
    }

    protected static bool CanPress(GameObject go)
    {
        try
        {
            PressPoint(go);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    protected void Tap(GameObject go)
    {
        var p = PressPoint(go);
        Host.Pointer.Press(p);
        Frame();
        Host.Pointer.Release(p);
        Frame();
    }

    /// <summary>Presses on the object and moves past the drag threshold; the pointer stays down.</summary>
    protected void Grab(GameObject go)
    {
        var p = PressPoint(go);
        Host.Pointer.Press(p);
        Frame();
        Host.Pointer.MoveTo(p + new Vector2(20, 0));
        Frame();
    }

    /// <summary>Moves the held pointer so that the dragged object comes to the world point.</summary>
    protected void MoveHeld(Transform dragged, Vector3 world)
    {
        var offset = ScreenOf(dragged.position) - Host.Pointer.Position;
        Host.Pointer.MoveTo(ScreenOf(world) - offset);
        Frame();
    }

    /// <summary>Lets go where the pointer is, so no last drag event moves anything.</summary>
    protected void ReleaseHere()
    {
        Host.Pointer.Release(Host.Pointer.Position);
        Frame();
    }

    protected void DragTo(GameObject go, Vector3 world)
    {
        Grab(go);
        MoveHeld(go.transform, (go.transform.position + world) / 2);
        MoveHeld(go.transform, world);
        ReleaseHere();
    }

    /// <summary>Takes the tool of the slot out and lets go over the world point.</summary>
    protected void Stroke(int slot, Vector3 world) => DragTo(Tool(slot).gameObject, world);

    protected bool ToolHome(int slot) =>
        CleaningTool.activeToolNo == 0 && Tool(slot) is { bMovingBack: false } t && t.transform.parent?.name == "Tool0" + slot + "Mask";

    /// <summary>Does the item's task as a player would, without waiting for its report.</summary>
    protected void StartTask(Item item)
    {
        switch (item.itemActionType)
        {
            case ItemActionType.rotate:
            case ItemActionType.changeSprite:
            case ItemActionType.eraseSprite:
                Tap(item.gameObject);
                break;
            case ItemActionType.move:
            case ItemActionType.moveAndChangeSprite:
                var target = item.EndPosition is { childCount: 0 } end ? end : item.alternativeEndPositions.First(a => a.childCount == 0);
                DragTo(item.gameObject, target.position);
                break;
            case ItemActionType.dispose:
                DragTo(item.gameObject, Bin().transform.position);
                break;
            case ItemActionType.clean:
                int slot = Enumerable.Range(1, 3).Single(k => item.gameObject.layer == LayerMask.NameToLayer("Tool" + k + "Interact"));
                Assert.True(WaitUntil(() => ToolHome(slot)), "the tool did not come home");
                Stroke(slot, item.transform.position);
                break;
        }
    }

    /// <summary>Does the item's task and waits for its report.</summary>
    protected void DoTask(Item item)
    {
        int before = GameData.CompletedTasks;
        string name = item.name;
        StartTask(item);
        Assert.True(WaitUntil(() => GameData.CompletedTasks > before), $"{name} was not reported");
    }

    /// <summary>Loose things first, then everything else, and containers once they are full.</summary>
    protected static int PlayOrder(Item i) => i.itemActionType switch
    {
        ItemActionType.move or ItemActionType.moveAndChangeSprite => i.itemHolder != "" ? 0 : 1,
        ItemActionType.changeSprite or ItemActionType.eraseSprite => i.DepnedentItemsList != "" ? 3 : 2,
        _ => 2,
    };

    protected static bool Open(Item i) =>
        i && i.enabled && !i.bTaskCompleted && i.GetComponent<Collider2D>() is { enabled: true };
}
