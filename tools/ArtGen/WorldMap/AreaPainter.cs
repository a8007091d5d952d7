using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.WorldMap;

/// <summary>
/// The area buildings' additions and billboards, and the boss list's row plates and icons. The buildings
/// themselves are the map's own buildings with each dungeon's plan.
/// </summary>
public static class AreaPainter
{
    /// <summary>The area buildings, in the dungeons' order: the dragon nest, the ocean, the cemetery, the city.</summary>
    public static readonly BuildingPlan[] Buildings =
    [
        new(110, 90, 64, 46, Roof.Gable, Palette.Hex("a8623e"), Palette.Red, 2, false),
        new(120, 80, 56, 30, Roof.Gable, Palette.White, Palette.Blue, 3, true, Palette.Sky),
        new(100, 90, 70, 50, Roof.Gable, Palette.Hex("6e6a86"), Palette.Purple, 2, false),
        new(110, 100, 96, 12, Roof.Flat, Palette.Steel, Palette.Slate, 4, true, Palette.Orange),
    ];

    /// <summary>An addition of a grown area: a level-2 and a level-3 piece per dungeon, on their bottom centre.</summary>
    public static void LevelObject(Ink ink, int dungeon, int index, int w, int h)
    {
        float cx = w / 2f, bottom = h - 4;
        switch (dungeon)
        {
            case 0: // a dragon egg on a nest, then a volcano
                if (index == 0)
                {
                    ink.Oval(cx, bottom - 8, w * 0.4f, 10, Palette.Brown);
                    ink.Oval(cx, bottom - 30, w * 0.24f, h * 0.3f, Palette.Lime);
                    ink.Oval(cx - 6, bottom - 38, 5, 4, Palette.Green, shade: false);
                }
                else
                {
                    using var hill = Shapes.Poly(new SKPoint(4, bottom), new SKPoint(cx - 10, 12), new SKPoint(cx + 10, 12), new SKPoint(w - 4, bottom));
                    ink.Shape(hill, Palette.Hex("8a5a3b"));
                    ink.Flame(cx, 14, 12, Palette.Red, Palette.Yellow);
                }
                break;
            case 1: // a lighthouse, then a little boat
                if (index == 0)
                {
                    using var tower = Shapes.Poly(new SKPoint(cx - 14, bottom), new SKPoint(cx - 8, 18), new SKPoint(cx + 8, 18), new SKPoint(cx + 14, bottom));
                    ink.Shape(tower, Palette.White);
                    ink.FlatBox(cx - 12, h * 0.5f, 24, 8, 0, Palette.Red);
                    ink.Oval(cx, 14, 9, 8, Palette.Yellow);
                }
                else
                {
                    using var hull = Shapes.Poly(new SKPoint(6, bottom - 18), new SKPoint(w - 6, bottom - 18), new SKPoint(w - 16, bottom), new SKPoint(16, bottom));
                    ink.Shape(hull, Palette.Wood);
                    using var sail = Shapes.Poly(new SKPoint(cx, 8), new SKPoint(cx + 22, bottom - 22), new SKPoint(cx, bottom - 22));
                    ink.Shape(sail, Palette.Cream);
                }
                break;
            case 2: // a crooked tree, then a crypt
                if (index == 0)
                {
                    ink.Rod(cx, bottom, cx - 4, 20, Palette.Hex("4a3a3a"), 8);
                    ink.Rod(cx - 3, 34, cx + 16, 18, Palette.Hex("4a3a3a"), 5);
                    ink.Rod(cx - 3, 44, cx - 18, 26, Palette.Hex("4a3a3a"), 5);
                }
                else
                {
                    ink.Box(8, 24, w - 16, bottom - 24, 4, Palette.Grey);
                    using var top = Shapes.Poly(new SKPoint(4, 26), new SKPoint(cx, 6), new SKPoint(w - 4, 26));
                    ink.Shape(top, Palette.Slate);
                    ink.FlatBox(cx - 8, bottom - 22, 16, 22, 6, Palette.Ink);
                }
                break;
            default: // a street lamp with a sign, then a bus stop
                if (index == 0)
                {
                    Scenery.Lamp(ink, w, h);
                }
                else
                {
                    ink.Rod(10, bottom, 10, 14, Palette.Slate, 4);
                    ink.Rod(w - 10, bottom, w - 10, 14, Palette.Slate, 4);
                    ink.Box(4, 8, w - 8, 14, 3, Palette.Orange);
                    ink.FlatBox(14, bottom - 16, w - 28, 8, 2, Palette.Wood);
                }
                break;
        }
    }

    /// <summary>A wooden billboard on two legs; the grown area's board is larger and gilded.</summary>
    public static void Billboard(Ink ink, int w, int h, bool grown)
    {
        ink.Rod(w * 0.3f, h - 4, w * 0.3f, h * 0.5f, Palette.WoodDark, 5);
        ink.Rod(w * 0.7f, h - 4, w * 0.7f, h * 0.5f, Palette.WoodDark, 5);
        ink.Box(4, 4, w - 8, h * 0.55f, 6, grown ? Palette.Gold : Palette.Wood);
        ink.FlatBox(12, 12, w - 24, h * 0.55f - 16, 4, Palette.Cream);
        Icons.Boss(ink, w / 2f, 4 + h * 0.28f, h * 0.42f);
        if (grown) ink.StarMark(w - 14, 12, 8, Palette.Yellow);
    }

    /// <summary>A boss list row: a cream card with a coloured band on the left, nine-sliced.</summary>
    public static void RowPlate(Ink ink, int w, int h, bool dead)
    {
        float o = ink.Outline;
        SKColor card = dead ? Palette.Hex("6e6a86") : Palette.Cream, band = dead ? Palette.Slate : Palette.Red;
        using var box = Shapes.Round(o, o, w - 2 * o, h - 2 * o, 16);
        ink.Shape(box, card, shade: false);
        using var left = Shapes.Round(o + 4, o + 4, 18, h - 2 * o - 8, 8);
        ink.Flat(left, band);
        using var rim = Shapes.Round(o + 4, h - o - 12, w - 2 * o - 8, 6, 3);
        ink.Flat(rim, Palette.Shade(card).WithAlpha(110));
    }

    /// <summary>A round frame for a small hero thumbnail.</summary>
    public static void HeroFrame(Ink ink, int s)
    {
        using var ring = Shapes.Oval(s / 2f, s / 2f, s / 2f - 4, s / 2f - 4);
        ink.Stroke(ring, Palette.Gold, 5);
    }

    /// <summary>A green cross in a white drop: Ra Rizur's heal.</summary>
    public static void Heal(Ink ink, int s)
    {
        float c = s / 2f;
        ink.Oval(c, c, c - 4, c - 4, Palette.White);
        ink.Rod(c - c * 0.45f, c, c + c * 0.45f, c, Palette.Green, c * 0.32f);
        ink.Rod(c, c - c * 0.45f, c, c + c * 0.45f, Palette.Green, c * 0.32f);
    }

    /// <summary>A dungeon gate with an arrow going in, or coming out.</summary>
    public static void Gate(Ink ink, int s, bool enter)
    {
        ink.Box(s * 0.12f, s * 0.16f, s * 0.5f, s * 0.72f, s * 0.2f, Palette.Slate);
        ink.FlatBox(s * 0.2f, s * 0.3f, s * 0.34f, s * 0.58f, s * 0.15f, Palette.Ink);
        float y = s * 0.55f;
        if (enter)
        {
            ink.Rod(s * 0.9f, y, s * 0.45f, y, Palette.Yellow, s * 0.12f);
            using var head = Shapes.Poly(new SKPoint(s * 0.32f, y), new SKPoint(s * 0.5f, y - s * 0.16f), new SKPoint(s * 0.5f, y + s * 0.16f));
            ink.Shape(head, Palette.Yellow, shade: false);
        }
        else
        {
            ink.Rod(s * 0.4f, y, s * 0.78f, y, Palette.Yellow, s * 0.12f);
            using var head = Shapes.Poly(new SKPoint(s * 0.95f, y), new SKPoint(s * 0.76f, y - s * 0.16f), new SKPoint(s * 0.76f, y + s * 0.16f));
            ink.Shape(head, Palette.Yellow, shade: false);
        }
    }

    /// <summary>A magnifying glass: the detail button.</summary>
    public static void Detail(Ink ink, int s)
    {
        ink.Rod(s * 0.6f, s * 0.6f, s * 0.88f, s * 0.88f, Palette.WoodDark, s * 0.16f);
        ink.Oval(s * 0.42f, s * 0.42f, s * 0.3f, s * 0.3f, Palette.Sky);
        ink.Glint(s * 0.36f, s * 0.34f, s * 0.1f, s * 0.06f);
    }

    /// <summary>A sword: the attack beside the level.</summary>
    public static void Sword(Ink ink, int s)
    {
        ink.Rod(s * 0.22f, s * 0.78f, s * 0.8f, s * 0.2f, Palette.Steel, s * 0.14f);
        ink.Rod(s * 0.16f, s * 0.6f, s * 0.4f, s * 0.84f, Palette.Gold, s * 0.12f);
        ink.Rod(s * 0.08f, s * 0.92f, s * 0.24f, s * 0.76f, Palette.Brown, s * 0.12f);
    }

    /// <summary>The reincarnation item: a winged pink heart.</summary>
    public static void Reincarnation(Ink ink, int s)
    {
        float c = s / 2f;
        ink.Leaf(c - s * 0.1f, c, s * 0.34f, 200, Palette.White);
        ink.Leaf(c + s * 0.1f, c, s * 0.34f, -20, Palette.White);
        ink.HeartMark(c, c + s * 0.04f, s * 0.26f, Palette.Pink);
        ink.Twinkle(c + s * 0.3f, c - s * 0.28f, s * 0.1f, Palette.Yellow);
    }

    /// <summary>The summon entry's mark: a scroll with the bosses' horned head.</summary>
    public static void SummonScroll(Ink ink, int s)
    {
        ink.Box(s * 0.14f, s * 0.12f, s * 0.72f, s * 0.76f, s * 0.08f, Palette.Paper);
        ink.Oval(s * 0.14f, s * 0.5f, s * 0.08f, s * 0.38f, Palette.Wood);
        ink.Oval(s * 0.86f, s * 0.5f, s * 0.08f, s * 0.38f, Palette.Wood);
        Icons.Boss(ink, s / 2f, s * 0.5f, s * 0.5f);
    }
}
