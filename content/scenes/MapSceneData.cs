using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The map: eight room cards ("ButtonPlayRoom1" … "8"), locked ones greyed with a lock; back asks first.</summary>
public static class MapSceneData
{
    public static readonly string[] RoomNames =
        ["Nursery", "Bathroom", "Kitchen", "Living room", "Study", "Playroom", "Hallway", "Dressing room"];

    public static void Build()
    {
        var camera = Common.MainCamera(Color.FromHex("#FDE9DF"));
        var map = camera.AddComponent<MapScene>();
        var canvas = Ui.Canvas("Canvas", "UI");
        var menu = canvas.AddComponent<MenuManager>();
        Backdrops.Home(canvas.transform, dim: 0.55f);
        var header = Ui.Image(canvas.transform, "Header", Art.Ui("Ribbon"), new Vector2(0, 380), new Vector2(900, 120), Palette.Lilac);
        Ui.Label(header.transform, "Title", "Choose a room", 60, Color.white, Vector2.Zero, new Vector2(860, 110));

        for (int i = 1; i <= 8; i++)
        {
            int col = (i - 1) % 4, row = (i - 1) / 4;
            var pos = new Vector2(-495 + col * 330, 110 - row * 340);
            Card(canvas.transform, i, pos, camera);
        }

        var back = PopUps.IconButton(canvas.transform, "ButtonBack", "GlyphArrowLeft", new Vector2(-600, -430), camera, nameof(MapScene.btnBackClick), Palette.Coral, 120);
        var sound = PopUps.IconButton(canvas.transform, "ButtonSound", "GlyphSoundOn", new Vector2(470, -430), camera, nameof(MapScene.btnSoundClick), Palette.Sky, 120);
        PopUps.IconButton(canvas.transform, "ButtonMoreGames", "GlyphMoreApps", new Vector2(610, -430), camera, nameof(MapScene.btnMoreGamesClick), Palette.Lilac, 120);
        ButtonLooks.Pressable(back.gameObject);
        ButtonLooks.Pressable(sound.gameObject);

        var popUps = PopUps.Holder(canvas);
        var sure = PopUps.Build(popUps, "PopUpAreYouSure", "Leave the map?", new Vector2(820, 560), Palette.Coral);
        Ui.Label(sure.Content, "Text", "Go back to the home screen?", 42, Palette.Ink, new Vector2(0, 60), new Vector2(740, 80));
        // Staying is the safe answer, so Enter stays.
        PopUps.Main(PopUps.TextButton(sure.Content, "ButtonNo", "Stay", new Vector2(-170, -120), camera, nameof(MapScene.btnBackNo), Palette.Mint, 280));
        PopUps.TextButton(sure.Content, "ButtonYes", "Home", new Vector2(170, -120), camera, nameof(MapScene.btnBackYes), Palette.Coral, 280);
        var more = MoreGames.Build(popUps, canvas, nameof(MenuManager.ClosePopUpMenu), passSelf: true);
        PopUps.Message(popUps, canvas, nameof(MenuManager.ClosePopUpMenu), passSelf: true);
        Common.BlockAll(canvas.transform);

        map.SoundOn = Art.Ui("GlyphSoundOn");
        map.SoundOff = Art.Ui("GlyphSoundOff");
        map.BtnSoundIcon = sound.transform.Find("Icon")?.GetComponent<Image>();
        map.PopUpCrossPromotion = more;
        map.PopUpAreYouSure = sure.Root;
        map.menuManager = menu;
    }

    private static void Card(Transform canvas, int room, Vector2 pos, GameObject camera)
    {
        var b = Ui.Button(canvas, "ButtonPlayRoom" + room, Art.Ui("MapRoomCard"), pos, new Vector2(300, 300), camera, nameof(MapScene.btnPlayClick), room, colour: Palette.Card);
        b.colors = b.colors with { disabledColor = new Color(0.7f, 0.68f, 0.76f, 1f) };
        var thumb = CardPicture(room);
        // The card shows the middle of the room picture (its 16:9 part) in a masked window over the card's well.
        var window = Ui.Image(b.transform, "Window", Art.Ui("CardWindow"), new Vector2(0, 34), new Vector2(256, 180), Color.white);
        window.gameObject.AddComponent<RectMask2D>();
        var picture = Ui.Image(window.transform, "Picture", thumb, Vector2.Zero, new Vector2(320 * 2560f / 1920f, 180), Color.white);
        // The name on its own deep plate inside the card, the number on a dark badge: both read on any thumbnail and on a locked card.
        var plate = Ui.Image(b.transform, "NamePlate", Art.Ui("MapNamePlate"), new Vector2(0, -101), new Vector2(256, 50), Art.Ui("MapNamePlate") is null ? Palette.Ink : Color.white);
        Ui.Label(plate.transform, "Name", RoomNames[room - 1], NameSize, Color.white, new Vector2(0, 1), new Vector2(NamePlateInside, 46));
        var number = Ui.Image(b.transform, "NumberBadge", Art.Ui("MapNumberBadge"), new Vector2(-104, 100), new Vector2(58, 58), Art.Ui("MapNumberBadge") is null ? Palette.Ink : Color.white);
        Ui.Label(number.transform, "Number", room.ToString(CultureInfo.InvariantCulture), 34, Color.white, new Vector2(0, 1), new Vector2(58, 50));
        var lockMark = Ui.Image(b.transform, "Lock", Art.Ui("IconLock"), new Vector2(0, 34), new Vector2(120, 120),
            Art.Ui("IconLock") is null ? new Color(0.3f, 0.28f, 0.35f, 0.8f) : Color.white);
        lockMark.gameObject.SetActive(false);
        RecordBadge(b, room);
        var locks = b.gameObject.AddComponent<LockBadge>();
        locks.button = b;
        locks.lockMark = lockMark.gameObject;
        locks.picture = picture;
    }

    /// <summary>
    /// The room as its card shows it: a small copy of the room picture made for the card, so the map
    /// keeps no full room picture in memory (the full one only where the small one is missing).
    /// </summary>
    public static Sprite? CardPicture(int room)
    {
        foreach (var file in new[] { $"rooms/cards/Room{room}.png", $"rooms/Room{room}.png" })
            if (AssetFolder.Exists(file)) return Art.Sprite(file);
        return null;
    }

    /// <summary>The name's font size and the width it must fit in on the plate.</summary>
    public const int NameSize = 30;
    public const float NamePlateInside = 240;

    /// <summary>Stars along the card's top edge and the best time on a dark tag in the picture's corner.</summary>
    private static void RecordBadge(Button card, int room)
    {
        var holder = Ui.Rect(card.transform, "Record", Vector2.Zero, new Vector2(300, 300));
        var badge = card.gameObject.AddComponent<RoomRecordBadge>();
        badge.room = room;
        badge.holder = holder.gameObject;
        badge.starEarned = Art.Ui("IconStar");
        badge.starNotEarned = Art.Ui("IconStarEmpty");
        badge.stars = new Image[3];
        for (int i = 0; i < 3; i++)
            badge.stars[i] = Ui.Picture(holder, "Star" + (i + 1), Art.Ui("IconStar"), new Vector2((i - 1) * 52, i == 1 ? 136 : 128), i == 1 ? 56 : 48);
        var tag = Ui.Image(holder, "BestTag", null, new Vector2(62, -44), new Vector2(128, 38), new Color(0.2f, 0.17f, 0.27f, 0.72f));
        badge.txtBest = Ui.Label(tag.transform, "TextBest", "", 24, Color.white, Vector2.Zero, new Vector2(124, 36));
        holder.gameObject.SetActive(false);
    }
}
