/*
 * Builds the level for selectedRoom. Awake fits the picture to the screen; Start resets the state,
 * strips the scene down to one room, empties the anchors and then places tools and items.
 * CreateTools must run before CreateItems, which matches cleaning items against the tools array
 * and counts them per slot. CreateItems also counts the tasks and gives many items a hint copy,
 * whose renderers gather in HintSprites for the hint display to show and hide. Play stays halted
 * until WaitStart lifts bPause.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Building a level: fit the picture, reset the state, place tools and items with their hint copies.</summary>
public partial class RoomScene
{
    /// <summary>Vertical shift of each room's picture (rooms 1 to 8), in canvas units.</summary>
    public static readonly IReadOnlyList<int> RoomOffsetY = [-50, -20, -30, 58, 0, -30, -40, 58];

    /// <summary>Scale of the room picture for a screen aspect (1 at 16:9).</summary>
    public static float AspectScale(float aspect) => 1f + (-0.07f) * (1.7777778f - aspect);

    /// <summary>
    /// bTaskAnim is static and outlives the scene, so a value left over from the last level has to
    /// be cleared before play.
    /// </summary>
    protected override void Awake()
    {
        bTaskAnim = false;
        // The cast keeps the division from dropping its fraction. A 4:3 screen gives 1.333, so the
        // scale is 1 - 0.07 * 0.444, about 0.969.
        float scale = AspectScale((float)Screen.width / Screen.height);
        var s = new Vector3(scale, scale, scale);
        if (LevelBg?.transform.parent is { } container) container.localScale = s;
        if (HintBg is not null) HintBg.transform.localScale = s;
    }

    protected override void Start()
    {
        GameData.bWatchVideoReady = false;
        GameData.bWatchVideoStart = false;
        Input.multiTouchEnabled = false;
        ShowSoundSwitches();
        bMoreOptionsMenu = false;
        GameData.Init();
        var tutorial = GetComponent<Tutorial>();
        // A room without the lesson markers starts as for a returning player; the tutorial,
        // still not done, waits for the room that has them.
        if ((GameData.TutorialShown == 0 || GameData.TestTutorial) && tutorial is { HasLessons: true })
        {
            if (tutorial is not null) tutorial.enabled = true;
            Tutorial.bTutorial = true;
        }
        else
        {
            tutorial?.DestroyTut();
            Tutorial.bTutorial = false;
        }
        // The hint layer stays active while the level is built; FadeOutHint2 hides it at the end
        // of CreateItems.
        HintBg?.gameObject.SetActive(true);
        ToolActionsLeft = new int[3];
        GameData.CurrentLevel = selectedRoom;
        // Both counters are static. TotalTasks must be zero before CreateItems, which adds one per
        // item to whatever it finds.
        GameData.TotalTasks = 0;
        GameData.CompletedTasks = 0;
        // Holds the countdown, whose first tick comes at once, until WaitStart clears the flag two
        // seconds later.
        bPause = true;
        StartCoroutine(WaitStart());
        GameData.SetNewLevel();
        if (txtCompletedTasks is not null) txtCompletedTasks.text = "0";
        if (imgHintsLeft is not null && GameData.HintsLeft < hintsLeft.Length) imgHintsLeft.sprite = hintsLeft[GameData.HintsLeft];
        SetBackground();
        RemoveOtherRooms(HintBg?.transform);
        RemoveOtherRooms(LevelBg?.transform.parent);
        ApplyRoomOffset();
        // Clears whatever the scene holds under the anchors, so that the items placed below are
        // the only ones there. Counting down keeps the remaining indices valid if a child leaves
        // the list.
        foreach (var anchor in GameObject.FindGameObjectsWithTag("ANCHOR"))
            for (int i = anchor.transform.childCount - 1; i >= 0; i--)
                Destroy(anchor.transform.GetChild(i).gameObject);
        CreateTools();
        CreateItems();
    }

    public IEnumerator WaitStart()
    {
        yield return new WaitForSeconds(2f);
        bPause = false;
    }

    private void SetBackground()
    {
        // A room without a picture resource keeps the backgrounds the scene already has.
        if (Resources.Load<Sprite>("BGCompressed/Room" + selectedRoom) is not { } bg) return;
        var picture = Instantiate(bg);
        if (HintBg?.transform.Find("BG")?.GetComponent<Image>() is { } hintImage)
        {
            hintImage.sprite = picture;
            hintImage.enabled = true;
        }
        if (LevelBg is not null) LevelBg.sprite = picture;
    }

    /// <summary>
    /// For room 3 the children "Room3" and "BG" are kept and switched on, and the others are
    /// destroyed. A missing container is left alone.
    /// </summary>
    private static void RemoveOtherRooms(Transform? container)
    {
        if (container is null) return;
        var keep = "Room" + selectedRoom;
        for (int i = container.childCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i);
            if (child.name != keep && child.name != "BG") Destroy(child.gameObject);
            else child.gameObject.SetActive(true);
        }
    }

    private void ApplyRoomOffset()
    {
        // The table starts at index 0 for room 1, so room 4 reads index 3 and moves up by 58. A
        // room number outside the table leaves the picture where it is.
        if (selectedRoom is < 1 or > 8) return;
        var offset = new Vector2(0, RoomOffsetY[selectedRoom - 1]);
        if (LevelBg?.transform is RectTransform bg) bg.anchoredPosition = offset;
        if (HintBg?.transform.Find("BG") is RectTransform hintBg) hintBg.anchoredPosition = offset;
    }

    /// <summary>
    /// Slot k ties together three things: tools[k - 1], the object "Tool0kMask" and ToolNo k.
    /// CreateItems uses the same numbering for its layers, so the order of the templates must not
    /// change alone.
    /// </summary>
    public void CreateTools()
    {
        tools = CleaningTool.ReturnRoomTools(selectedRoom);
        string[] templates = ["Prefabs/Tools/Duster", "Prefabs/Tools/Brush", "Prefabs/Tools/Sponge"];
        for (int k = 1; k <= 3; k++)
        {
            var template = Resources.Load<GameObject>(templates[k - 1])!;
            var tool = Instantiate(template);
            var slot = GameObject.Find("Tool0" + k + "Mask")!;
            tool.transform.SetParent(slot.transform, worldPositionStays: true);
            tool.transform.localScale = Vector3.One;
            tool.GetComponent<CleaningTool>()!.ToolNo = k;
        }
    }

    public void CreateItems()
    {
        // Start anew, because CreateHintCopy only appends.
        HintSprites.Clear();
        var border = GameObject.Find("TopLeftBorder")!.transform.position;
        Item.TopBorder = border.Y;
        Item.LeftBorder = border.X;
        ItemsData.Init(selectedRoom);
        var room = "Room" + selectedRoom;
        foreach (var (key, d) in ItemsData.ActiveRoom)
        {
            GameData.TotalTasks += 1;
            var itemName = ItemNames.TemplateName(key);
            Debug.Log(itemName);
            var item = Item.LoadItemClone(itemName);
            var anchors = ItemNames.SplitStartAnchors(d.START_POS_ANCHORS);
            // One of the listed start places is drawn at random, so a room can begin differently
            // on another play.
            var anchorName = anchors[Engine.Random.Range(0, anchors.Length)];
            var anchor = FindAnchor("ImageBG/" + room + "/" + anchorName);
            item.transform.SetParent(anchor, worldPositionStays: true);
            // With the anchor's scale at one, the item's scale from the data applies unchanged.
            // The item's local position and scale are set after parenting, which replaces what
            // worldPositionStays preserved.
            anchor.localScale = Vector3.One;
            item.transform.localPosition = Vector3.Zero;
            item.transform.localScale = new Vector3(d.SCALE.X, d.SCALE.Y, 1);
            item.transform.Rotate(0, 0, d.START_ROT);
            // A start place may lie turned in the scene data (a sock dropped askew): the item lies as its place does.
            item.transform.rotation = anchor.rotation * item.transform.rotation;

            var it = item.GetComponent<Item>()!;
            it.itemActionType = d.ACTION;
            it.startRotation = d.START_ROT;
            it.endRotation = d.EndRotation();
            it.endScaleFactor = d.END_SCALE_FACTOR;
            item.name = itemName;
            it.itemHolder = d.ITEM_HOLDER;
            it.destroyWithItemHolder = d.DESTROY_WITH_I_H;
            it.DepnedentItemsList = d.ITEMS_LIST;
            // Taken after the item has been parented and centred on its anchor; earlier it would
            // record the clone's position before placement.
            it.StartPosition = item.transform.position;

            // CreateHintCopy relies on EndPosition for these three actions, so it has to be set
            // before the copy is made.
            if (d.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.changeSprite)
            {
                it.EndPosition = FindAnchor("ImageBG/" + room + "/" + d.END_POS_ANCHOR);
                if (d.END_POS_ANCHOR2 != "")
                    it.alternativeEndPositions = ItemNames.SplitList(d.END_POS_ANCHOR2)
                        .Select(a => FindAnchor("ImageBG/" + room + "/" + a)).ToArray();
                it.alternativePrefabsName = d.PREFAB2;
            }

            if (d.ACTION == ItemActionType.clean)
            {
                for (int i = 0; i < 3; i++)
                {
                    // An item needing the tool in tools[1] goes on layer "Tool2Interact" and
                    // raises ToolActionsLeft[1]. A tool the room does not offer matches no slot.
                    if (tools[i] != d.TOOL) continue;
                    item.layer = LayerMask.NameToLayer("Tool" + (i + 1) + "Interact");
                    ToolActionsLeft[i] += 1;
                }
                // Moves the anchor itself along z, and the item with it as its child.
                anchor.localPosition += new Vector3(0, 0, 0.1f);
            }

            // A cleaning item gets no copy, nor does a moved item that is destroyed with its
            // holder. Rotated and sprite-changing items get one whatever that flag says.
            bool hasHint = d.ACTION is ItemActionType.rotate or ItemActionType.changeSprite
                || (d.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite && !d.DESTROY_WITH_I_H);
            if (hasHint) CreateHintCopy(it, d, anchorName);
        }
        FadeOutHint2();
        if (txtAllTasks is not null) txtAllTasks.text = GameData.TotalTasks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (txtCompletedTasks is not null) txtCompletedTasks.text = "0";
    }

    /// <summary>
    /// Places a picture of the finished state on the hint layer: the name from AfterName, the end
    /// rotation and the end scale. A SCALE of 2 with an end factor of 0.5 is shown at 1.
    /// </summary>
    private void CreateHintCopy(Item it, ItemData d, string startAnchorName)
    {
        var hname = ItemNames.AfterName(it.name);
        var copy = Item.LoadItemClone(hname);
        copy.name = "HLP_" + hname;
        // A rotated item ends where it started, so it has no EndPosition and uses its start
        // anchor. The name is then looked up under "HelpImageBG", so that layer needs an anchor of
        // the same name.
        var anchorName = d.ACTION == ItemActionType.rotate ? startAnchorName : it.EndPosition!.name;
        var anchor = FindAnchor("HelpImageBG/Room" + selectedRoom + "/" + anchorName);
        copy.transform.SetParent(anchor, worldPositionStays: true);
        anchor.localScale = Vector3.One;
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = new Vector3(d.SCALE.X, d.SCALE.Y, 1) * d.END_SCALE_FACTOR;
        copy.transform.Rotate(0, 0, it.endRotation);
        if (copy.GetComponent<SpriteRenderer>() is { } r)
        {
            r.sortingLayerName = "HINT";
            HintSprites.Add(r);
        }
        // This copy carries a second sprite on its first child, which GetComponent on the copy
        // does not return. It must join HintSprites too, or it would not fade with the rest.
        if (copy.name == "HLP_Chandelier" && copy.transform.childCount > 0 && copy.transform.GetChild(0).name == "Chandelier")
        {
            Debug.Log("SP SL");
            if (copy.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } cr)
            {
                cr.sortingLayerName = "HINT";
                HintSprites.Add(cr);
            }
        }
        Item.DisableInput(copy);
    }

    // Anchors by their path ("ImageBG/Room3/E12"), gathered once: a room places dozens of items and
    // hint copies, and walking the scene for each took most of its set-up.
    private Dictionary<string, Transform>? anchorTable;

    /// <summary>
    /// Throws instead of returning null, so a misspelt anchor stops the build with its path in the
    /// message. An entry whose transform tests false counts as missing too.
    /// </summary>
    private Transform FindAnchor(string path)
    {
        anchorTable ??= AnchorTable();
        return anchorTable.TryGetValue(path, out var t) && t ? t : throw new InvalidOperationException($"The room has no anchor \"{path}\"");
    }

    /// <summary>
    /// Walks two levels, room and then anchor, giving keys such as "HelpImageBG/Room3/E12". Case
    /// matters, a repeated path keeps its first anchor, and a layer that is not found is skipped.
    /// </summary>
    private static Dictionary<string, Transform> AnchorTable()
    {
        var table = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var layer in (string[])["ImageBG", "HelpImageBG"])
        {
            if (GameObject.Find(layer) is not { } container) continue;
            for (int r = 0; r < container.transform.childCount; r++)
            {
                var room = container.transform.GetChild(r);
                for (int a = 0; a < room.childCount; a++)
                {
                    var anchor = room.GetChild(a);
                    table.TryAdd(layer + "/" + room.name + "/" + anchor.name, anchor);
                }
            }
        }
        return table;
    }
}
