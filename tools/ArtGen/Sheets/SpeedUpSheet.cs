using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "speedup" sheet: the clerk speed-up panel's clock ("speedup_clock"), the indicator in the mart
/// ("speedup_in_mart"), the advert mark ("speedup_ad"), the speed streaks of a running speed-up
/// ("speedup_streaks"); and the forced-sale slots: the slot card ("forced_sale_slot"), the slot's sign, bright
/// and dark ("forced_sale_icon", "forced_sale_icon_dark"), its little counter ("forced_sale_counter") and the
/// monster customers ("forced_sale_citizen_&lt;n&gt;").
/// </summary>
public static class SpeedUpSheet
{
    public const int ClockSize = 112, IndicatorSize = 96, AdSize = 64;
    public const int StreaksWidth = 128, StreaksHeight = 64;
    public const int SlotWidth = 160, SlotHeight = 184;
    public const int IconSize = 112;
    public const int CounterWidth = 140, CounterHeight = 64;
    public const int CitizenSize = 96;

    private static readonly SKColor[] CitizenColours = [Palette.Purple, Palette.Red, Palette.Teal];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("speedup");
        sheet.Add("speedup_clock", ClockSize, ClockSize, Clock, outline: 4);
        sheet.Add("speedup_in_mart", IndicatorSize, IndicatorSize, Indicator, outline: 3.5f);
        sheet.Add("speedup_ad", AdSize, AdSize, AdMark, outline: 3);
        sheet.Add("speedup_streaks", StreaksWidth, StreaksHeight, Streaks, outline: 2.5f);
        sheet.Add("forced_sale_slot", SlotWidth, SlotHeight, Slot, outline: 4);
        sheet.Add("forced_sale_icon", IconSize, IconSize, i => Sign(i, dark: false), outline: 4);
        sheet.Add("forced_sale_icon_dark", IconSize, IconSize, i => Sign(i, dark: true), outline: 4);
        sheet.Add("forced_sale_counter", CounterWidth, CounterHeight, Counter, outline: 3);
        for (int n = 0; n < CitizenColours.Length; n++)
        {
            var colour = CitizenColours[n];
            sheet.Add($"forced_sale_citizen_{n}", CitizenSize, CitizenSize, i => Citizen(i, colour), outline: 3.5f);
        }
        return sheet;
    }

    /// <summary>A round alarm clock in sky blue with a yellow bolt on its right and streaks behind it.</summary>
    private static void Clock(Ink ink)
    {
        ink.Rod(8, 44, 26, 44, Palette.White, 5);
        ink.Rod(4, 60, 22, 60, Palette.White, 5);
        ink.Rod(8, 76, 26, 76, Palette.White, 5);
        ink.Oval(36, 22, 11, 9, Palette.Yellow);
        ink.Oval(82, 22, 11, 9, Palette.Yellow);
        ink.Oval(58, 62, 40, 40, Palette.Sky);
        ink.Oval(58, 62, 30, 30, Palette.White, shade: false);
        for (int h = 0; h < 12; h += 3)
        {
            float a = h * MathF.PI / 6f;
            ink.Canvas.DrawCircle(58 + 24 * MathF.Sin(a), 62 - 24 * MathF.Cos(a), 3, Paint(Palette.Navy));
        }
        ink.Rod(58, 62, 58, 42, Palette.Navy, 4);
        ink.Rod(58, 62, 72, 68, Palette.Red, 3.5f);
        ink.Oval(58, 62, 4, 4, Palette.Ink, shade: false);
        ink.Bolt(98, 58, 48, Palette.Yellow);
        ink.Glint(40, 44, 6, 9);
    }

    /// <summary>The indicator: an orange badge with a small white clock and a bolt, worn over the mart while a speed-up runs.</summary>
    private static void Indicator(Ink ink)
    {
        const float c = IndicatorSize / 2f;
        ink.Oval(c, c, c - 5, c - 5, Palette.Orange);
        using var ring = Shapes.Oval(c, c, c - 13, c - 13);
        ink.Stroke(ring, Palette.Light(Palette.Orange), 3f);
        ink.Oval(c - 6, c + 2, 22, 22, Palette.White, shade: false);
        ink.Rod(c - 6, c + 2, c - 6, c - 12, Palette.Navy, 3.5f);
        ink.Rod(c - 6, c + 2, c + 5, c + 7, Palette.Navy, 3f);
        ink.Bolt(c + 24, c - 8, 36, Palette.Yellow);
        ink.Twinkle(18, 18, 8, Palette.White);
    }

    /// <summary>The advert mark: a small screen with a play triangle.</summary>
    private static void AdMark(Ink ink)
    {
        ink.Box(6, 12, 52, 38, 8, Palette.Navy);
        ink.FlatBox(12, 17, 40, 28, 5, Palette.Sky);
        ink.Poly(Palette.White, false, 26, 22, 26, 40, 41, 31);
        ink.Rod(24, 56, 40, 56, Palette.Slate, 4);
    }

    /// <summary>Speed streaks, long to short, fading to the right.</summary>
    private static void Streaks(Ink ink)
    {
        ink.Rod(8, 14, 116, 14, Palette.White, 6);
        ink.Rod(28, 32, 120, 32, Palette.Yellow, 7);
        ink.Rod(14, 50, 96, 50, Palette.White, 6);
    }

    /// <summary>The slot card: a paper card in a wooden frame with a dark shelf at the foot for the counter.</summary>
    private static void Slot(Ink ink)
    {
        float o = ink.Outline;
        ink.Box(o, o, SlotWidth - 2 * o, SlotHeight - 2 * o, 18, Palette.Wood);
        ink.Box(o + 10, o + 10, SlotWidth - 2 * o - 20, SlotHeight - 2 * o - 56, 12, Palette.Paper, shade: false);
        ink.FlatBox(o + 10, SlotHeight - o - 40, SlotWidth - 2 * o - 20, 28, 8, Palette.WoodDark);
        ink.FlatBox(o + 18, o + 16, SlotWidth - 2 * o - 36, 5, 2.5f, Palette.Cream);
        ink.Canvas.DrawCircle(o + 8, o + 8, 3, Paint(Palette.WoodDark));
        ink.Canvas.DrawCircle(SlotWidth - o - 8, o + 8, 3, Paint(Palette.WoodDark));
    }

    /// <summary>The slot's sign: a crate on a round plate with an arrow pushing its goods out; dark when the slot is not deployed.</summary>
    private static void Sign(Ink ink, bool dark)
    {
        SKColor Tone(SKColor c) => dark ? Palette.Mix(c, Palette.Slate, 0.75f) : c;
        const float c = IconSize / 2f;
        ink.Oval(c, c, c - 6, c - 6, Tone(Palette.Yellow));
        ink.Box(22, 50, 46, 38, 6, Tone(Palette.Wood));
        ink.Line(26, 63, 64, 63, Tone(Palette.WoodDark), 3);
        ink.Line(26, 76, 64, 76, Tone(Palette.WoodDark), 3);
        ink.Oval(36, 44, 9, 9, Tone(Palette.Red));
        ink.Oval(52, 42, 8, 8, Tone(Palette.Green));
        ink.Poly(Tone(Palette.Orange), false, 66, 46, 84, 46, 84, 34, 102, 56, 84, 78, 84, 66, 66, 66);
        if (!dark) ink.Glint(34, 30, 6, 8);
    }

    /// <summary>The slot's little counter: a wooden desk with a light top.</summary>
    private static void Counter(Ink ink)
    {
        ink.Box(10, 22, CounterWidth - 20, CounterHeight - 28, 6, Palette.Wood);
        ink.Box(4, 12, CounterWidth - 8, 14, 6, Palette.Paper);
        ink.Rod(30, 38, 30, 52, Palette.WoodDark, 3);
        ink.Rod(CounterWidth - 30, 38, CounterWidth - 30, 52, Palette.WoodDark, 3);
    }

    /// <summary>A monster customer: a round imp in its colour with two horns, big eyes and a grin.</summary>
    private static void Citizen(Ink ink, SKColor body)
    {
        const float c = CitizenSize / 2f;
        ink.Poly(Palette.Cream, false, 24, 30, 18, 6, 38, 22);
        ink.Poly(Palette.Cream, false, 72, 30, 78, 6, 58, 22);
        ink.Oval(c, c + 8, 36, 34, body);
        ink.Oval(c - 13, c + 2, 9, 10, Palette.White, shade: false);
        ink.Oval(c + 13, c + 2, 9, 10, Palette.White, shade: false);
        ink.Oval(c - 11, c + 4, 4, 5, Palette.Ink, shade: false);
        ink.Oval(c + 15, c + 4, 4, 5, Palette.Ink, shade: false);
        using var grin = new SKPath();
        grin.MoveTo(c - 14, c + 22);
        grin.QuadTo(c, c + 32, c + 14, c + 22);
        ink.Stroke(grin, Palette.Ink, 3f);
        ink.Poly(Palette.White, false, c - 6, c + 25, c - 2, c + 31, c + 1, c + 26);
        ink.Glint(c - 20, c - 14, 5, 7);
    }

    private static SKPaint Paint(SKColor colour) => new() { IsAntialias = true, Color = colour };
}
