using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>The "ui" sheet: the toolkit skin, the bottom bar, the badge, the currency icons and the spinner.</summary>
public static class UISheet
{
    /// <summary>Button colours; the key is the middle part of the sprite name.</summary>
    private static readonly (string Name, SKColor Color)[] ButtonColors =
        [("green", Palette.Green), ("blue", Palette.Blue), ("red", Palette.Red), ("yellow", Palette.Gold)];

    /// <summary>The seven bottom-bar owners in bar order, each with its icon.</summary>
    private static readonly (string Owner, Action<Ink, float, float, float> Icon)[] BottomButtons =
    [
        ("boss", Icons.Boss), ("clerk", Icons.Clerk), ("item", Icons.Crate), ("pet", Icons.Paw),
        ("gacha", Icons.Egg), ("antique", Icons.Vase), ("shop", Icons.Bag),
    ];

    /// <summary>Currency icons; the key is the last part of the sprite name.</summary>
    private static readonly (string Name, Action<Ink, float, float, float> Icon)[] Currencies =
    [
        ("gold", Icons.Gold), ("heroSoul", Icons.HeroSoul), ("fairystone", Icons.Fairystone),
        ("expMarble", Icons.ExpMarble), ("skinCoin", Icons.SkinCoin), ("skinTicket", Icons.SkinTicket),
    ];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("ui");
        sheet.Add("panel_frame", 96, 96, i => Skin.Panel(i, 96, 96), border: [30, 30, 30, 30], outline: 4);
        sheet.Add("panel_inset", 48, 48, i => Skin.Inset(i, 48, 48), border: [16, 16, 16, 16], outline: 3);
        sheet.Add("panel_header", 96, 60, i => Skin.Header(i, 96, 60), border: [28, 24, 28, 28], outline: 4);
        sheet.Add("counter_slot", 96, 48, i => Skin.Slot(i, 96, 48), border: [24, 22, 24, 22], outline: 3);
        sheet.Add("busy_cover", 8, 8, i => Skin.Dim(i, 8, 8));
        foreach (var (name, color) in ButtonColors)
            foreach (var state in Enum.GetValues<ButtonState>())
                sheet.Add($"button_{name}_{state}", 128, 80, i => Skin.Button(i, 128, 80, color, state), border: [30, 28, 30, 34], outline: 4);
        sheet.Add("tab_on", 112, 64, i => Skin.Tab(i, 112, 64, true), border: [26, 26, 26, 8], outline: 4);
        sheet.Add("tab_off", 112, 64, i => Skin.Tab(i, 112, 64, false), border: [26, 30, 26, 8], outline: 4);
        sheet.Add("toggle_on", 104, 56, i => Skin.Toggle(i, 104, 56, true), outline: 4);
        sheet.Add("toggle_off", 104, 56, i => Skin.Toggle(i, 104, 56, false), outline: 4);
        sheet.Add("gauge_back", 64, 32, i => Skin.GaugeBack(i, 64, 32), border: [16, 15, 16, 15], outline: 3);
        sheet.Add("gauge_fill", 64, 32, i => Skin.GaugeFill(i, 64, 32), border: [16, 15, 16, 15], outline: 3);
        sheet.Add("scroll_track", 24, 64, i => Skin.ScrollTrack(i, 24, 64), border: [10, 12, 10, 12]);
        sheet.Add("scroll_thumb", 24, 64, i => Skin.ScrollThumb(i, 24, 64), border: [10, 12, 10, 12], outline: 3);
        sheet.Add("badge", 40, 40, i => Skin.Badge(i, 40, 40), outline: 3);
        foreach (var (owner, icon) in BottomButtons)
        {
            sheet.Add($"bottom_{owner}_off", 100, 112, i => BottomButton(i, icon, false), outline: 4);
            sheet.Add($"bottom_{owner}_on", 100, 112, i => BottomButton(i, icon, true), outline: 4);
        }
        foreach (var (name, icon) in Currencies)
            sheet.Add($"currency_{name}", 64, 64, i => icon(i, 32, 32, 60), outline: 3.5f);
        sheet.Add("icon_unfold", 64, 64, i => Icons.Chevron(i, 32, 32, 60, pointLeft: true), outline: 3.5f);
        sheet.Add("icon_fold", 64, 64, i => Icons.Chevron(i, 32, 32, 60, pointLeft: false), outline: 3.5f);
        for (int f = 0; f < Spinner.Frames; f++)
        {
            int frame = f;
            sheet.Add($"spinner_{f:00}", 80, 80, i => Spinner.Frame(i, 80, frame), outline: 3);
        }
        return sheet;
    }

    /// <summary>
    /// A bottom-bar button: off is a wooden tile with the icon sunk in; on is a raised golden tile with the
    /// icon larger and higher, so the chosen screen stands out at a glance.
    /// </summary>
    /// <summary>The picture of the bottom-bar tab of <paramref name="owner"/>.</summary>
    public static Action<Ink, float, float, float> BottomIcon(string owner) => BottomButtons.Single(b => b.Owner == owner).Icon;

    private static void BottomButton(Ink ink, Action<Ink, float, float, float> icon, bool on)
    {
        float o = ink.Outline, top = on ? o : o + 10;
        using var tile = Shapes.Round(o, top, 100 - 2 * o, 112 - top - o, 18);
        ink.Shape(tile, on ? Palette.Yellow : Palette.Wood);
        if (on)
        {
            using var glow = Shapes.Round(o + 8, top + 6, 100 - 2 * o - 16, 8, 4);
            ink.Flat(glow, Palette.Light(Palette.Yellow));
        }
        icon(ink, 50, on ? 54 : 62, on ? 74 : 60);
        if (!on)
        {
            using var veil = Shapes.Round(o, top, 100 - 2 * o, 112 - top - o, 18);
            ink.Flat(veil, Palette.WoodDark.WithAlpha(70));
        }
    }
}
