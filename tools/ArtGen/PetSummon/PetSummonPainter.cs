using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.PetSummon;

/// <summary>
/// The egg summon's pictures: the tab's meadow stage and egg plates, the dialog's backgrounds and chance rows,
/// the reveal's capsule balls, auras and summon machine, the result cells, the new mark and the reveal's night backdrop.
/// Each pet grade has one colour, from a plain cream for grade 1 to gold for grade 5.
/// </summary>
public static class PetSummonPainter
{
    public const int StageWidth = 660, StageHeight = 300;
    public const int PlateWidth = 200, PlateHeight = 330;
    public const int DialogWidth = 540, DialogHeight = 700;
    public const int RowWidth = 460, RowHeight = 56;
    public const int BallSize = 140, AuraSize = 320;
    public const int MachineWidth = 300, MachineHeight = 360;
    public const int CellWidth = 140, CellHeight = 180;
    public const int MarkWidth = 72, MarkHeight = 40;
    public const int BackdropWidth = 360, BackdropHeight = 640;

    /// <summary>The colour of each grade index (pet grade - 1).</summary>
    public static readonly SKColor[] GradeColours = [Palette.Steel, Palette.Green, Palette.Blue, Palette.Purple, Palette.Gold];

    // Bronze, silver and gold eggs.
    private static readonly SKColor[] EggColours = [Palette.Hex("c7804a"), Palette.Hex("c9d3dd"), Palette.Gold];

    /// <summary>
    /// A twist capsule: a clear dome tinted in the grade's colour with a star inside over a solid cup of the
    /// same colour, joined by a raised rim; grade 5 sparkles.
    /// </summary>
    public static void Ball(Ink ink, int grade)
    {
        float c = BallSize / 2f;
        Capsule(ink, c, c, c - 10f, grade, ink.Outline);
        if (grade < 4) return;
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + 0.4f;
            using var star = Shapes.Star(c + (c - 12f) * MathF.Cos(a), c + (c - 12f) * MathF.Sin(a), 9f, 3.5f, 4);
            ink.Flat(star, Palette.White);
        }
    }

    // The capsule of Ball, also drawn small inside the machine's dome.
    private static void Capsule(Ink ink, float x, float y, float r, int grade, float outline)
    {
        SKColor colour = GradeColours[grade];
        var canvas = ink.Canvas;
        using var whole = Shapes.Oval(x, y, r, r);
        using (var cup = new SKPaint { IsAntialias = true, Color = Palette.Shade(colour) }) canvas.DrawPath(whole, cup);
        canvas.Save();
        canvas.ClipRect(new SKRect(x - r - 2f, y - r - 2f, x + r + 2f, y + r * 0.1f));
        using (var dome = new SKPaint { IsAntialias = true, Color = Palette.Light(colour) }) canvas.DrawPath(whole, dome);
        using (var star = Shapes.Star(x, y - r * 0.42f, r * 0.36f, r * 0.16f, 5)) ink.Flat(star, colour);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(x - r - 2f, y + r * 0.1f, x + r + 2f, y + r + 2f));
        using (var lit = Shapes.Oval(x - r * 0.1f, y - r * 0.12f, r * 0.92f, r * 0.92f)) ink.Flat(lit, colour);
        canvas.Restore();
        using (var rim = Shapes.Round(x - r * 1.02f, y - r * 0.02f, r * 2.04f, r * 0.24f, r * 0.12f)) ink.Shape(rim, Palette.Light(colour), shade: false);
        ink.Stroke(whole, Palette.Ink, outline);
        ink.Glint(x - r * 0.42f, y - r * 0.55f, r * 0.2f, r * 0.11f);
    }

    /// <summary>A glow in the grade's colour with sixteen soft rays and a ring of sparkles.</summary>
    public static void Aura(Ink ink, int grade)
    {
        SKColor colour = grade == 0 ? Palette.Cream : GradeColours[grade];
        float c = AuraSize / 2f;
        var canvas = ink.Canvas;
        using (var rays = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                [Palette.Light(colour).WithAlpha(200), colour.WithAlpha(110), colour.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
        {
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI / 8f, w = i % 2 == 0 ? 0.09f : 0.05f;
                using var ray = Shapes.Poly(new SKPoint(c, c),
                    new SKPoint(c + c * MathF.Cos(a - w), c + c * MathF.Sin(a - w)),
                    new SKPoint(c + c * MathF.Cos(a + w), c + c * MathF.Sin(a + w)));
                canvas.DrawPath(ray, rays);
            }
            canvas.DrawCircle(c, c, c * 0.55f, rays);
        }
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f + 0.2f, d = c * (i % 2 == 0 ? 0.72f : 0.6f);
            using var star = Shapes.Star(c + d * MathF.Cos(a), c + d * MathF.Sin(a), i % 2 == 0 ? 11f : 7f, 3f, 4);
            ink.Flat(star, Palette.White.WithAlpha(230));
        }
    }

    // Where the balls inside the dome sit, as offsets from its centre; each frame turns them a quarter round.
    private static readonly (float x, float y, int grade)[] DomeBalls =
        [(-48f, 40f, 1), (0f, 52f, 2), (48f, 38f, 0), (-26f, 4f, 3), (28f, 8f, 1), (0f, -30f, 4), (-54f, -6f, 2), (54f, -4f, 0)];

    /// <summary>
    /// The summon machine: a glass dome of balls on a body with a crank, a chute and blinking lamps. The four
    /// frames churn the balls and turn the crank; the unique set is golden with purple trim and sparkles.
    /// </summary>
    public static void Machine(Ink ink, bool unique, int frame)
    {
        SKColor body = unique ? Palette.Gold : Palette.Red;
        SKColor trim = unique ? Palette.Purple : Palette.Cream;
        float cx = MachineWidth / 2f, domeY = 118f, domeR = 100f;
        var canvas = ink.Canvas;

        using (var foot = Shapes.Round(cx - 118f, 318f, 236f, 34f, 12f)) ink.Shape(foot, Palette.Shade(body));
        using (var box = Shapes.Round(cx - 105f, 196f, 210f, 132f, 22f)) ink.Shape(box, body);
        using (var band = Shapes.Round(cx - 105f, 208f, 210f, 20f, 8f)) ink.Shape(band, trim, shade: false);
        using (var chute = Shapes.Round(cx - 34f, 262f, 68f, 52f, 14f)) ink.Shape(chute, Palette.Black, shade: false);
        ink.Oval(cx, 290f, 20f, 12f, Palette.Slate, shade: false);
        for (int i = 0; i < 3; i++)
        {
            bool lit = (i + frame) % 3 == 0;
            ink.Oval(cx - 70f + i * 20f, 250f, 7f, 7f, lit ? Palette.Yellow : Palette.Shade(body), shade: false);
            ink.Oval(cx + 30f + i * 20f, 250f, 7f, 7f, (i + frame + 1) % 3 == 0 ? Palette.Yellow : Palette.Shade(body), shade: false);
        }

        // The crank on the right turns a quarter each frame.
        float a = frame * MathF.PI / 2f;
        float hx = cx + 110f, hy = 262f;
        ink.Oval(hx, hy, 16f, 16f, trim);
        float ex = hx + 24f * MathF.Cos(a), ey = hy + 24f * MathF.Sin(a);
        using (var arm = new SKPath())
        {
            arm.MoveTo(hx, hy);
            arm.LineTo(ex, ey);
            ink.Bar(arm, Palette.Steel, 8f);
        }
        ink.Oval(ex, ey, 10f, 10f, trim);

        using (var neck = Shapes.Round(cx - 64f, domeY + 70f, 128f, 36f, 10f)) ink.Shape(neck, trim);
        using var dome = Shapes.Oval(cx, domeY, domeR, domeR);
        using (var glass = new SKPaint { IsAntialias = true, Color = Palette.Sky.WithAlpha(110) }) canvas.DrawPath(dome, glass);
        canvas.Save();
        canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        // The pile turns an eighth of a round each frame, so four frames churn it.
        float turn = frame * MathF.PI / 8f;
        foreach (var (x, y, grade) in DomeBalls)
        {
            float bx = x * MathF.Cos(turn) - y * MathF.Sin(turn), by = x * MathF.Sin(turn) + y * MathF.Cos(turn);
            Capsule(ink, cx + bx, domeY + by, 24f, grade, 3f);
        }
        canvas.Restore();
        ink.Stroke(dome, Palette.Ink, ink.Outline);
        ink.Glint(cx - 52f, domeY - 50f, 22f, 12f);
        ink.Oval(cx, domeY - domeR + 2f, 20f, 12f, body);
        if (!unique) return;
        for (int i = 0; i < 4; i++)
        {
            float sa = i * MathF.PI / 2f + frame * 0.4f;
            float r = (i + frame) % 2 == 0 ? 12f : 7f;
            using var star = Shapes.Star(cx + 128f * MathF.Cos(sa), domeY + 112f * MathF.Sin(sa), r, r * 0.35f, 4);
            ink.Flat(star, Palette.White);
        }
    }

    /// <summary>The tab's stage: sky, hills and flowers under a ribbon banner, with a little summon machine in the middle.</summary>
    public static void Stage(Ink ink)
    {
        var canvas = ink.Canvas;
        using (var frame = Shapes.Round(6, 6, StageWidth - 12, StageHeight - 12, 26))
        {
            using var sky = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, StageHeight),
                    [Palette.Sky, Palette.Light(Palette.Sky)], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(frame, sky);
            canvas.Save();
            canvas.ClipPath(frame, SKClipOperation.Intersect, true);
            ink.Oval(120f, 330f, 260f, 130f, Palette.Lime);
            ink.Oval(560f, 340f, 280f, 140f, Palette.Green);
            for (int i = 0; i < 9; i++)
            {
                float fx = 40f + i * 72f, fy = 262f + (i % 3) * 10f;
                using var petal = Shapes.Star(fx, fy, 9f, 4f, 5);
                ink.Flat(petal, i % 2 == 0 ? Palette.Pink : Palette.Yellow);
            }
            ink.Oval(92f, 70f, 46f, 24f, Palette.White, shade: false);
            ink.Oval(124f, 62f, 34f, 22f, Palette.White, shade: false);
            ink.Oval(560f, 86f, 50f, 24f, Palette.White, shade: false);
            canvas.Restore();
            ink.Stroke(frame, Palette.Ink, ink.Outline);
        }
        canvas.Save();
        canvas.Translate(StageWidth / 2f - 75f, 86f);
        canvas.Scale(0.5f);
        Machine(ink, false, 0);
        canvas.Restore();
        using var ribbon = Shapes.Poly(new SKPoint(150, 22), new SKPoint(510, 22), new SKPoint(540, 48), new SKPoint(510, 74),
            new SKPoint(150, 74), new SKPoint(120, 48));
        ink.Shape(ribbon, Palette.Red);
        string word = "PET EGGS";
        float w = Lettering.Measure(word, 30f);
        Lettering.Draw(ink, word, StageWidth / 2f - w / 2f, 33f, 30f, Palette.Cream, 1f);
    }

    /// <summary>The plate under one egg grade: a wooden board with a trim in the egg's colour and a cushion for the egg.</summary>
    public static void Plate(Ink ink, int eggGrade)
    {
        SKColor egg = EggColours[eggGrade - 1];
        using (var board = Shapes.Round(6, 6, PlateWidth - 12, PlateHeight - 12, 22)) ink.Shape(board, Palette.Wood);
        using (var inner = Shapes.Round(16, 16, PlateWidth - 32, PlateHeight - 32, 16)) ink.Shape(inner, Palette.Paper, shade: false);
        using (var top = Shapes.Round(16, 16, PlateWidth - 32, 44, 14)) ink.Shape(top, egg, shade: false);
        ink.Oval(PlateWidth / 2f, 150f, 66f, 26f, Palette.Shade(egg));
        ink.Oval(PlateWidth / 2f, 144f, 60f, 20f, Palette.Light(egg), shade: false);
        for (int i = 0; i < eggGrade; i++)
        {
            float x = PlateWidth / 2f + (i - (eggGrade - 1) / 2f) * 22f;
            using var star = Shapes.Star(x, 300f, 9f, 4f, 5);
            ink.Shape(star, Palette.Yellow, shade: false);
        }
    }

    /// <summary>The dialog's background: a parchment card under a header band and border in the egg's colour.</summary>
    public static void DialogBack(Ink ink, int eggGrade)
    {
        SKColor egg = EggColours[eggGrade - 1];
        using (var card = Shapes.Round(8, 8, DialogWidth - 16, DialogHeight - 16, 34)) ink.Shape(card, egg);
        using (var paper = Shapes.Round(26, 26, DialogWidth - 52, DialogHeight - 52, 24)) ink.Shape(paper, Palette.Cream, shade: false);
        using (var header = Shapes.Round(26, 26, DialogWidth - 52, 230, 24)) ink.Shape(header, Palette.Light(egg), shade: false);
        using (var inset = Shapes.Round(56, 290, DialogWidth - 112, 340, 18)) ink.Shape(inset, Palette.Paper, shade: false);
        for (int i = 0; i < 6; i++)
        {
            float x = 70f + i * 92f;
            using var star = Shapes.Star(x, 62f + (i % 2) * 16f, 10f, 4f, 4);
            ink.Flat(star, Palette.White);
        }
    }

    /// <summary>A chance row: a cream plate with the row's grade colour and stars on its left; row 0 is grade 5.</summary>
    public static void ChanceRow(Ink ink, int row)
    {
        int grade = 4 - row;
        SKColor colour = GradeColours[grade];
        using (var plate = Shapes.Round(4, 4, RowWidth - 8, RowHeight - 8, 16)) ink.Shape(plate, Palette.White, shade: false);
        using (var tag = Shapes.Round(4, 4, 190, RowHeight - 8, 16)) ink.Shape(tag, colour, shade: false);
        for (int i = 0; i <= grade; i++)
        {
            using var star = Shapes.Star(28f + i * 32f, RowHeight / 2f, 13f, 5.5f, 5);
            ink.Shape(star, Palette.Yellow, shade: false);
        }
    }

    /// <summary>A result cell: a card in the grade's colour with a lighter window for the pet and a dark strip for its name.</summary>
    public static void Cell(Ink ink, int grade)
    {
        SKColor colour = GradeColours[grade];
        using (var card = Shapes.Round(4, 4, CellWidth - 8, CellHeight - 8, 18)) ink.Shape(card, colour);
        using (var window = Shapes.Round(14, 14, CellWidth - 28, 118, 14))
        {
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(CellWidth / 2f, 72f), 70f,
                    [Palette.White, Palette.Light(colour)], SKShaderTileMode.Clamp),
            };
            ink.Canvas.DrawPath(window, glow);
        }
        using (var strip = Shapes.Round(10, 140, CellWidth - 20, 30, 10)) ink.Shape(strip, Palette.Shade(Palette.Shade(colour)), shade: false);
        if (grade < 3) return;
        using var star = Shapes.Star(CellWidth - 22f, 22f, 12f, 5f, 4);
        ink.Flat(star, Palette.White);
    }

    /// <summary>The night behind the reveal: a violet glow in the middle fading to deep blue, strewn with small stars.</summary>
    public static void Backdrop(Ink ink)
    {
        float cx = BackdropWidth / 2f, cy = BackdropHeight * 0.42f;
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), BackdropHeight * 0.7f,
                [Palette.Purple, Palette.Navy, Palette.Mix(Palette.Navy, Palette.Ink, 0.6f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            ink.Canvas.DrawRect(0, 0, BackdropWidth, BackdropHeight, sky);
        var random = new Random(24);
        for (int i = 0; i < 46; i++)
        {
            float x = (float)random.NextDouble() * BackdropWidth, y = (float)random.NextDouble() * BackdropHeight;
            float r = 1.5f + (float)random.NextDouble() * (i % 7 == 0 ? 5f : 2f);
            using var star = Shapes.Star(x, y, r * 2f, r * 0.7f, 4);
            ink.Flat(star, Palette.White.WithAlpha((byte)(120 + i * 2)));
        }
    }

    /// <summary>The red "NEW" tag.</summary>
    public static void NewMark(Ink ink)
    {
        using (var tag = Shapes.Round(4, 4, MarkWidth - 8, MarkHeight - 8, 12)) ink.Shape(tag, Palette.Red);
        float w = Lettering.Measure("NEW", 16f);
        Lettering.Draw(ink, "NEW", MarkWidth / 2f - w / 2f, MarkHeight / 2f - 8f, 16f, Palette.White, 1f);
    }
}
