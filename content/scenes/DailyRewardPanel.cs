using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The "DailyReward" panel: six day cells ("Day1" … "Day6", each with its "Image"), the coin
/// counter at "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text", a collect
/// button, and the arrival and departure animations. It waits off to the side until a day is granted.
/// </summary>
public static class DailyRewardPanel
{
    private static readonly Vector2 CellSize = new(320, 200);

    public static GameObject Build(Transform canvas)
    {
        var panel = Ui.Fill(canvas, "DailyReward");
        var dim = Ui.Image(panel, "Dim", null, Vector2.Zero, new Vector2(2600, 1100), Palette.Dim, raycast: true);
        dim.gameObject.SetActive(false);
        var holder = Ui.Rect(panel, "AnimationHolder", new Vector2(0, 1400), new Vector2(1300, 760));
        var body = Ui.Image(holder, "Body", Art.Ui("Panel"), Vector2.Zero, new Vector2(1300, 760), Palette.Card);
        var header = Ui.Image(body.transform, "Ribbon", Art.Ui("Ribbon"), new Vector2(0, 310), new Vector2(900, 110), Palette.Sun);
        Ui.Label(header.transform, "Title", "Daily reward", 56, Color.white, Vector2.Zero, new Vector2(860, 100));

        for (int day = 1; day <= 6; day++)
        {
            int col = (day - 1) % 3, row = (day - 1) / 3;
            var cell = Ui.Rect(body.transform, "Day" + day, new Vector2(-370 + col * 370, 150 - row * 225), CellSize);
            var img = Ui.Image(cell, "Image", Art.Ui("RewardDay"), Vector2.Zero, CellSize, new Color(0.82f, 0.8f, 0.9f, 0.85f));
            // "Day N" on the cell's ribbon header; the prize in the middle and what it is under it.
            Ui.Label(img.transform, "Label", "Day " + day, 34, Color.white, new Vector2(0, 61), new Vector2(280, 48));
            bool last = day == 6;
            Ui.Picture(img.transform, "Prize", Art.Ui(last ? "IconTrophy" : "IconCoin"), new Vector2(0, -6), last ? 86 : 78);
            var prize = last ? "Bonus day!" : DailyRewards.DailyRewardAmount[day].ToString(System.Globalization.CultureInfo.InvariantCulture);
            Ui.Label(img.transform, "Amount", prize, 34, Palette.Ink, new Vector2(0, -70), new Vector2(280, 46));
            Anims.DayCell(cell.gameObject);
        }

        // The coin counter and Collect share the row under the calendar, inside the card.
        var coins = Ui.Rect(body.transform, "CoinsHolder", new Vector2(-280, -248), new Vector2(360, 100));
        Ui.Image(coins, "Back", Art.Ui("Panel"), Vector2.Zero, new Vector2(360, 100), Palette.BarBack);
        Ui.Picture(coins, "Coin", Art.Ui("IconCoin"), new Vector2(-120, 0), 70);
        var counterHolder = Ui.Rect(coins, "AnimationHolder", new Vector2(40, 0), new Vector2(240, 90));
        Ui.Label(counterHolder, "Text", "0", 50, Palette.Ink, Vector2.Zero, new Vector2(240, 90));

        var daily = panel.gameObject.AddComponent<DailyRewards>();
        var collect = Ui.Styled(body.transform, "ButtonCollect", false, Palette.Mint, new Vector2(200, -248), new Vector2(360, 110), panel.gameObject, nameof(DailyRewards.Collect));
        Ui.Caption(collect, "Collect", 50);
        PopUps.Main(collect);
        var close = PopUps.IconButton(body.transform, "ButtonClose", "GlyphClose", new Vector2(610, 340), panel.gameObject, nameof(DailyRewards.HideAfterSixtDay), Palette.Coral, 90);
        _ = close;
        Anims.DailyPanel(panel.gameObject, holder, dim.gameObject);
        _ = daily;
        return panel.gameObject;
    }
}
