using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Pets;

/// <summary>The pet screens' pieces: grade stars, cell backgrounds by grade, level marks, the equip mask, the new mark, the empty slot and the EXP marble.</summary>
public static class PetUIPainter
{
    public const int StarsWidth = 130, StarsHeight = 30;
    public const int CellWidth = 140, CellHeight = 170, CellCorner = 26;
    public const int MarkSize = 22, NewSize = 40, SlotSize = 100, MarbleSize = 56;

    // Cell colours by grade, from the plainest to the rarest.
    private static readonly SKColor[] GradeColours =
        [Palette.Hex("c9b79c"), Palette.Hex("7ccf7a"), Palette.Hex("6aa8f0"), Palette.Hex("b07ce8"), Palette.Gold];

    /// <summary>As many gold stars as the grade, centred on the strip.</summary>
    public static void Stars(Ink ink, int grade)
    {
        const float r = 12, step = 25;
        float x0 = StarsWidth / 2f - (grade - 1) * step / 2;
        for (int i = 0; i < grade; i++) ink.StarMark(x0 + i * step, StarsHeight / 2f + 1, r, grade == 5 ? Palette.Orange : Palette.Yellow);
    }

    /// <summary>A card of the grade's colour with a lighter window where the pet stands.</summary>
    public static void Cell(Ink ink, int grade)
    {
        var colour = GradeColours[grade - 1];
        float o = ink.Outline / 2 + 1;
        ink.Box(o, o, CellWidth - 2 * o, CellHeight - 2 * o, CellCorner, colour);
        ink.FlatBox(12, 14, CellWidth - 24, CellHeight - 58, 18, Palette.Light(colour));
        if (grade >= 4)
        {
            ink.Twinkle(22, 24, 6, Palette.White);
            ink.Twinkle(CellWidth - 22, 28, 4, Palette.White);
        }
    }

    /// <summary>One level mark: a small lit diamond.</summary>
    public static void LevelMark(Ink ink)
    {
        const float c = MarkSize / 2f;
        ink.Poly(Palette.Yellow, false, c, 2, MarkSize - 3, c, c, MarkSize - 2, 3, c);
        ink.Glint(c - 2, c - 3, 2, 1.5f);
    }

    /// <summary>The dark cover laid over an equipped pet's cell (9-slice), with a paw in its corner.</summary>
    public static void EquipMask(Ink ink)
    {
        ink.FlatBox(0, 0, CellWidth, CellHeight, CellCorner, Palette.Ink.WithAlpha(120));
    }

    /// <summary>The mark of a pet drawn in this run: a yellow burst with a sparkle.</summary>
    public static void NewMark(Ink ink)
    {
        const float c = NewSize / 2f;
        using var burst = Shapes.Star(c, c, c - 3, c * 0.62f, 10);
        ink.Shape(burst, Palette.Yellow, shade: false);
        ink.Twinkle(c, c, c * 0.5f, Palette.White);
    }

    /// <summary>An empty pet slot: a round plate with a faint paw.</summary>
    public static void Slot(Ink ink)
    {
        const float c = SlotSize / 2f;
        ink.Oval(c, c, c - 4, c - 4, Palette.Cream);
        ink.Flat(Shapes.Oval(c, c + 8, 12, 10), Palette.Paper);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * (1.15f + i * 0.233f);
            ink.Flat(Shapes.Oval(c + MathF.Cos(a) * 20, c + 6 + MathF.Sin(a) * 20, 5, 6), Palette.Paper);
        }
    }

    /// <summary>The pet EXP marble: a green glass ball with a swirl.</summary>
    public static void Marble(Ink ink)
    {
        const float c = MarbleSize / 2f;
        ink.Oval(c, c, c - 4, c - 4, Palette.Lime);
        using var swirl = new SKPath();
        swirl.MoveTo(c - 12, c + 6);
        swirl.QuadTo(c - 2, c - 14, c + 12, c - 2);
        ink.Stroke(swirl, Palette.Green, 4);
        ink.Glint(c - 9, c - 11, 6, 4);
    }
}
