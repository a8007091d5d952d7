using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Costumes;
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.RaRizur;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// Ra Rizur's costumes. "costumes_1" to "costumes_5": twenty costumes a sheet in costume order, each with the
/// frames "costume_&lt;name&gt;_&lt;anim&gt;_&lt;nn&gt;" of idle_front, idle_behind, attack and summon, two a sequence
/// (on the feet, as on the "rarizur" sheet). "costume_ui": "costume_pic_&lt;name&gt;" for every costume but the
/// basic one (whose picture is on the "rarizur" sheet with his frames), the
/// grade backs "costume_back_&lt;grade&gt;", "costume_star", "costume_locked", "costume_check" and "costume_light".
/// "costume_events": the field objects "costume_event_&lt;name&gt;" of the tap-won costumes.
/// </summary>
public static class CostumeSheets
{
    /// <summary>Costumes a frame sheet holds.</summary>
    public const int PerSheet = 20;
    /// <summary>The side of a costume's picture.</summary>
    public const int PictureSize = 128;
    private const int EventSize = 150;

    public static Sheet First() => Frames(1);
    public static Sheet Second() => Frames(2);
    public static Sheet Third() => Frames(3);
    public static Sheet Fourth() => Frames(4);
    public static Sheet Fifth() => Frames(5);

    private static Sheet Frames(int part)
    {
        var sheet = new Sheet("costumes_" + part);
        var (w, h) = RaRizurPainter.Size;
        float pivotX = 1f - 52f / CharacterPainter.Width;
        const float outline = 3.5f * RaRizurPainter.Scale;
        foreach (var (name, look) in CostumeCast.Costumes.Skip((part - 1) * PerSheet).Take(PerSheet))
        {
            void Figure(string anim, int frame, Action<Ink> paint) =>
                sheet.AddTrimmed($"costume_{name}_{anim}_{frame:00}", w, h, paint, pivotX, 0.03f, outline);
            for (int f = 0; f < 2; f++)
            {
                int frame = f;
                Figure("idle_front", f, i => RaRizurPainter.Idle(i, frame, behind: false, look));
                Figure("idle_behind", f, i => RaRizurPainter.Idle(i, frame, behind: true, look));
                Figure("attack", f, i => RaRizurPainter.Attack(i, 0.35f + 0.65f * frame, look));
                Figure("summon", f, i => RaRizurPainter.Summon(i, frame, 0.05f * frame, look));
            }
        }
        return sheet;
    }

    /// <summary>The pictures and the panel's pieces.</summary>
    public static Sheet UI()
    {
        var sheet = new Sheet("costume_ui");
        foreach (var (name, look) in CostumeCast.Costumes)
            sheet.Add("costume_pic_" + name, PictureSize, PictureSize, i => Picture(i, look), outline: 3f);
        foreach (var (grade, color) in GradeColors)
            sheet.Add("costume_back_" + grade, 128, 128, i => Back(i, 128, color), border: [28, 28, 28, 28], outline: 4f);
        sheet.Add("costume_star", 48, 48, i => Star(i, 48), outline: 3f);
        sheet.Add("costume_locked", 72, 72, i => Padlock(i, 72), outline: 3.5f);
        sheet.Add("costume_check", 56, 56, i => Check(i, 56), outline: 3f);
        sheet.Add("costume_light", 160, 192, i => Light(i, 160, 192), border: [48, 48, 48, 48], outline: 0f);
        return sheet;
    }

    /// <summary>The field's event objects, on a sheet of their own: the field shows them from the first screen on.</summary>
    public static Sheet Events()
    {
        var sheet = new Sheet("costume_events");
        foreach (var (name, paint) in EventObjects)
            sheet.Add("costume_event_" + name, EventSize, EventSize, i => paint(i, EventSize), pivotY: 0.06f, outline: 4f);
        return sheet;
    }

    private static readonly (string Grade, SKColor Color)[] GradeColors =
        [("bronze", Palette.Hex("c9783a")), ("silver", Palette.Hex("b9c3d2")), ("gold", Palette.Hex("f2c230"))];

    /// <summary>His head and shoulders in the idle pose, a little larger than the figure.</summary>
    public static void Picture(Ink ink, CharacterLook look)
    {
        var (w, h) = RaRizurPainter.Size;
        float scale = PictureSize / (h * 0.78f);
        float centre = (1f - 52f / CharacterPainter.Width) * w;
        ink.Canvas.Save();
        ink.Canvas.Translate(PictureSize / 2f - centre * scale, 2f);
        ink.Canvas.Scale(scale);
        RaRizurPainter.Idle(ink, 0, behind: false, look);
        ink.Canvas.Restore();
    }

    private static void Back(Ink ink, int size, SKColor color)
    {
        using var plate = Shapes.Round(4, 4, size - 8, size - 8, 22);
        ink.Shape(plate, color);
        using var inner = Shapes.Round(16, 16, size - 32, size - 32, 14);
        ink.Flat(inner, Palette.Light(color).WithAlpha(150));
        ink.Glint(size * 0.3f, size * 0.22f, size * 0.12f, size * 0.05f);
    }

    private static void Star(Ink ink, int size)
    {
        using var star = Shapes.Star(size / 2f, size / 2f + 1, size * 0.44f, size * 0.2f, 5);
        ink.Shape(star, Palette.Yellow);
    }

    private static void Padlock(Ink ink, int size)
    {
        float c = size / 2f;
        using (var shackle = new SKPath())
        {
            shackle.AddArc(new SKRect(c - 15, 10, c + 15, 40), 180, 180);
            shackle.LineTo(c + 15, 34);
            shackle.MoveTo(c - 15, 34);
            shackle.LineTo(c - 15, 25);
            ink.Bar(shackle, Palette.Steel, 6);
        }
        using var body = Shapes.Round(c - 22, 32, 44, 34, 7);
        ink.Shape(body, Palette.Slate);
        ink.Oval(c, 47, 5, 5, Palette.Ink, shade: false);
        ink.Line(c, 48, c, 58, Palette.Ink, 4);
    }

    private static void Check(Ink ink, int size)
    {
        float c = size / 2f;
        ink.Oval(c, c, c - 4, c - 4, Palette.Green);
        using var tick = new SKPath();
        tick.MoveTo(c - 12, c);
        tick.LineTo(c - 3, c + 9);
        tick.LineTo(c + 13, c - 9);
        ink.Stroke(tick, Palette.White, 7);
    }

    private static void Light(Ink ink, int w, int h)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), MathF.Max(w, h) * 0.62f,
                [Palette.Yellow.WithAlpha(230), Palette.Yellow.WithAlpha(120), Palette.Yellow.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        ink.Canvas.DrawRoundRect(new SKRect(0, 0, w, h), 30, 30, paint);
    }

    // ---- The field objects whose taps win a costume; each stands on its foot at the bottom middle.

    private static readonly (string Name, Action<Ink, int> Paint)[] EventObjects =
    [
        ("darkTree", DarkTree), ("fallen", Feather), ("necro", Grave), ("maid", Broom), ("mohican", Guitar),
        ("train", Train), ("cow", Cow), ("dino", Fossil), ("native", Totem), ("priate", Chest),
    ];

    private static void DarkTree(Ink ink, int s)
    {
        using var trunk = Shapes.Poly(new(s * 0.44f, s * 0.95f), new(s * 0.47f, s * 0.55f), new(s * 0.53f, s * 0.55f), new(s * 0.58f, s * 0.95f));
        ink.Shape(trunk, Palette.WoodDark);
        var leaf = Palette.Hex("1e4a2a");
        ink.Oval(s * 0.35f, s * 0.45f, s * 0.2f, s * 0.17f, leaf);
        ink.Oval(s * 0.65f, s * 0.45f, s * 0.2f, s * 0.17f, leaf);
        ink.Oval(s * 0.5f, s * 0.3f, s * 0.24f, s * 0.2f, Palette.Hex("23573a"));
        ink.Oval(s * 0.42f, s * 0.3f, s * 0.035f, s * 0.03f, Palette.Red, shade: false);
        ink.Oval(s * 0.58f, s * 0.3f, s * 0.035f, s * 0.03f, Palette.Red, shade: false);
    }

    private static void Feather(Ink ink, int s)
    {
        ink.Oval(s * 0.5f, s * 0.86f, s * 0.3f, s * 0.09f, Palette.Grey);
        using var vane = new SKPath();
        vane.MoveTo(s * 0.5f, s * 0.82f);
        vane.QuadTo(s * 0.2f, s * 0.5f, s * 0.56f, s * 0.1f);
        vane.QuadTo(s * 0.75f, s * 0.5f, s * 0.5f, s * 0.82f);
        vane.Close();
        ink.Shape(vane, Palette.Hex("2a2030"));
        ink.Line(s * 0.5f, s * 0.82f, s * 0.55f, s * 0.16f, Palette.Purple, 3);
        Glow.Twinkle(ink, s * 0.7f, s * 0.25f, 8, Palette.Purple);
    }

    private static void Grave(Ink ink, int s)
    {
        ink.Oval(s * 0.5f, s * 0.9f, s * 0.36f, s * 0.07f, Palette.Hex("5a4a3a"));
        using var stone = new SKPath();
        stone.MoveTo(s * 0.28f, s * 0.9f);
        stone.LineTo(s * 0.28f, s * 0.38f);
        stone.ArcTo(new SKRect(s * 0.28f, s * 0.16f, s * 0.72f, s * 0.6f), 180, 180, false);
        stone.LineTo(s * 0.72f, s * 0.9f);
        stone.Close();
        ink.Shape(stone, Palette.Slate);
        ink.Line(s * 0.5f, s * 0.34f, s * 0.5f, s * 0.66f, Palette.Ink, 6);
        ink.Line(s * 0.4f, s * 0.44f, s * 0.6f, s * 0.44f, Palette.Ink, 6);
        Glow.Round(ink, s * 0.5f, s * 0.2f, s * 0.12f, Palette.Lime, 0.5f);
    }

    private static void Broom(Ink ink, int s)
    {
        ink.Line(s * 0.62f, s * 0.08f, s * 0.45f, s * 0.62f, Palette.Wood, 7);
        using var bristles = Shapes.Poly(new(s * 0.38f, s * 0.58f), new(s * 0.52f, s * 0.62f), new(s * 0.5f, s * 0.94f), new(s * 0.22f, s * 0.9f));
        ink.Shape(bristles, Palette.Yellow);
        using var bucket = Shapes.Poly(new(s * 0.58f, s * 0.66f), new(s * 0.86f, s * 0.66f), new(s * 0.82f, s * 0.94f), new(s * 0.62f, s * 0.94f));
        ink.Shape(bucket, Palette.Sky);
        ink.Oval(s * 0.72f, s * 0.66f, s * 0.14f, s * 0.035f, Palette.Light(Palette.Sky), shade: false);
    }

    private static void Guitar(Ink ink, int s)
    {
        ink.Bar(Line(s * 0.5f, s * 0.1f, s * 0.5f, s * 0.55f), Palette.WoodDark, 9);
        using var body = Shapes.Poly(new(s * 0.5f, s * 0.48f), new(s * 0.8f, s * 0.62f), new(s * 0.66f, s * 0.94f),
            new(s * 0.34f, s * 0.94f), new(s * 0.2f, s * 0.62f));
        ink.Shape(body, Palette.Red);
        ink.Oval(s * 0.5f, s * 0.72f, s * 0.06f, s * 0.06f, Palette.Ink, shade: false);
        using var head = Shapes.Poly(new(s * 0.44f, s * 0.04f), new(s * 0.58f, s * 0.02f), new(s * 0.56f, s * 0.14f), new(s * 0.46f, s * 0.14f));
        ink.Shape(head, Palette.Black);
    }

    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }

    private static void Train(Ink ink, int s)
    {
        using var cab = Shapes.Round(s * 0.52f, s * 0.3f, s * 0.34f, s * 0.46f, 6);
        ink.Shape(cab, Palette.Blue);
        using var boiler = Shapes.Round(s * 0.12f, s * 0.48f, s * 0.44f, s * 0.28f, 12);
        ink.Shape(boiler, Palette.Red);
        using var chimney = Shapes.Round(s * 0.18f, s * 0.32f, s * 0.1f, s * 0.18f, 3);
        ink.Shape(chimney, Palette.Black);
        using var window = Shapes.Round(s * 0.6f, s * 0.36f, s * 0.18f, s * 0.14f, 3);
        ink.Shape(window, Palette.Sky, shade: false);
        foreach (float x in new[] { 0.24f, 0.44f, 0.7f }) ink.Oval(s * x, s * 0.82f, s * 0.09f, s * 0.09f, Palette.Ink);
        Glow.Round(ink, s * 0.23f, s * 0.22f, s * 0.1f, Palette.White, 0.6f);
    }

    private static void Cow(Ink ink, int s)
    {
        foreach (float x in new[] { 0.28f, 0.4f, 0.62f, 0.74f }) ink.Line(s * x, s * 0.66f, s * x, s * 0.92f, Palette.Ink, 8);
        ink.Oval(s * 0.5f, s * 0.56f, s * 0.3f, s * 0.18f, Palette.White);
        ink.Oval(s * 0.42f, s * 0.52f, s * 0.08f, s * 0.06f, Palette.Black, shade: false);
        ink.Oval(s * 0.62f, s * 0.6f, s * 0.07f, s * 0.05f, Palette.Black, shade: false);
        ink.Oval(s * 0.18f, s * 0.42f, s * 0.12f, s * 0.11f, Palette.White);
        ink.Oval(s * 0.12f, s * 0.48f, s * 0.07f, s * 0.05f, Palette.Pink);
        ink.Oval(s * 0.2f, s * 0.38f, s * 0.02f, s * 0.02f, Palette.Ink, shade: false);
        ink.Line(s * 0.14f, s * 0.32f, s * 0.1f, s * 0.24f, Palette.Cream, 5);
        ink.Line(s * 0.24f, s * 0.32f, s * 0.28f, s * 0.24f, Palette.Cream, 5);
    }

    private static void Fossil(Ink ink, int s)
    {
        ink.Oval(s * 0.5f, s * 0.78f, s * 0.42f, s * 0.18f, Palette.Hex("b08a5a"));
        var bone = Palette.Cream;
        ink.Oval(s * 0.3f, s * 0.72f, s * 0.12f, s * 0.07f, bone);
        ink.Oval(s * 0.22f, s * 0.74f, s * 0.025f, s * 0.02f, Palette.Ink, shade: false);
        for (int i = 0; i < 4; i++) ink.Line(s * (0.44f + i * 0.08f), s * 0.66f, s * (0.44f + i * 0.08f), s * 0.84f, bone, 6);
        ink.Line(s * 0.4f, s * 0.75f, s * 0.8f, s * 0.75f, bone, 6);
    }

    private static void Totem(Ink ink, int s)
    {
        SKColor[] colors = [Palette.Red, Palette.Teal, Palette.Yellow];
        for (int i = 0; i < 3; i++)
        {
            using var block = Shapes.Round(s * 0.32f, s * (0.1f + i * 0.27f), s * 0.36f, s * 0.27f, 6);
            ink.Shape(block, colors[i]);
            ink.Oval(s * 0.42f, s * (0.2f + i * 0.27f), s * 0.04f, s * 0.04f, Palette.White);
            ink.Oval(s * 0.58f, s * (0.2f + i * 0.27f), s * 0.04f, s * 0.04f, Palette.White);
            ink.Line(s * 0.42f, s * (0.29f + i * 0.27f), s * 0.58f, s * (0.29f + i * 0.27f), Palette.Ink, 4);
        }
        using var wings = Shapes.Poly(new(s * 0.08f, s * 0.12f), new(s * 0.32f, s * 0.18f), new(s * 0.32f, s * 0.3f));
        ink.Shape(wings, Palette.Orange);
        using var wing2 = Shapes.Poly(new(s * 0.92f, s * 0.12f), new(s * 0.68f, s * 0.18f), new(s * 0.68f, s * 0.3f));
        ink.Shape(wing2, Palette.Orange);
    }

    private static void Chest(Ink ink, int s)
    {
        ink.Line(s * 0.76f, s * 0.1f, s * 0.76f, s * 0.6f, Palette.WoodDark, 5);
        using var flag = Shapes.Poly(new(s * 0.76f, s * 0.1f), new(s * 0.96f, s * 0.16f), new(s * 0.76f, s * 0.26f));
        ink.Shape(flag, Palette.Black);
        ink.Oval(s * 0.84f, s * 0.17f, s * 0.025f, s * 0.025f, Palette.White, shade: false);
        using var box = Shapes.Round(s * 0.14f, s * 0.56f, s * 0.62f, s * 0.36f, 6);
        ink.Shape(box, Palette.Wood);
        using var lid = Shapes.Round(s * 0.12f, s * 0.44f, s * 0.66f, s * 0.16f, 10);
        ink.Shape(lid, Palette.WoodDark);
        ink.Line(s * 0.45f, s * 0.44f, s * 0.45f, s * 0.92f, Palette.Gold, 5);
        ink.Oval(s * 0.45f, s * 0.62f, s * 0.04f, s * 0.04f, Palette.Gold);
        Glow.Twinkle(ink, s * 0.3f, s * 0.45f, 8, Palette.Yellow);
    }
}
