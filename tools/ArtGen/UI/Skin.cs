using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.UI;

/// <summary>Painters of the toolkit's frames: panels, buttons, tabs, toggles, gauges and scroll bars.</summary>
public static class Skin
{
    /// <summary>A wooden frame around a cream board, for every panel.</summary>
    public static void Panel(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var outer = Shapes.Round(o, o, w - 2 * o, h - 2 * o, 22);
        ink.Shape(outer, Palette.Wood);
        using var inner = Shapes.Round(13, 13, w - 26, h - 26, 12);
        ink.Shape(inner, Palette.Cream, shade: false);
        using var rim = Shapes.Round(13, 13, w - 26, 8, 4);
        ink.Flat(rim, Palette.Shade(Palette.Cream).WithAlpha(120));
    }

    /// <summary>A sunken board for lists and text areas inside a panel.</summary>
    public static void Inset(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var box = Shapes.Round(o / 2, o / 2, w - o, h - o, 10);
        ink.Flat(box, Palette.Paper);
        using var top = Shapes.Round(o / 2, o / 2, w - o, 7, 4);
        ink.Flat(top, Palette.Shade(Palette.Paper));
        ink.Stroke(box, Palette.WoodDark, o * 0.8f);
    }

    /// <summary>The ribbon that carries a panel's title.</summary>
    public static void Header(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var band = Shapes.Round(o, o, w - 2 * o, h - 2 * o - 4, 14);
        ink.Shape(band, Palette.Red);
    }

    /// <summary>A dark pill behind a counter (currency amounts, item counts).</summary>
    public static void Slot(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var pill = Shapes.Round(o, o, w - 2 * o, h - 2 * o, (h - 2 * o) / 2);
        ink.Shape(pill, Palette.Black.WithAlpha(230), shade: false);
    }

    /// <summary>A chunky button; pressed sits lower without its lip, disabled is grey.</summary>
    public static void Button(Ink ink, int w, int h, SKColor color, ButtonState state)
    {
        float o = ink.Outline, lip = 8;
        var body = state == ButtonState.disabled ? Palette.Grey : color;
        float top = state == ButtonState.pressed ? o + lip : o;
        using var bottom = Shapes.Round(o, o + lip, w - 2 * o, h - 2 * o - lip, 16);
        ink.Shape(bottom, Palette.Shade(body), shade: false);
        using var face = Shapes.Round(o, top, w - 2 * o, h - 2 * o - lip, 16);
        ink.Shape(face, body);
        if (state != ButtonState.disabled)
        {
            using var glint = Shapes.Round(o + 10, top + 6, w - 2 * o - 20, 7, 3.5f);
            ink.Flat(glint, Palette.Light(body).WithAlpha(200));
        }
    }

    /// <summary>A tab with rounded top corners; the chosen tab is bright and taller.</summary>
    public static void Tab(Ink ink, int w, int h, bool on)
    {
        float o = ink.Outline, top = on ? o : o + 8;
        using var tab = new SKPath();
        tab.AddRoundRect(new SKRect(o, top, w - o, h + 20), 16, 16);
        ink.Canvas.Save();
        ink.Canvas.ClipRect(new SKRect(0, 0, w, h));
        ink.Shape(tab, on ? Palette.Cream : Palette.Wood);
        ink.Canvas.Restore();
    }

    /// <summary>A switch: a pill track with a round knob at the right (on, green) or left (off, grey).</summary>
    public static void Toggle(Ink ink, int w, int h, bool on)
    {
        float o = ink.Outline, r = (h - 2 * o) / 2;
        using var track = Shapes.Round(o, o, w - 2 * o, h - 2 * o, r);
        ink.Shape(track, on ? Palette.Green : Palette.Slate, shade: false);
        float kx = on ? w - o - r : o + r;
        ink.Oval(kx, h / 2f, r - 3, r - 3, Palette.White);
    }

    /// <summary>The dark track of a gauge.</summary>
    public static void GaugeBack(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var track = Shapes.Round(o, o, w - 2 * o, h - 2 * o, (h - 2 * o) / 2);
        ink.Shape(track, Palette.Black, shade: false);
    }

    /// <summary>
    /// A gauge's fill, near white so that the colour ramp of a gauge tints it, inset so it sits inside
    /// the track when both share one rectangle.
    /// </summary>
    public static void GaugeFill(Ink ink, int w, int h)
    {
        float i = ink.Outline + 3;
        using var bar = Shapes.Round(i, i, w - 2 * i, h - 2 * i, (h - 2 * i) / 2);
        ink.Flat(bar, Palette.Mix(Palette.White, Palette.Grey, 0.35f));
        using var lit = Shapes.Round(i, i, w - 2 * i, (h - 2 * i) * 0.55f, (h - 2 * i) / 3);
        ink.Flat(lit, SKColors.White);
    }

    /// <summary>
    /// The bar of a gauge drawn in the world, which shows its value by its horizontal scale: square-ended,
    /// so stretching never squashes a rounded end, and near white, so a colour tints it.
    /// </summary>
    public static void WorldGaugeBar(Ink ink, int w, int h)
    {
        using var bar = new SKPath();
        bar.AddRect(new SKRect(0, 0, w, h));
        ink.Flat(bar, Palette.Mix(Palette.White, Palette.Grey, 0.35f));
        using var lit = new SKPath();
        lit.AddRect(new SKRect(0, 0, w, h * 0.5f));
        ink.Flat(lit, SKColors.White);
    }

    /// <summary>A scroll bar's track.</summary>
    public static void ScrollTrack(Ink ink, int w, int h)
    {
        using var track = Shapes.Round(2, 2, w - 4, h - 4, (w - 4) / 2f);
        ink.Flat(track, Palette.WoodDark.WithAlpha(110));
    }

    /// <summary>A scroll bar's thumb.</summary>
    public static void ScrollThumb(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var thumb = Shapes.Round(o, o, w - 2 * o, h - 2 * o, (w - 2 * o) / 2);
        ink.Shape(thumb, Palette.Wood, shade: false);
    }

    /// <summary>A red dot with an exclamation mark, marking something new.</summary>
    public static void Badge(Ink ink, int w, int h)
    {
        float r = w / 2f - ink.Outline;
        ink.Oval(w / 2f, h / 2f, r, r, Palette.Red);
        using var bar = new SKPath();
        bar.MoveTo(w / 2f, h * 0.26f);
        bar.LineTo(w / 2f, h * 0.56f);
        ink.Stroke(bar, Palette.White, w * 0.14f);
        using var dot = Shapes.Oval(w / 2f, h * 0.73f, w * 0.075f, w * 0.075f);
        ink.Flat(dot, Palette.White);
    }

    /// <summary>A translucent dark square, stretched over the screen while it is busy.</summary>
    public static void Dim(Ink ink, int w, int h) => ink.Canvas.Clear(Palette.Ink.WithAlpha(160));
}
