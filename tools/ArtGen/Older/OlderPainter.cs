using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Older;

/// <summary>
/// The older dungeon screens' pictures: a violet stone panel with gold studs, a round medallion slot, the
/// slider's track and thumb, the "GO" burst, the win laurel and the lose storm; and the
/// three devils, Dave, Demian and Devil, walking toward and away from the viewer and showing six moods.
/// </summary>
public static class OlderPainter
{
    private static readonly SKColor Stone = Hex("4b3566"), StoneLight = Hex("6d4f91");

    /// <summary>The panel: violet stone round a dusky board, gold studs at the corners.</summary>
    public static void Panel(Ink ink)
    {
        using var stone = Shapes.Round(4, 4, 152, 152, 24);
        ink.Shape(stone, Stone);
        using var board = Shapes.Round(18, 18, 124, 124, 14);
        ink.Shape(board, Hex("f1e3f5"), shade: false);
        foreach (var (x, y) in new[] { (14f, 14f), (146f, 14f), (14f, 146f), (146f, 146f) })
            ink.Oval(x, y, 6, 6, Gold);
    }

    /// <summary>A round medallion for a reward or an item: gold rim, violet well.</summary>
    public static void Slot(Ink ink)
    {
        ink.Oval(48, 48, 42, 42, Gold);
        ink.Oval(48, 48, 33, 33, StoneLight, shade: false);
        ink.Glint(34, 32, 8, 5);
    }

    /// <summary>The slider's track: a dark groove (sliced).</summary>
    public static void Track(Ink ink)
    {
        using var groove = Shapes.Round(3, 3, 90, 26, 13);
        ink.Shape(groove, Hex("2e2140"), shade: false);
    }

    /// <summary>The slider's thumb: a small flame.</summary>
    public static void Thumb(Ink ink)
    {
        using var flame = Shapes.Drop(24, 28, 16);
        ink.Shape(flame, Orange);
        ink.Oval(24, 32, 7, 8, Yellow, shade: false);
    }

    /// <summary>The burst behind the count label: a red star with a yellow heart.</summary>
    public static void Go(Ink ink)
    {
        using var star = Shapes.Star(120, 70, 112, 58, 12);
        ink.Shape(star, Red);
        using var inner = Shapes.Star(120, 70, 80, 44, 12, -MathF.PI / 2 + 0.26f);
        ink.Shape(inner, Yellow, shade: false);
    }

    /// <summary>The win effect: a golden laurel round a star.</summary>
    public static void Win(Ink ink)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 6; i++)
            {
                float a = MathF.PI * (0.55f + i * 0.13f);
                float x = 150 + side * MathF.Cos(a) * -78, y = 110 + MathF.Sin(a) * 70;
                ink.Oval(x, y, 14, 8, Green);
            }
        using var star = Shapes.Star(150, 92, 56, 24, 5);
        ink.Shape(star, Gold);
        ink.Glint(136, 78, 10, 6);
    }

    /// <summary>The lose effect: a storm cloud raining over a cracked shield.</summary>
    public static void Lose(Ink ink)
    {
        using var shield = new SKPath();
        shield.MoveTo(150, 92);
        shield.QuadTo(190, 96, 196, 104);
        shield.QuadTo(196, 160, 150, 190);
        shield.QuadTo(104, 160, 104, 104);
        shield.QuadTo(110, 96, 150, 92);
        shield.Close();
        ink.Shape(shield, Steel);
        ink.Line(150, 96, 140, 130, Palette.Ink, 4);
        ink.Line(140, 130, 158, 150, Palette.Ink, 4);
        ink.Line(158, 150, 150, 186, Palette.Ink, 4);
        foreach (var (x, y, r) in new[] { (110f, 52f, 30f), (150f, 40f, 38f), (192f, 54f, 30f) })
            ink.Oval(x, y, r, r * 0.8f, Slate);
        for (int i = 0; i < 5; i++) ink.Line(100 + i * 25, 84, 94 + i * 25, 100, Sky, 4);
    }

    // ---- The devils

    /// <summary>The three devils by name: a red brute, a violet dandy, a black imp.</summary>
    public static readonly (string Name, CharacterLook Look)[] Devils =
    [
        ("dave", new(new(HeadShape.Wide, Hex("e0605a"), Hair.Wild, Black, Features: Feature.Horns | Feature.Fangs, EyeColor: Yellow), Hex("8a2e33"), Black, Scale: 1.1f)),
        ("demian", new(new(HeadShape.Tall, Hex("b79be6"), Hair.Slick, Navy, Hat.TopHat, Black, Feature.Horns | Feature.Monocle, EyeColor: Red), Purple, Navy, Cape: Hex("5a2a7a"))),
        ("devil", new(new(HeadShape.Ball, Black, Features: Feature.Horns | Feature.Fangs, EyeColor: Red), Hex("3a2a4a"), Black, Scale: 0.9f, Cape: Red)),
    ];

    /// <summary>The moods with a picture of their own, and the face each shows.</summary>
    public static readonly (string Key, Expression Face)[] Moods =
    [
        ("angry", new(Eyes.Glare, Mouth.Gritted, Brows.Angry, Mark.Vein)),
        ("curious", new(Eyes.Wide, Mouth.Oh, Brows.Raised, Mark.Question)),
        ("fright", new(Eyes.Wide, Mouth.Open, Brows.Worried, Mark.Sweat)),
        ("orz", new(Eyes.Spiral, Mouth.Wavy, Brows.Worried, Mark.Gloom)),
        ("sad", new(Eyes.Teary, Mouth.Frown, Brows.Worried, Mark.Tears)),
        ("sigh", new(Eyes.Half, Mouth.Flat, Brows.Flat, Mark.Puff)),
    ];

    /// <summary>
    /// A devil's frame: walking (stride by frame) toward the viewer or away, or standing in a mood. Devils look to
    /// the left, the way their walk's turning expects, so the right-facing character is mirrored about its feet.
    /// </summary>
    public static void Devil(Ink ink, CharacterLook look, bool walk, int f, bool behind, Expression? mood = null)
    {
        ink.Canvas.Translate(2f * 52f * look.Scale, 0f);
        ink.Canvas.Scale(-1f, 1f);
        var motion = walk ? CharacterPainter.MotionOf(Pose.walk, f) : CharacterPainter.MotionOf(Pose.idle, f);
        if (!behind) Tail(ink, look, behind);
        CharacterPainter.Paint(ink, look, motion, mood, behind);
        if (behind) Tail(ink, look, behind);
    }

    // A pointed tail: behind the legs from the front, in full view from behind.
    private static void Tail(Ink ink, CharacterLook look, bool behind)
    {
        var canvas = ink.Canvas;
        canvas.Save();
        canvas.Scale(look.Scale);
        var tail = Shade(look.Body);
        float x = behind ? 52 : 40, y = 108;
        ink.Line(x, y, x - 16, y - 8, tail, 4);
        using var tip = Shapes.Poly(new SKPoint(x - 16, y - 16), new SKPoint(x - 24, y - 6), new SKPoint(x - 12, y - 4));
        ink.Shape(tip, tail, shade: false);
        canvas.Restore();
    }
}
