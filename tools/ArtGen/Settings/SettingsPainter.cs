using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Settings;

/// <summary>
/// The settings' pictures: the gear of its side button, the camera of the share button, the game's name
/// banner that stands in every shared screenshot, and the idle cover's night sea with the mart's periscope.
/// </summary>
public static class SettingsPainter
{
    public const int IconSize = 64, LogoW = 520, LogoH = 180, IdleW = 400, IdleH = 320;

    /// <summary>The idle cover's night, one opaque colour stretched over the whole screen.</summary>
    public static void Night(Ink ink) => ink.Canvas.Clear(Hex("10162e"));

    /// <summary>A steel gear with eight teeth and a hub.</summary>
    public static void Gear(Ink ink)
    {
        using var teeth = Shapes.Star(32, 32, 29, 22, 8);
        ink.Shape(teeth, Steel);
        ink.Oval(32, 32, 19, 19, Steel);
        ink.Oval(32, 32, 8, 8, Slate, shade: false);
        ink.Glint(24, 22, 5, 3);
    }

    /// <summary>A red camera with a big lens and a flash.</summary>
    public static void Camera(Ink ink)
    {
        using var top = Shapes.Round(18, 10, 22, 12, 4);
        ink.Shape(top, Slate);
        using var body = Shapes.Round(6, 18, 52, 36, 8);
        ink.Shape(body, Red);
        ink.Oval(32, 36, 13, 13, Steel);
        ink.Oval(32, 36, 7, 7, Navy, shade: false);
        ink.Oval(49, 25, 3, 3, Yellow, shade: false);
        ink.Glint(28, 32, 3, 2);
    }

    /// <summary>The game's name on a red ribbon under a striped mart awning, with a gold star.</summary>
    public static void Logo(Ink ink)
    {
        using var ribbon = Shapes.Round(14, 56, LogoW - 28, 104, 26);
        ink.Shape(ribbon, Red);
        using var awning = Shapes.Round(60, 14, LogoW - 120, 50, 14);
        ink.Shape(awning, White);
        for (float x = 84; x < LogoW - 80; x += 48)
        {
            using var stripe = Shapes.Round(x, 18, 22, 42, 6);
            ink.Flat(stripe, Red);
        }
        using var star = Shapes.Star(LogoW - 46, 40, 30, 13, 5);
        ink.Shape(star, Gold);
        const string name = "RIZUR'S MART";
        float w = Lettering.Measure(name, 46);
        Lettering.Draw(ink, name, (LogoW - w) / 2f, 84, 46, White, 10);
        ink.Glint(60, 74, 14, 6);
    }

    /// <summary>A night sea under a crescent moon; the mart's periscope peeks out of the waves.</summary>
    public static void Idle(Ink ink)
    {
        using var sky = Shapes.Round(6, 6, IdleW - 12, IdleH - 12, 36);
        ink.Shape(sky, Navy, shade: false);
        ink.Oval(300, 86, 44, 44, Yellow);
        using var bite = Shapes.Oval(322, 72, 38, 38);
        ink.Flat(bite, Navy);
        foreach (var (x, y, r) in new[] { (70f, 60f, 9f), (140f, 110f, 6f), (220f, 48f, 7f), (110f, 170f, 5f), (350f, 170f, 6f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f, 4);
            ink.Flat(star, Light(Yellow));
        }
        using var mast = Shapes.Round(176, 130, 22, 120, 8);
        ink.Shape(mast, Steel);
        using var head = Shapes.Round(176, 118, 64, 30, 12);
        ink.Shape(head, Steel);
        ink.Oval(226, 133, 9, 9, Sky, shade: false);
        ink.Glint(188, 126, 6, 3);
        using var sea = Shapes.Round(6, 226, IdleW - 12, IdleH - 232, 30);
        ink.Shape(sea, Blue, shade: false);
        for (float x = 40; x < IdleW - 20; x += 64)
            ink.Line(x, 246, x + 30, 246, Light(Blue), 5f);
        ink.Line(60, 282, 96, 282, Light(Blue), 5f);
        ink.Line(250, 276, 290, 276, Light(Blue), 5f);
    }
}
