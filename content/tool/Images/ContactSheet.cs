/*
 * Collects labelled pictures and draws them into one bitmap. Add only queues a card; Render first
 * packs the cards into rows by the number of cells they need, then sizes the sheet from the row
 * count, and then paints card, checkerboard, pictures and text in that order. Cards keep the order
 * they were added in. The caller owns the returned sheet.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;

namespace TidyRooms.ContentTool.Images;

/// <summary>A grid of cards, each holding one picture or a before/after pair with its name, for looking over art.</summary>
public sealed class ContactSheet
{
    public sealed record Card(string Label, string? Note, IReadOnlyList<SKBitmap> Pictures);

    private readonly List<Card> cards = [];

    /// <summary>
    /// Holds references to the bitmaps, not copies, so they must stay undisposed until Render has
    /// run.
    /// </summary>
    public void Add(string label, string? note, params SKBitmap[] pictures) => cards.Add(new Card(label, note, pictures));

    public SKBitmap Render(Typeset type, int columns = 6, int cell = 220, SKColor? background = null)
    {
        const int margin = 12, labelHeight = 44;
        // One slot per picture; a card without pictures still takes one, leaving room for its
        // label.
        var slots = cards.Select(c => Math.Max(1, c.Pictures.Count)).ToList();
        // Pairs take two cells side by side, so the grid is laid out by slot width.
        var rows = new List<List<int>>();
        var current = new List<int>();
        var used = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            // Starts a new row when the card doesn't fit: with 6 columns and 5 used, a pair moves
            // down and leaves a gap. The Count test stops a card wider than the whole grid from
            // adding an empty row before it.
            if (used + slots[i] > columns && current.Count > 0)
            {
                rows.Add(current);
                current = [];
                used = 0;
            }
            current.Add(i);
            used += slots[i];
        }
        if (current.Count > 0)
            rows.Add(current);

        // A margin before the first cell and after each one: 12 + 6 * (220 + 12) = 1404 with the
        // defaults. Two rows come to 12 + 2 * (220 + 44 + 12) = 564 high.
        var width = margin + columns * (cell + margin);
        var height = margin + rows.Count * (cell + labelHeight + margin);
        // With no cards the height is raised from 12 to 24, giving a blank strip.
        var sheet = new SKBitmap(new SKImageInfo(width, Math.Max(height, margin * 2), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(background ?? new SKColor(0xF3, 0xEE, 0xE6));
        using var cardPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var checker = CheckerShader(10);
        using var checkerPaint = new SKPaint { Shader = checker };
        var y = margin;
        foreach (var row in rows)
        {
            var x = margin;
            foreach (var index in row)
            {
                var card = cards[index];
                var span = slots[index];
                // A wider card also covers the margins between its cells, so later cards stay on
                // the column grid: a pair is 2 * 220 + 12 = 452 wide.
                var cardWidth = span * cell + (span - 1) * margin;
                canvas.DrawRoundRect(new SKRect(x, y, x + cardWidth, y + cell + labelHeight), 12, 12, cardPaint);
                for (var p = 0; p < card.Pictures.Count; p++)
                {
                    // Insets each picture's panel within its own cell; at the default size it is
                    // 204 × 208.
                    var area = new SKRect(x + p * (cell + margin) + 8, y + 8, x + p * (cell + margin) + cell - 8, y + cell - 4);
                    canvas.Save();
                    // The clip rounds the checkerboard only, and is lifted before the picture is
                    // drawn.
                    canvas.ClipRoundRect(new SKRoundRect(area, 8), antialias: true);
                    canvas.DrawRect(area, checkerPaint);
                    canvas.Restore();
                    var picture = card.Pictures[p];
                    // Fits the picture inside the panel with 4 pixels spare on each side, and the
                    // cap of 1 means it is never enlarged. At the default size a 400 × 200 picture
                    // gets min(196 / 400, 200 / 200) = 0.49 and is drawn 196 × 98.
                    var scale = Math.Min(1f, Math.Min((area.Width - 8) / picture.Width, (area.Height - 8) / picture.Height));
                    var w = picture.Width * scale;
                    var h = picture.Height * scale;
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, new SKRect(area.MidX - w / 2, area.MidY - h / 2, area.MidX + w / 2, area.MidY + h / 2),
                        new SKSamplingOptions(SKCubicResampler.Mitchell));
                }
                // Label and note are centred under the whole card, so a pair shares one caption.
                type.Centered(canvas, card.Label, x + cardWidth / 2f, y + cell + 18, 17, new SKColor(0x3A, 0x34, 0x40));
                if (card.Note is not null)
                    type.Centered(canvas, card.Note, x + cardWidth / 2f, y + cell + 36, 12, new SKColor(0x8A, 0x84, 0x90));
                x += cardWidth + margin;
            }
            y += cell + labelHeight + margin;
        }
        return sheet;
    }

    private static SKShader CheckerShader(int square)
    {
        // The tile is two squares by two, with the darker pair on one diagonal, so repeating it
        // both ways makes an unbroken checkerboard that shows through transparent parts of a
        // picture.
        using var tile = new SKBitmap(square * 2, square * 2);
        using (var canvas = new SKCanvas(tile))
        {
            canvas.Clear(new SKColor(0xFA, 0xF8, 0xF5));
            using var paint = new SKPaint { Color = new SKColor(0xEE, 0xEA, 0xE4) };
            canvas.DrawRect(0, 0, square, square, paint);
            canvas.DrawRect(square, square, square, square, paint);
        }
        return SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
    }
}
