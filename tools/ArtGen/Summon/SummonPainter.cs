using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Summon;

/// <summary>
/// The summon and revive pictures: rune circles that grow busier and hotter with the offering, the light's rays,
/// the offering row's plate, the banner behind the boss's face, the wreath of a fallen boss and its speech bubble.
/// </summary>
public static class SummonPainter
{
    public const int CircleSize = 400, LightSize = 512;
    public const int RowWidth = 520, RowHeight = 88;
    public const int BannerSize = 220, WreathSize = 260;
    public const int WordsWidth = 560, WordsHeight = 150;

    // From a calm violet for one good to a fierce red for five.
    private static readonly SKColor[] CircleColours =
        [Palette.Purple, Palette.Blue, Palette.Teal, Palette.Orange, Palette.Red];

    /// <summary>A glowing rune circle: two rings, a star of <c>goods + 4</c> points and a rune dot per good around it.</summary>
    public static void Circle(Ink ink, int goods)
    {
        SKColor colour = CircleColours[goods - 1];
        SKColor glow = Palette.Mix(colour, Palette.White, 0.55f);
        float c = CircleSize / 2f;
        var canvas = ink.Canvas;
        using (var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [colour.WithAlpha(150), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, c, halo);
        Ring(ink, c, 180f, glow, 10f);
        Ring(ink, c, 150f, glow, 5f);
        Ring(ink, c, 70f, glow, 4f);
        using (var star = Shapes.Star(c, c, 146f, 66f, goods + 4))
            ink.Stroke(star, glow, 5f);
        for (int i = 0; i < goods * 3; i++)
        {
            float a = i * 2f * MathF.PI / (goods * 3) - MathF.PI / 2f;
            float x = c + 165f * MathF.Cos(a), y = c + 165f * MathF.Sin(a);
            using var rune = Shapes.Star(x, y, 9f, 4f, 4, a);
            ink.Flat(rune, Palette.White);
        }
        ink.Oval(c, c, 26f, 26f, glow, shade: false);
        ink.Oval(c, c, 12f, 12f, Palette.White, shade: false);
    }

    private static void Ring(Ink ink, float c, float r, SKColor colour, float width)
    {
        using var ring = Shapes.Oval(c, c, r, r);
        ink.Stroke(ring, colour, width);
    }

    /// <summary>Twelve soft rays from the centre, fading outwards, for the light that turns behind the boss.</summary>
    public static void Light(Ink ink)
    {
        float c = LightSize / 2f;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                [Palette.Yellow.WithAlpha(230), Palette.Cream.WithAlpha(120), Palette.Cream.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f, w = 0.11f;
            using var ray = Shapes.Poly(new SKPoint(c, c),
                new SKPoint(c + c * MathF.Cos(a - w), c + c * MathF.Sin(a - w)),
                new SKPoint(c + c * MathF.Cos(a + w), c + c * MathF.Sin(a + w)));
            ink.Canvas.DrawPath(ray, paint);
        }
        ink.Canvas.DrawCircle(c, c, 70f, paint);
    }

    /// <summary>The plate of an offering row: parchment with a round slot for the good on its left.</summary>
    public static void OfferingRow(Ink ink)
    {
        using var plate = Shapes.Round(4, 4, RowWidth - 8, RowHeight - 8, 18);
        ink.Shape(plate, Palette.Paper);
        ink.Oval(54, RowHeight / 2f, 36, 34, Palette.Mix(Palette.Wood, Palette.Paper, 0.5f));
        ink.Line(104, RowHeight - 14, RowWidth - 20, RowHeight - 14, Palette.Mix(Palette.Wood, Palette.Paper, 0.6f), 2f);
    }

    /// <summary>A pointed banner in deep violet with a gold edge, behind the boss's face on the summon panel.</summary>
    public static void FaceBanner(Ink ink)
    {
        float s = BannerSize;
        using var banner = Shapes.Poly(new SKPoint(20, 10), new SKPoint(s - 20, 10), new SKPoint(s - 20, s - 40),
            new SKPoint(s / 2f, s - 8), new SKPoint(20, s - 40));
        ink.Shape(banner, Palette.Purple);
        using var inner = Shapes.Poly(new SKPoint(34, 24), new SKPoint(s - 34, 24), new SKPoint(s - 34, s - 48),
            new SKPoint(s / 2f, s - 26), new SKPoint(34, s - 48));
        ink.Stroke(inner, Palette.Gold, 4f);
        using var gem = Shapes.Star(s / 2f, 26, 12, 6, 4);
        ink.Shape(gem, Palette.Red);
    }

    /// <summary>A wreath of leaves and small white flowers around a fallen boss.</summary>
    public static void Wreath(Ink ink)
    {
        float c = WreathSize / 2f;
        for (int i = 0; i < 18; i++)
        {
            float a = i * MathF.PI / 9f;
            float x = c + 104f * MathF.Cos(a), y = c + 104f * MathF.Sin(a);
            ink.Canvas.Save();
            ink.Canvas.RotateRadians(a + MathF.PI / 2f, x, y);
            ink.Oval(x, y, 12f, 22f, i % 2 == 0 ? Palette.Green : Palette.Lime);
            ink.Canvas.Restore();
        }
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + 0.3f;
            float x = c + 106f * MathF.Cos(a), y = c + 106f * MathF.Sin(a);
            using var flower = Shapes.Star(x, y, 13f, 7f, 5);
            ink.Shape(flower, Palette.White);
            ink.Oval(x, y, 4f, 4f, Palette.Yellow, shade: false);
        }
    }

    /// <summary>A speech bubble with a tail pointing up at the fallen boss.</summary>
    public static void LastWords(Ink ink)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(6, 24, WordsWidth - 6, WordsHeight - 6), 36, 36);
        using var tail = Shapes.Poly(new SKPoint(WordsWidth / 2f - 26, 30), new SKPoint(WordsWidth / 2f, 4), new SKPoint(WordsWidth / 2f + 26, 30));
        using var whole = bubble.Op(tail, SKPathOp.Union);
        ink.Shape(whole, Palette.Cream);
    }
}
