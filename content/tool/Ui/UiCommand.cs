/*
 * Draws the interface pictures from one list and saves each as a PNG, with a JSON table of stretch
 * borders and an overview sheet. Run pulls entries from Assets one at a time, and UiCanvas.Render
 * calls the entry's painter at once. Sizes and borders in the list are pixels, while painters work
 * in units of a hundredth of the width and receive the height in those units. Preview supplies the
 * sheet's version of a picture, and no bitmap is disposed until the sheet has been rendered.
 */
using System.Text.Json;
using SkiaSharp;
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Images;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Ui;

/// <summary>"ui": writes the screens' pictures to content/assets/ui, a nine-slice table beside them, and a contact sheet.</summary>
public static class UiCommand
{
    /// <summary>One picture: pixel size, nine-slice border in pixels (0 = stretch freely or not at all), painter.</summary>
    private sealed record Asset(string Name, int Width, int Height, int Border, Action<Studio, float> Paint);

    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        // One library serves the whole run, so icons it has parsed and measured for one picture
        // are reused from its cache by later ones.
        using var icons = new IconLibrary(IconSet.Load(paths.IconSetFile));
        using var type = new Typeset(paths.FontFile);
        var folder = Path.Combine(paths.Assets, "ui");
        Directory.CreateDirectory(folder);
        // Clearing old PNGs first means a picture renamed or dropped from Assets leaves no file
        // behind. A run that throws later therefore leaves the folder only partly filled.
        foreach (var stale in Directory.GetFiles(folder, "*.png"))
            File.Delete(stale);
        var sheet = new ContactSheet();
        var made = new List<SKBitmap>();
        var count = 0;
        // Ordinal sorting keeps the JSON in the same order however the entries in Assets are
        // rearranged.
        var borders = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var asset in Assets())
        {
            var bitmap = UiCanvas.Render(asset.Width, asset.Height, icons, type, asset.Paint);
            PngWriter.Save(bitmap, Path.Combine(folder, asset.Name + ".png"));
            // A picture without a border gets no entry, so a name missing from the table means
            // zero.
            if (asset.Border > 0)
                borders[asset.Name] = asset.Border;
            count++;
            var preview = Preview(asset, bitmap, icons, type);
            sheet.Add(asset.Name, $"{asset.Width}×{asset.Height}" + (asset.Border > 0 ? $" · 9-slice {asset.Border}" : ""), preview);
            made.Add(bitmap);
            // Preview often hands back the same bitmap; the reference check keeps it from being
            // listed, and later disposed, twice.
            if (!ReferenceEquals(preview, bitmap))
                made.Add(preview);
        }
        File.WriteAllText(Path.Combine(folder, "nine-slice.json"),
            JsonSerializer.Serialize(borders, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        using (var image = sheet.Render(type, 8, 220, new SKColor(0xC9, 0xB8, 0xD8)))
            PngWriter.Save(image, Path.Combine(paths.Docs, "ui.png"));
        made.ForEach(b => b.Dispose());
        Console.WriteLine($"ui: wrote {count} pictures");
        return 0;
    }

    /// <summary>White pictures are shown on the sheet over what they will sit on: glyphs on a button, effects on a dark tile.</summary>
    private static SKBitmap Preview(Asset asset, SKBitmap bitmap, IconLibrary icons, Typeset type)
    {
        var glyph = asset.Name.StartsWith("Glyph", StringComparison.Ordinal);
        // These are matched by exact name, so a new or renamed white picture needs its name
        // changed here too, while glyphs are caught by their prefix.
        var white = asset.Name is "Glow" or "Sparkle" or "Particle" or "Backdrop";
        if (!glyph && !white)
            return bitmap;
        // A square of at least 96 pixels: the 4-pixel Backdrop gets 96, the 256-pixel Glow keeps
        // 256.
        var size = Math.Max(96, Math.Max(bitmap.Width, bitmap.Height));
        return UiCanvas.Render(size, size, icons, type, (s, _) =>
        {
            if (glyph)
                UiPieces.RoundButton(s, Shade.Hex("#4FA8E8"), false);
            else
                s.Flat(Shapes.RoundRect(0, 0, 100, 100, 10), Shade.Hex("#6A4F86"));
            using var image = SKImage.FromBitmap(bitmap);
            // Converts pixels to canvas units, so effects appear at their real size: Particle is
            // 64 of 96 pixels, about 66.7 units. A glyph is shrunk to 62 units to leave the
            // button's edge visible.
            var w = 100f * bitmap.Width / size * (glyph ? 0.62f : 1f);
            var h = 100f * bitmap.Height / size * (glyph ? 0.62f : 1f);
            // The centre is at 46, not 50, because an unpressed round button has its face centred
            // there, above its lip.
            s.Canvas.DrawImage(image, new SKRect(50 - w / 2, 46 - h / 2, 50 + w / 2, 46 + h / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    /// <summary>
    /// Names must be unique, since each becomes a file name and a key in the border table; a
    /// repeated one would overwrite the earlier picture.
    /// </summary>
    private static IEnumerable<Asset> Assets()
    {
        yield return new("Backdrop", 4, 4, 0, (s, _) => s.Canvas.Clear(SKColors.White));
        yield return new("Panel", 600, 600, 90, (s, h) => UiPieces.Panel(s, h));
        yield return new("Ribbon", 720, 200, 0, (s, h) => UiPieces.Ribbon(s, h, Shade.Hex("#F2709C")));
        yield return new("RibbonBlue", 720, 200, 0, (s, h) => UiPieces.Ribbon(s, h, Shade.Hex("#4FA8E8")));
        foreach (var (name, hex) in UiPieces.ButtonColours)
        {
            var colour = Shade.Hex(hex);
            yield return new($"ButtonRound{name}", 180, 180, 0, (s, _) => UiPieces.RoundButton(s, colour, false));
            yield return new($"ButtonRound{name}Pressed", 180, 180, 0, (s, _) => UiPieces.RoundButton(s, colour, true));
        }
        foreach (var (name, hex) in UiPieces.PillColours)
        {
            var colour = Shade.Hex(hex);
            // In pixels, unlike the painter's ph, which is 150 / 4.2, or about 35.7 units.
            const int h = UiPieces.PillHeight;
            // Just under half: pills drawn taller than the picture stretch its two middle rows, which are plain face.
            yield return new($"ButtonPill{name}", 420, h, h / 2 - 1, (s, ph) => UiPieces.PillButton(s, ph, colour, false));
            yield return new($"ButtonPill{name}Pressed", 420, h, h / 2 - 1, (s, ph) => UiPieces.PillButton(s, ph, colour, true));
        }
        foreach (var (name, glyph) in Glyphs.All)
            yield return new($"Glyph{name}", 128, 128, 0, (s, _) => glyph(s));

        (string Name, string Icon)[] colourIcons =
        [
            ("Hint", "light-bulb"), ("Lock", "locked"), ("Timer", "stopwatch"), ("Clock", "alarm-clock"),
            ("Trophy", "trophy"), ("Video", "clapper-board"), ("Heart", "red-heart"), ("Check", "check-mark-button"),
            ("Pointer", "backhand-index-pointing-up"), ("Gift", "wrapped-gift"), ("Trash", "wastebasket"),
            ("SoundOn", "speaker-high-volume"), ("SoundOff", "muted-speaker"), ("MusicOn", "musical-notes"),
            ("Home", "house"), ("Settings", "gear"),
            // The more-games cards: whole, upright icons of what each game is about.
            ("GameGarden", "potted-plant"), ("GameBakery", "cupcake"), ("GamePets", "dog-face"), ("GameLaundry", "t-shirt"),
        ];
        foreach (var (name, icon) in colourIcons)
            yield return new($"Icon{name}", 192, 192, 0, (s, _) => s.Icon(icon, 50, 50, 92, 92));
        yield return new("IconCoin", 192, 192, 0, (s, _) => UiPieces.Coin(s, 50, 50, 90));
        // Has its own painter because the plain icon needs a strike drawn over it: a pink line on
        // a wider white one.
        yield return new("IconMusicOff", 192, 192, 0, (s, _) => UiPieces.Crossed(s, "musical-notes"));
        yield return new("IconStar", 192, 192, 0, (s, _) => UiPieces.Star(s, true));
        yield return new("IconStarEmpty", 192, 192, 0, (s, _) => UiPieces.Star(s, false));

        yield return new("HintButton", 180, 180, 0, (s, _) => UiPieces.HintButton(s, false, false));
        yield return new("HintButtonOff", 180, 180, 0, (s, _) => UiPieces.HintButton(s, true, false));
        // With no hints left the picture is a whole button with a video badge, at 180 pixels; the
        // counts from 1 to 3 are only small digit badges.
        yield return new("HintsLeft0", 180, 180, 0, (s, _) => UiPieces.HintButton(s, false, true));
        for (var n = 1; n <= 3; n++)
        {
            // A fresh local in each pass, so each painter keeps its own digit, whereas capturing n
            // would share one changing variable.
            var digit = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new($"HintsLeft{n}", 96, 96, 0, (s, _) => UiPieces.Badge(s, digit));
        }
        // Borders of 30 at top and bottom leave 4 of the 64 rows to stretch, and the rounded ends
        // stay inside the borders.
        yield return new("ProgressFrame", 480, 64, 30, (s, h) => UiPieces.ProgressFrame(s, h));
        yield return new("ProgressFill", 480, 64, 30, (s, h) => UiPieces.ProgressFill(s, h));
        yield return new("TaskCounter", 380, 130, 64, (s, h) => UiPieces.CounterPill(s, h, "check-mark-button"));
        yield return new("TimerCounter", 380, 130, 64, (s, h) => UiPieces.CounterPill(s, h, "stopwatch"));
        yield return new("Glow", 256, 256, 0, (s, _) => UiPieces.Glow(s));
        yield return new("Sparkle", 128, 128, 0, (s, _) => UiPieces.Sparkle(s));
        yield return new("Particle", 64, 64, 0, (s, _) => UiPieces.Dot(s));
        yield return new("SplashLogo", 1400, 420, 0, (s, h) => UiPieces.Logo(s, h));
        yield return new("MapRoomCard", 480, 480, 0, (s, h) => UiPieces.RoomCard(s, h, false));
        yield return new("MapRoomCardLocked", 480, 480, 0, (s, h) => UiPieces.RoomCard(s, h, true));
        yield return new("MapNamePlate", 400, 64, 0, (s, h) => UiPieces.NamePlate(s, h));
        yield return new("MapNumberBadge", 96, 96, 0, (s, _) => UiPieces.NumberBadge(s));
        // RewardDay tests only for "Today" and "Collected", so "Plain" simply matches neither and
        // gets the unmarked card. A misspelt look would do the same without an error.
        yield return new("RewardDay", 320, 200, 0, (s, h) => UiPieces.RewardDay(s, h, "Plain"));
        yield return new("RewardDayToday", 320, 200, 0, (s, h) => UiPieces.RewardDay(s, h, "Today"));
        yield return new("RewardDayCollected", 320, 200, 0, (s, h) => UiPieces.RewardDay(s, h, "Collected"));
    }
}
