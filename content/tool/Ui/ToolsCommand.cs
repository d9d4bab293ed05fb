/*
 * Paints the cleaning tools and the slot they rest in, and saves each as a PNG and again together
 * on a contact sheet. Run sends the three tool painters through ItemRenderer and the two slot
 * looks through UiCanvas, then renders the sheet from the same bitmaps and disposes them last. The
 * painters share no state; each draws on the Studio it is given, in a box 100 units wide. Within a
 * painter the order of calls is the stacking order, and several shapes rely on a later one to
 * cover their ends.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Common;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Images;
using TidyRooms.ContentTool.Items;
using TidyRooms.ContentTool.Items.Art;
using TidyRooms.ContentTool.Svg;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Ui;

/// <summary>"tools": the duster, brush and sponge, and the tool slot in its normal and used-up look.</summary>
public static class ToolsCommand
{
    public static int Run(string[] args)
    {
        var paths = ToolPaths.From(args);
        using var icons = new IconLibrary(IconSet.Load(paths.IconSetFile));
        using var type = new Typeset(paths.FontFile);
        var renderer = new ItemRenderer(icons, type);
        var folder = Path.Combine(paths.Assets, "tools");
        var sheet = new ContactSheet();
        var made = new List<SKBitmap>();
        // The first item is the file name as well as the sheet label.
        foreach (var (name, painter) in new (string, Painter)[] { ("Duster", Duster), ("Brush", Brush), ("Sponge", Sponge) })
        {
            var (bitmap, _) = renderer.Render(new ItemArt(painter, null, 320), 0, name, 0, 0);
            PngWriter.Save(bitmap, Path.Combine(folder, name + ".png"));
            sheet.Add(name, $"{bitmap.Width}×{bitmap.Height}", bitmap);
            made.Add(bitmap);
        }
        foreach (var (name, inactive) in new[] { ("ToolSlot", false), ("ToolSlotInactive", true) })
        {
            // 220 pixels stand for 100 units, a scale of 2.2; the picture is square, so the height
            // passed to the painter can be ignored.
            var bitmap = UiCanvas.Render(220, 220, icons, type, (s, _) => Slot(s, inactive));
            PngWriter.Save(bitmap, Path.Combine(folder, name + ".png"));
            sheet.Add(name, "220×220", bitmap);
            made.Add(bitmap);
        }
        // Five columns put the five pictures in one row. This number and the count in the message
        // are fixed, so a new picture needs both looked at.
        using (var image = sheet.Render(type, 5, 260))
            PngWriter.Save(image, Path.Combine(paths.Docs, "tools.png"));
        made.ForEach(b => b.Dispose());
        Console.WriteLine("tools: wrote 5 pictures");
        return 0;
    }

    /// <summary>A feather duster: wooden handle, gold collar, a plume of soft pink feathers.</summary>
    public static void Duster(Studio s)
    {
        // The duster is laid out upright, handle down and feathers up, and the turn tilts it as a
        // whole.
        using (s.Turn(-35, 50, 50))
        {
            s.Fill(RoundRect(46, 52, 8, 46, 4), "#C98A4B", Finish.Standard with { Horizontal = true });
            s.Fill(Circle(50, 97, 4), "#E0B04A", Finish.Detail);
            SKColor[] feathers = [Shade.Hex("#F7A8C8"), Shade.Hex("#F28DB2"), Shade.Hex("#FFC4DA"), Shade.Hex("#E879A6")];
            // Back feathers first, then the front ones, so the plume looks round and full.
            for (var k = 0; k < 14; k++)
            {
                // Seven back feathers take the even places 0 to 12, then seven front ones the odd
                // places 1 to 13, so each front feather lies between two back ones or at the end.
                // As the colour follows i % 4, the back row uses colours 0 and 2 and the front row
                // 1 and 3.
                var i = k < 7 ? k * 2 : (k - 7) * 2 + 1;
                // The fan runs from -165 degrees at i = 0 to -15.5 at i = 13; y grows downwards,
                // so negative angles point up.
                var a = (-165 + i * 11.5f) * MathF.PI / 180f;
                var reach = k < 7 ? 44f : 36f;
                var end = P(50 + MathF.Cos(a) * reach * 0.95f, 46 + MathF.Sin(a) * reach);
                var control = P(50 + MathF.Cos(a) * 18, 46 + MathF.Sin(a) * 26);
                // The width factor is 1 in the middle. The clamp stops it reaching zero at the
                // ends: at t = 0 it is the square root of sin(0.05 pi), about 0.4, so the feathers
                // end blunt.
                s.Fill(Kit.Ribbon(P(50, 52), control, end, 17, t => MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 0.95f)), 0.5f)),
                    feathers[i % feathers.Length], Finish.Standard with { ShadowAlpha = 0.1f, Gloss = 0.25f, OutlineWidth = 0.6f });
                s.Line(50, 52, control.X * 0.5f + end.X * 0.5f, control.Y * 0.5f + end.Y * 0.5f, Shade.Hex("#FFFFFF"), 0.6f, 0.6f);
            }
            // Drawn last, to hide the point (50, 52) where the feathers meet and the top of the
            // handle.
            s.Fill(RoundRect(44, 48, 12, 8, 2), "#E0B04A", Finish.Detail);
        }
    }

    /// <summary>A scrubbing brush: a rounded wooden back with a grip and stiff bristles underneath.</summary>
    public static void Brush(Studio s)
    {
        using (s.Turn(12, 50, 50))
        {
            // Seventeen bristles, at 18, 22 and on to 82. Their tops at 56 are hidden by the back,
            // which is drawn next and reaches down to 60.
            for (var x = 18f; x <= 82; x += 4)
                s.Fill(RoundRect(x - 1.4f, 56, 2.8f, 20, 1.2f), "#F6C445", Finish.Detail with { Outline = 0.2f, OutlineWidth = 0.3f });
            s.Fill(RoundRect(12, 40, 76, 20, 10), "#5FB0E8", Finish.Standard with { Light = 0.35f });
            using var grip = new SKPathBuilder();
            grip.MoveTo(26, 42);
            // The outer curve goes left to right and the inner one comes back, leaving a band ten
            // units wide at its feet. The feet stand at 42, two units below the top of the back at
            // 40, so no gap shows.
            grip.CubicTo(28, 16, 72, 16, 74, 42);
            grip.LineTo(64, 42);
            grip.CubicTo(62, 28, 38, 28, 36, 42);
            grip.Close();
            s.Fill(grip.Detach(), "#3D7FD9", Finish.Standard with { Gloss = 0.45f });
        }
    }

    /// <summary>A kitchen sponge: yellow foam with a green scouring layer and bubbles.</summary>
    public static void Sponge(Studio s)
    {
        using (s.Turn(-10, 50, 50))
        {
            s.Fill(RoundRect(14, 56, 72, 16, 5), "#5DBB6A", Finish.Standard with { Gloss = 0.2f });
            // The foam reaches down to 60 and covers the top four units of the green layer, which
            // is why that layer is filled first.
            var foam = RoundRect(14, 26, 72, 34, 8);
            Soft.Fill(s.Canvas, foam, Shade.Hex("#FFD23F"), Finish.Standard with { Light = 0.35f });
            // A pore at y = 58 with radius 2.8 would reach 60.8, past the foam's edge at 60, so
            // the pores are clipped. The clip gets a copy of the path, as foam itself is disposed
            // below.
            using (s.Clip(new SKPath(foam)))
                for (var i = 0; i < 16; i++)
                    s.Flat(Circle(s.Next(18, 82), s.Next(30, 58), s.Next(1.2f, 2.8f)), Shade.Hex("#E8B52A"));
            foam.Dispose();
        }
        // Outside the turn, so the bubbles keep these places when the sponge's tilt is changed.
        // Each glint scales with its radius: at r = 6 it sits 2.1 units up and left of the centre.
        foreach (var (x, y, r) in new[] { (78f, 22f, 6f), (88f, 12f, 4f), (70f, 10f, 3f) })
        {
            s.Fill(Circle(x, y, r), Shade.Alpha(Shade.Hex("#DDF3FF"), 0.75f), Finish.Detail with { Outline = 0.2f });
            s.Glint(x - r * 0.35f, y - r * 0.35f, r * 0.3f, r * 0.22f, 0.9f);
        }
    }

    /// <summary>The round slot a tool rests in; used up, it turns grey and shows a tick.</summary>
    public static void Slot(Studio s, bool inactive)
    {
        var ring = inactive ? Shade.Hex("#B9B4C0") : Shade.Hex("#FFFFFF");
        var well = inactive ? Shade.Hex("#DAD6DE") : Shade.Hex("#E9F5FF");
        // The layer holds the disc alone; the tick below is drawn after it closes and so keeps its
        // full strength.
        if (inactive)
            using (s.Layer(0.85f))
                Disc(s, ring, well);
        else
            Disc(s, ring, well);
        if (inactive)
        {
            s.Fill(Circle(72, 72, 16), "#8FCB6A", Finish.Standard with { ShadowAlpha = 0.2f });
            using var tick = new SKPathBuilder();
            tick.MoveTo(64, 72);
            tick.LineTo(70, 78);
            tick.LineTo(80, 65);
            s.Line(tick.Detach(), SKColors.White, 4);
        }
    }

    private static void Disc(Studio s, SKColor ring, SKColor well)
    {
        s.Fill(Circle(50, 48, 44), ring, Finish.Standard with { ShadowDy = 3, ShadowBlur = 3, ShadowAlpha = 0.25f, Outline = 0.15f });
        using var inner = Circle(50, 48, 36);
        // Darker at the top and plain at the bottom, which makes the well look sunken. It has
        // radius 36 inside a disc of 44, leaving a ring eight units wide.
        using (var shader = SKShader.CreateLinearGradient(P(50, 12), P(50, 84), [Shade.Darker(well, 0.08f), well], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawPath(inner, paint);
        // With a transparent colour and light, dark and gloss at zero, the rim is what this call
        // is left to add over the gradient.
        Soft.Body(s.Canvas, inner, SKColors.Transparent, Finish.Standard with { Light = 0, Dark = 0, Rim = 0.3f, Gloss = 0 });
    }
}
