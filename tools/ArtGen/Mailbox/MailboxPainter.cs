using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Mailbox;

/// <summary>
/// The mailbox's pictures: the envelope of its button, sealed with a red heart, the letter-paper row of a mail
/// and the round plate the reward stands on.
/// </summary>
public static class MailboxPainter
{
    public const int EnvelopeW = 96, EnvelopeH = 76;

    /// <summary>A cream envelope with its flap closed over a red heart seal.</summary>
    public static void Envelope(Ink ink)
    {
        using var body = Shapes.Round(6, 10, 84, 60, 8);
        ink.Shape(body, Cream);
        ink.Line(10, 66, 40, 40, Shade(Paper), 3f);
        ink.Line(86, 66, 56, 40, Shade(Paper), 3f);
        using var flap = Shapes.Poly(new SKPoint(8, 14), new SKPoint(88, 14), new SKPoint(48, 48));
        ink.Shape(flap, Paper);
        using var seal = Shapes.Heart(48, 44, 11);
        ink.Shape(seal, Red);
        ink.Glint(24, 22, 7, 4);
    }

    /// <summary>A mail row: letter paper with a wooden rim.</summary>
    public static void Row(Ink ink)
    {
        using var rim = Shapes.Round(2, 2, 92, 60, 14);
        ink.Shape(rim, Wood);
        using var paper = Shapes.Round(6, 6, 84, 52, 10);
        ink.Shape(paper, White, shade: false);
    }

    /// <summary>The round plate a mail's reward stands on.</summary>
    public static void RewardPlate(Ink ink)
    {
        ink.Oval(40, 40, 34, 34, Light(Gold));
        ink.Oval(40, 40, 26, 26, Cream, shade: false);
    }
}
