using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The two boss sheets, "bosses" (the first two dungeons) and "bosses2" (the last two): each boss of <see cref="Cast.Bosses"/> as a large walker with its face, in frames
/// "figure_&lt;name&gt;_idle_&lt;nn&gt;" and "figure_&lt;name&gt;_attack_&lt;nn&gt;", its fallen figure
/// "figure_&lt;name&gt;_die" (the idle figure greyed) and its shot "figure_&lt;name&gt;_effect_&lt;nn&gt;" (a burst
/// in the boss's colour that grows over four frames). The first sheet also holds the four dungeon symbols
/// "dungeon_&lt;dungeon&gt;": a flame, a wave, a tombstone and a tower on a round badge.
/// Every place on the field draws its boss idling from the first screen on, and the cow, every player's first
/// boss, fights there: "boss_field" holds every boss's idle frames and all of the cow's, so the first screen
/// decodes neither large sheet.
/// </summary>
public static class BossesSheet
{
    /// <summary>Frames of a shot.</summary>
    public const int EffectFrames = 4;

    private const int EffectSize = 64;
    private const int SymbolSize = 96;
    private const float Scale = 1.5f;

    // One weapon per dungeon, in the order of the four groups of five.
    private static readonly WeaponKind[] Weapons = [WeaponKind.Axe, WeaponKind.Spear, WeaponKind.Staff, WeaponKind.Hammer];

    /// <summary>The sheet of the first two dungeons' bosses.</summary>
    public static Sheet First()
    {
        var sheet = Build("bosses", 0, 10);
        sheet.Add("dungeon_dragonNest", SymbolSize, SymbolSize, i => Symbol(i, Palette.Red, Flame), outline: 4);
        sheet.Add("dungeon_ocean", SymbolSize, SymbolSize, i => Symbol(i, Palette.Navy, Wave), outline: 4);
        sheet.Add("dungeon_cemetery", SymbolSize, SymbolSize, i => Symbol(i, Palette.Purple, Tombstone), outline: 4);
        sheet.Add("dungeon_city", SymbolSize, SymbolSize, i => Symbol(i, Palette.Slate, Tower), outline: 4);
        return sheet;
    }

    /// <summary>The sheet of the last two dungeons' bosses.</summary>
    public static Sheet Second() => Build("bosses2", 10, 20);

    /// <summary>The field's sheet: every boss's idle frames and the cow's fight.</summary>
    public static Sheet Field()
    {
        var sheet = new Sheet("boss_field");
        AddFight(sheet, 0);
        for (int b = 1; b < Cast.Bosses.Count; b++)
            AddPose(sheet, b, Pose.idle);
        return sheet;
    }

    // The bosses from..to without their idle frames, and without the cow: both are on the field's sheet.
    private static Sheet Build(string sheetName, int from, int to)
    {
        var sheet = new Sheet(sheetName);
        for (int b = from; b < to; b++)
            if (b != 0) AddFight(sheet, b, idle: false);
        return sheet;
    }

    private static void AddFight(Sheet sheet, int b, bool idle = true)
    {
        var (name, look) = Look(b);
        var (w, h) = CharacterPainter.SizeOf(look);
        if (idle) AddPose(sheet, b, Pose.idle);
        AddPose(sheet, b, Pose.attack);
        sheet.Add($"figure_{name}_die", w, h, i => Fallen(i, look, w, h), pivotX: FigurePivotX, pivotY: 0.03f, outline: 3.5f * Scale);
        for (int f = 0; f < EffectFrames; f++)
        {
            int frame = f;
            sheet.Add($"figure_{name}_effect_{f:00}", EffectSize, EffectSize, i => Burst(i, look.Body, frame), outline: 3);
        }
    }

    private static void AddPose(Sheet sheet, int b, Pose pose)
    {
        var (name, look) = Look(b);
        var (w, h) = CharacterPainter.SizeOf(look);
        for (int f = 0; f < CharacterPainter.Frames(pose); f++)
        {
            int frame = f;
            sheet.Add($"figure_{name}_{pose}_{f:00}", w, h, i => CharacterPainter.Paint(i, look, pose, frame), pivotX: FigurePivotX, pivotY: 0.03f, outline: 3.5f * Scale);
        }
    }

    private static float FigurePivotX => 52f / CharacterPainter.Width;

    /// <summary>The name and the figure of boss <paramref name="b"/> in roster order.</summary>
    public static (string Name, CharacterLook Look) Look(int b)
    {
        var (name, face) = Cast.Bosses[b];
        SKColor body = face.Collar == default ? face.Skin : face.Collar;
        return (name, new CharacterLook(face, body, Palette.Mix(body, Palette.Ink, 0.45f), Weapons[b / 5], Palette.Steel, Palette.Wood, Scale));
    }

    // The idle figure under a grey wash: a boss that has fallen.
    private static void Fallen(Ink ink, CharacterLook look, int width, int height)
    {
        var c = ink.Canvas;
        c.SaveLayer();
        CharacterPainter.Paint(ink, look, Pose.idle, 0);
        using var wash = new SKPaint { Color = Palette.Grey.WithAlpha(190), BlendMode = SKBlendMode.SrcATop };
        c.DrawRect(0, 0, width, height, wash);
        c.Restore();
    }

    // A round burst that grows frame by frame, with a light core.
    private static void Burst(Ink ink, SKColor color, int frame)
    {
        float r = 12f + 6f * frame;
        ink.Oval(EffectSize / 2f, EffectSize / 2f, r, r, color);
        ink.Oval(EffectSize / 2f, EffectSize / 2f, r * 0.45f, r * 0.45f, Palette.Mix(color, Palette.White, 0.7f), shade: false);
    }

    // A round badge in the dungeon's colour with its sign on it.
    private static void Symbol(Ink ink, SKColor badge, Action<Ink> sign)
    {
        ink.Oval(SymbolSize / 2f, SymbolSize / 2f, 40f, 40f, badge);
        sign(ink);
    }

    private static void Flame(Ink ink)
    {
        using var outer = Shapes.Drop(48f, 54f, 22f);
        ink.Shape(outer, Palette.Orange);
        using var inner = Shapes.Drop(48f, 60f, 11f);
        ink.Shape(inner, Palette.Yellow, shade: false);
    }

    private static void Wave(Ink ink)
    {
        using var wave = Shapes.Poly(new SKPoint(18, 62), new SKPoint(30, 40), new SKPoint(42, 56), new SKPoint(54, 36),
            new SKPoint(66, 54), new SKPoint(78, 42), new SKPoint(78, 70), new SKPoint(18, 70));
        ink.Shape(wave, Palette.Sky);
    }

    private static void Tombstone(Ink ink)
    {
        using var stone = Shapes.Round(30f, 24f, 36f, 50f, 16f);
        ink.Shape(stone, Palette.Grey);
        ink.Line(48f, 36f, 48f, 58f, Palette.Ink, 5f);
        ink.Line(40f, 44f, 56f, 44f, Palette.Ink, 5f);
    }

    private static void Tower(Ink ink)
    {
        using var tall = Shapes.Round(40f, 20f, 18f, 56f, 3f);
        ink.Shape(tall, Palette.Yellow);
        using var low = Shapes.Round(22f, 44f, 16f, 32f, 3f);
        ink.Shape(low, Palette.Sky);
        using var right = Shapes.Round(60f, 36f, 16f, 40f, 3f);
        ink.Shape(right, Palette.Lime);
    }
}
