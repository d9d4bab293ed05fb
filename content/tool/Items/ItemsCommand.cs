/*
 * Draws the item pictures of one room or of all eight and saves them as PNG files, plus one
 * contact sheet per room. For each room, Run clears stale pictures, renders the templates in
 * parallel through ItemRenderer, and builds the sheet only after that loop has ended. Bakes
 * supplies the angles used both to render the files and to turn the sheet's copies upright again,
 * while Note writes the captions. A template that fails with an expected exception is collected
 * and reported at the end, so the others are still written.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Images;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Items;

/// <summary>"items [--room N]": writes content/assets/items/room{N}/{Template}.png and a contact sheet per room.</summary>
public static class ItemsCommand
{
    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        var options = new CommandOptions(args, "--root", "--room");
        // Zero stands for all rooms, so a missing --room passes the range check and the filter
        // below lets every room through.
        var onlyRoom = options.Value("--room") is null ? 0 : options.Int("--room", 0);
        if (onlyRoom is < 0 or > 8)
        {
            Console.Error.WriteLine("items: --room must be 1 to 8");
            return 2;
        }
        using var icons = new IconLibrary(IconSet.Load(paths.IconSetFile));
        using var type = new Typeset(paths.FontFile);
        var renderer = new ItemRenderer(icons, type);
        var failures = new ConcurrentBag<string>();
        var written = 0;

        foreach (var room in Enumerable.Range(1, 8).Where(r => onlyRoom == 0 || r == onlyRoom))
        {
            var folder = Path.Combine(paths.Assets, "items", $"room{room}");
            Directory.CreateDirectory(folder);
            // Clear old pictures of ours, but never the holders the room pictures put here.
            foreach (var stale in Directory.GetFiles(folder, "*.png"))
                if (!RoomItemList.DrawnByRooms(room, Path.GetFileNameWithoutExtension(stale)))
                    File.Delete(stale);
            var templates = RoomItemList.All.Where(t => t.Room == room && !RoomItemList.DrawnByRooms(room, t.Template)).ToList();
            // Each parallel pass writes only the slot of its own index, so no lock is needed and
            // the sheet keeps the table's order. A slot left at its default has a null Before,
            // which is how the sheet loop knows to skip a failed template.
            var results = new (SKBitmap Before, SKBitmap? After, string? Note)[templates.Count];
            Parallel.For(0, templates.Count, i =>
            {
                var t = templates[i];
                var art = ItemCatalog.Find(room, t.Template);
                if (art is null)
                {
                    failures.Add($"room {room}: no art for {t.Template}");
                    return;
                }
                // Room 2's ToothPaste_A gives 90 and 0.01: an item that changes bakes its start
                // angle into the before picture and its end angle into the after picture. Rotate
                // and Move bake the end angle into their before picture instead.
                var (bakeBefore, bakeAfter) = Bakes(t);
                try
                {
                    var (before, after) = renderer.Render(art, room, t.Template, bakeBefore, bakeAfter);
                    if (RoomItemList.HasAfter(t.Template) && after is null)
                        failures.Add($"room {room}: {t.Template} has no after picture");
                    PngWriter.Save(before, Path.Combine(folder, t.Template + ".png"));
                    if (after is not null)
                        PngWriter.Save(after, Path.Combine(folder, RoomItemList.After(t.Template) + ".png"));
                    // The sheet shows each picture as the game shows it at rest.
                    var shownBefore = ImageOps.Turned(before, bakeBefore);
                    var shownAfter = after is null ? null : ImageOps.Turned(after, bakeAfter);
                    // Note reads the sizes of the pictures as saved, not as turned for the sheet,
                    // so it must run before the two Dispose calls.
                    results[i] = (shownBefore, shownAfter, Note(t, before, after));
                    before.Dispose();
                    after?.Dispose();
                    Interlocked.Add(ref written, after is null ? 1 : 2);
                }
                catch (Exception e) when (e is InvalidOperationException or InvalidDataException or KeyNotFoundException)
                {
                    failures.Add($"room {room}: {t.Template}: {e.Message}");
                }
            });
            var sheet = new ContactSheet();
            for (var i = 0; i < templates.Count; i++)
            {
                var r = results[i];
                if (r.Before is null)
                    continue;
                var label = r.After is null ? templates[i].Template : templates[i].Template + " / _B";
                if (r.After is null) sheet.Add(label, r.Note, r.Before);
                else sheet.Add(label, r.Note, r.Before, r.After);
            }
            using (var image = sheet.Render(type, columns: 8))
                PngWriter.Save(image, Path.Combine(paths.Docs, $"items-room{room}.png"));
            foreach (var r in results)
            {
                r.Before?.Dispose();
                r.After?.Dispose();
            }
        }
        // The bag is filled by several threads and has no fixed order; sorting makes the report
        // the same from run to run.
        foreach (var failure in failures.OrderBy(f => f, StringComparer.Ordinal))
            Console.Error.WriteLine("items: " + failure);
        Console.WriteLine($"items: wrote {written} pictures");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>How far the game turns each picture at rest; the files are drawn turned back by it.</summary>
    private static (float Before, float After) Bakes(RoomTemplate t) => t.Task switch
    {
        TaskKind.Rotate => (t.EndRot, 0),
        TaskKind.Clean or TaskKind.Dispose => (0, 0),
        TaskKind.Move => (t.EndRot, 0),
        _ => (t.StartRot, t.EndRot),
    };

    private static string Note(RoomTemplate t, SKBitmap before, SKBitmap? after)
    {
        var size = after is null ? $"{before.Width}×{before.Height}" : $"{before.Width}×{before.Height}, {after.Width}×{after.Height}";
        // Outside Rotate, angles show only from half a degree up, so room 1's Candle (0 to 0.01)
        // reads just "Move", while its Rocket (90 and 90) reads "Move 90° / 90°".
        var turn = t.Task switch
        {
            TaskKind.Rotate => $"{t.Task} {t.StartRot:0.#}° to {t.EndRot:0.#}°",
            _ when Math.Abs(t.StartRot) >= 0.5f || Math.Abs(t.EndRot) >= 0.5f => $"{t.Task} {t.StartRot:0.#}° / {t.EndRot:0.#}°",
            _ => t.Task.ToString(),
        };
        return $"{turn} · {size}";
    }
}
