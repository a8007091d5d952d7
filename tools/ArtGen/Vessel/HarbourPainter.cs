using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Vessel;

/// <summary>The harbour the ship docks at, the captain on its quay, the trade-complete burst and the vessel button's icon.</summary>
public static class HarbourPainter
{
    /// <summary>A cove of blue water open to the right, a sandy shore around it and a wooden pier running out from the top left.</summary>
    public static void Harbour(Ink ink)
    {
        const float w = 360, h = 300;
        using (var sand = Shapes.Round(6, 6, w - 6, h - 12, 64))
            ink.Shape(sand, Palette.Paper);
        using (var sea = Shapes.Round(28, 44, w - 28, h - 60, 54))
            ink.Shape(sea, Palette.Sky);
        using (var deep = Shapes.Round(90, 104, w - 90, h - 134, 40))
            ink.Flat(deep, Palette.Mix(Palette.Sky, Palette.Blue, 0.35f));
        for (int r = 0; r < 5; r++)
        {
            float y = 92 + r * 38, x = 60 + (r % 2) * 76;
            ink.Rod(x, y, x + 40, y, Palette.White, 4);
            ink.Rod(x + 136, y + 14, x + 170, y + 14, Palette.Light(Palette.Sky), 4);
        }
        ink.Box(20, 50, 164, 30, 7, Palette.Wood);
        for (int p = 0; p < 5; p++) ink.Line(34 + p * 31, 52, 34 + p * 31, 78, Palette.WoodDark, 3);
        for (int p = 0; p < 3; p++) ink.Box(40 + p * 56, 76, 12, 22, 4, Palette.WoodDark);
        ink.Box(160, 42, 20, 17, 5, Palette.Brown);
    }

    /// <summary>The captain: a stout sailor in a navy coat and a white peaked cap, with a grey beard and a pipe.</summary>
    public static void Captain(Ink ink)
    {
        const float c = 48;
        ink.Box(c - 22, 112, 16, 16, 5, Palette.Black);
        ink.Box(c + 6, 112, 16, 16, 5, Palette.Black);
        ink.Box(c - 30, 62, 60, 56, 18, Palette.Navy);
        ink.Line(c, 66, c, 114, Palette.Gold, 3);
        for (int b = 0; b < 3; b++) ink.Oval(c - 8, 76 + b * 12, 3, 3, Palette.Gold, shade: false);
        ink.Oval(c - 30, 84, 9, 16, Palette.Navy);
        ink.Oval(c + 30, 84, 9, 16, Palette.Navy);
        ink.Oval(c, 42, 24, 24, Palette.Skin);
        ink.Oval(c, 56, 22, 14, Palette.Grey);
        ink.Oval(c - 9, 40, 3, 3.5f, Palette.Ink, shade: false);
        ink.Oval(c + 9, 40, 3, 3.5f, Palette.Ink, shade: false);
        ink.Oval(c, 48, 5, 4, Palette.Light(Palette.Red), shade: false);
        ink.Rod(c + 12, 58, c + 28, 56, Palette.WoodDark, 4);
        ink.Box(c + 24, 48, 8, 10, 2, Palette.WoodDark);
        ink.Box(c - 26, 14, 52, 16, 8, Palette.White);
        ink.FlatBox(c - 30, 26, 60, 7, 3, Palette.Black);
        ink.Oval(c, 20, 5, 4, Palette.Gold, shade: false);
    }

    /// <summary>Frame <paramref name="frame"/> of the burst: a golden ring and coins and stars flying out, fading at the end.</summary>
    public static void Complete(Ink ink, int frame, int frames)
    {
        const float c = 110;
        float t = (frame + 1f) / frames;
        float ring = 20 + 80 * t;
        using (var ringPath = Shapes.Oval(c, c, ring, ring))
            ink.Stroke(ringPath, Palette.Mix(Palette.Gold, Palette.White, t), 8 * (1.2f - t));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f + 0.3f;
            float d = 18 + 70 * t;
            float x = c + d * MathF.Cos(a), y = c + d * MathF.Sin(a);
            if (k % 2 == 0) ink.Oval(x, y, 10, 10, Palette.Gold);
            else Glow.Twinkle(ink, x, y, 12 * (1.1f - t * 0.5f), Palette.Yellow);
        }
        if (frame < frames - 1) Glow.Twinkle(ink, c, c, 26 * (1 - t) + 8, Palette.White);
    }

    /// <summary>A little sailing ship on a wave, for the vessel button.</summary>
    public static void Icon(Ink ink)
    {
        ink.Rod(36, 14, 36, 46, Palette.WoodDark, 4);
        using (var sail = Shapes.Round(20, 16, 32, 24, 6))
            ink.Shape(sail, Palette.White);
        ink.Poly(Palette.Red, false, 36, 10, 50, 14, 36, 18);
        ink.Poly(Palette.Wood, true, 10, 46, 62, 46, 54, 58, 18, 58);
        ink.Rod(8, 64, 30, 64, Palette.Sky, 5);
        ink.Rod(40, 64, 64, 64, Palette.Sky, 5);
    }
}
