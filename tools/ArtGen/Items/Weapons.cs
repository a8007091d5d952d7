/*
 * Draws a single weapon in a local frame whose origin is the grip and whose negative y axis points
 * to the tip, then lets the canvas move and turn it into place. Sizes derive from the length and a
 * thickness taken from it, so the same code serves icons and the weapons characters hold. Each
 * branch layers its parts by painting order, and the canvas state is restored at the end.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Items;

/// <summary>
/// Paints a weapon with its grip at (x, y), pointing up and turned by the given degrees, about
/// <c>length</c> pixels long; <c>metal</c> colours the blade or head, <c>grip</c> the handle.
/// </summary>
public static class Weapons
{
    /// <summary>Paints one weapon.</summary>
    public static void Paint(Ink ink, WeaponKind kind, float x, float y, float length, float degrees, SKColor metal, SKColor grip)
    {
        // Leaves before Save, so an empty hand neither draws nor touches the canvas state.
        if (kind == WeaponKind.None) return;
        var c = ink.Canvas;
        c.Save();
        // Move first, then turn: this way the weapon pivots on its grip. In the opposite order the
        // grip itself would swing around the canvas origin.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // The thickness is 9% of the length but at least 3, so short weapons stay visible: a
        // length of 84 gives about 7.6, while 20 would give 1.8 and is raised to 3.
        float L = length, t = MathF.Max(3, L * 0.09f);
        switch (kind)
        {
            case WeaponKind.Sword:
                // The blade's base at 22% of the length is hidden by the guard, which starts at
                // 25% and is painted later.
                using (var blade = Shapes.Poly(new SKPoint(-t * 1.3f, -L * 0.22f), new SKPoint(t * 1.3f, -L * 0.22f), new SKPoint(t * 1.3f, -L * 0.86f), new SKPoint(0, -L), new SKPoint(-t * 1.3f, -L * 0.86f)))
                    ink.Shape(blade, metal);
                ink.Line(0, -L * 0.28f, 0, -L * 0.84f, Palette.Light(metal), t * 0.5f);
                using (var guard = Shapes.Round(-t * 3, -L * 0.25f, t * 6, t * 1.6f, t * 0.8f)) ink.Shape(guard, Palette.Gold, shade: false);
                using (var handle = Shapes.Round(-t * 0.8f, -L * 0.2f, t * 1.6f, L * 0.26f, t * 0.6f)) ink.Shape(handle, grip, shade: false);
                break;
            case WeaponKind.Axe:
                using (var handle = Shapes.Round(-t * 0.7f, -L * 0.9f, t * 1.4f, L * 0.96f, t * 0.6f)) ink.Shape(handle, grip, shade: false);
                using (var head = new SKPath())
                {
                    // The head lies only to the right of the handle, starting on its centre line,
                    // and is painted over it.
                    head.MoveTo(0, -L * 0.9f);
                    head.QuadTo(L * 0.5f, -L * 0.95f, L * 0.42f, -L * 0.62f);
                    head.QuadTo(L * 0.3f, -L * 0.66f, 0, -L * 0.6f);
                    head.Close();
                    ink.Shape(head, metal);
                }
                break;
            case WeaponKind.Bow:
                using (var arc = new SKPath())
                {
                    // From the top, clockwise through the right side to the bottom. The oval's
                    // middle is at -0.1 L, which is why the string stands at that x and meets both
                    // ends of the arc.
                    arc.AddArc(new SKRect(-L * 0.5f, -L, L * 0.3f, 0), 270, 180);
                    ink.Line(L * -0.1f, -L, L * -0.1f, 0, Palette.White, 1.5f);
                    ink.Bar(arc, grip, t);
                }
                break;
            case WeaponKind.Staff:
                using (var handle = Shapes.Round(-t * 0.7f, -L * 0.8f, t * 1.4f, L * 0.86f, t * 0.6f)) ink.Shape(handle, grip, shade: false);
                // Centre at 86% plus a radius of 14% puts the top of the orb exactly at the full
                // length. It also covers the handle's end at 80%.
                ink.Oval(0, -L * 0.86f, L * 0.14f, L * 0.14f, metal);
                ink.Glint(-L * 0.04f, -L * 0.9f, L * 0.04f, L * 0.03f);
                break;
            case WeaponKind.Gun:
                using (var body = Shapes.Round(-t * 1.2f, -L * 0.9f, t * 2.8f, L * 0.7f, t))
                    ink.Shape(body, metal);
                // Shares the body's left edge but is wider to the right. Turned 80 degrees, as in
                // the icon, that extra width hangs below the barrel.
                using (var stock = Shapes.Round(-t * 1.2f, -L * 0.26f, t * 3.4f, L * 0.3f, t)) ink.Shape(stock, grip, shade: false);
                break;
            case WeaponKind.Spear:
                using (var handle = Shapes.Round(-t * 0.6f, -L * 0.78f, t * 1.2f, L * 0.86f, t * 0.6f)) ink.Shape(handle, grip, shade: false);
                using (var tip = Shapes.Poly(new SKPoint(-t * 1.6f, -L * 0.76f), new SKPoint(0, -L), new SKPoint(t * 1.6f, -L * 0.76f)))
                    ink.Shape(tip, metal, shade: false);
                break;
            case WeaponKind.Hammer:
                using (var handle = Shapes.Round(-t * 0.6f, -L * 0.8f, t * 1.2f, L * 0.86f, t * 0.6f)) ink.Shape(handle, grip, shade: false);
                using (var head = Shapes.Round(-L * 0.2f, -L, L * 0.4f, L * 0.26f, t * 0.5f)) ink.Shape(head, metal);
                break;
        }
        // Reached from each branch through break; a return inside the switch would leave the
        // canvas moved and turned.
        c.Restore();
    }
}
