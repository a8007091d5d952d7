using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.HeroParts;

/// <summary>
/// The layered hero: an armour layer (the whole figure in its armour, bare-headed unless the armour has its own
/// hood or visor), a helm layer and a weapon layer, each frame drawn in the same box with the feet at the same
/// place so the three layers stack. Also the hero grade list's row, grade badge and restrict button, and the
/// restriction pop-up's emblem.
/// </summary>
public static class HeroPartsPainter
{
    /// <summary>One frame's box; wider than a walker's so the fallen figure fits lying down.</summary>
    public const int Width = 168, Height = 128;
    /// <summary>Where the feet stand in the box.</summary>
    public const float FeetX = 52;

    /// <summary>
    /// The poses with their frame counts: the walks and idles by facing, the fall, and three attacks (a blade's
    /// swing, a throw, and the level aim that bows and every gun share).
    /// </summary>
    public static readonly IReadOnlyList<(string Pose, int Frames)> Poses =
    [
        ("front_idle", 2), ("front_walk", 4), ("die", 3), ("behind_walk", 4), ("behind_idle", 2), ("swing", 3), ("throw", 3), ("aim", 3),
    ];

    /// <summary>The armours of the catalogue and whether each wears its own headgear (then no helm is worn).</summary>
    public static readonly IReadOnlyList<(string Armor, bool OwnHeadgear)> Armors =
        [("beginners_robe", false), ("assassin", true), ("iron_armor", true)];

    // Declared before the catalogue that uses it: static fields start in text order.
    private static readonly SKColor Olive = Hex("6f7d3c");

    /// <summary>The weapons of the catalogue: their drawing, colours and length.</summary>
    public static readonly IReadOnlyList<(string Weapon, WeaponKind Kind, SKColor Metal, float Length)> Weapons =
        [("red_steel_sword", WeaponKind.Sword, Hex("d8434b"), 52), ("long_bow", WeaponKind.Bow, Wood, 54), ("m3a2", WeaponKind.Gun, Olive, 60)];

    /// <summary>The one helm: a steel dome with a red crest.</summary>
    public const string Helm = "knight_helm";

    // Where the body leans and the hand holds the weapon in one frame.
    private readonly record struct Pose(bool Behind, Motion Motion, float Fall);

    private static Pose PoseOf(string poseName, int f)
    {
        bool behind = poseName.StartsWith("behind", StringComparison.Ordinal);
        if (poseName.EndsWith("idle", StringComparison.Ordinal)) return new(behind, new Motion(f * 2, 0, -10, 0), 0);
        if (poseName.EndsWith("walk", StringComparison.Ordinal))
            return new(behind, new Motion((f % 2) * 2, new[] { 8f, 0, -8, 0 }[f], -10, 0), 0);
        if (poseName == "die") return new(false, new Motion(0, 0, 20, 0), new[] { 20f, 55, 82 }[f]);
        // Attacks: blades and throws swing over, bows and guns are held level and recoil.
        return poseName switch
        {
            "swing" => new(false, new Motion(0, 0, new[] { -60f, 10, 45 }[f], new[] { -2f, 4, 6 }[f]), 0),
            "throw" => new(false, new Motion(0, 4, new[] { -80f, -20, 60 }[f], new[] { -4f, 2, 6 }[f]), 0),
            _ => new(false, new Motion(0, 0, 60, new[] { 0f, -3, 1 }[f]), 0),
        };
    }

    /// <summary>The armour layer of an armour in one frame of a pose.</summary>
    public static void Armor(Ink ink, string armor, string poseName, int f)
    {
        var look = HeroCast.Heroes.First(h => h.Armor == armor).Look;
        bool own = Armors.First(a => a.Armor == armor).OwnHeadgear;
        look = look with { Weapon = WeaponKind.None, Head = own ? look.Head : look.Head with { Hat = Faces.Hat.None } };
        var pose = PoseOf(poseName, f);
        Posed(ink, pose, () => CharacterPainter.Paint(ink, look, pose.Motion, fromBehind: pose.Behind));
    }

    /// <summary>The helm layer in one frame of a pose: over the head, seen from the front or the back.</summary>
    public static void HelmPart(Ink ink, string poseName, int f)
    {
        var pose = PoseOf(poseName, f);
        Posed(ink, pose, () =>
        {
            float cx = FeetX + pose.Motion.Lunge, cy = 36 + pose.Motion.Bob;
            using var dome = new SKPath();
            dome.MoveTo(cx - 27, cy + 10);
            dome.QuadTo(cx - 28, cy - 26, cx, cy - 27);
            dome.QuadTo(cx + 28, cy - 26, cx + 27, cy + 10);
            dome.Close();
            ink.Shape(dome, Steel);
            using var rim = Shapes.Round(cx - 29, cy + 4, 58, 9, 4);
            ink.Shape(rim, Shade(Steel));
            using var crest = Shapes.Round(cx - 5, cy - 38, 10, 22, 5);
            ink.Shape(crest, Red);
            if (!pose.Behind) ink.Line(cx, cy - 20, cx, cy + 2, Light(Steel), 3);
            ink.Glint(cx - 12, cy - 14, 6, 4);
        });
    }

    /// <summary>The weapon layer of a weapon in one frame of a pose, in the hand where the body holds it.</summary>
    public static void Weapon(Ink ink, int weapon, string poseName, int f)
    {
        var (_, kind, metal, length) = Weapons[weapon];
        var pose = PoseOf(poseName, f);
        Posed(ink, pose, () =>
        {
            var c = ink.Canvas;
            c.Save();
            c.Translate(pose.Motion.Lunge, pose.Motion.Bob);
            float hx = FeetX + 20, hy = 92;
            Items.Weapons.Paint(ink, kind, hx, hy, length, pose.Motion.Swing + 30, metal, Brown);
            c.Restore();
        });
    }

    // Tips the figure over its feet while it falls.
    private static void Posed(Ink ink, Pose pose, Action paint)
    {
        var c = ink.Canvas;
        c.Save();
        if (pose.Fall != 0) c.RotateDegrees(pose.Fall, FeetX + 10, 124);
        paint();
        c.Restore();
    }

    /// <summary>A grade row: a parchment strip on a wooden rim with a coin stack at its left end.</summary>
    public static void Row(Ink ink)
    {
        using var rim = Shapes.Round(2, 2, 124, 76, 16);
        ink.Shape(rim, Wood);
        using var strip = Shapes.Round(7, 7, 114, 66, 12);
        ink.Shape(strip, Paper, shade: false);
        ink.Line(14, 60, 114, 60, Shade(Paper), 2);
    }

    /// <summary>The grade badge: a money bag tied with a red string and a gold coin in front.</summary>
    public static void GradeBadge(Ink ink)
    {
        using var bag = new SKPath();
        bag.MoveTo(30, 26);
        bag.QuadTo(6, 44, 10, 68);
        bag.QuadTo(14, 84, 40, 84);
        bag.QuadTo(66, 84, 70, 68);
        bag.QuadTo(74, 44, 50, 26);
        bag.Close();
        ink.Shape(bag, Hex("c9a064"));
        using var neck = Shapes.Round(28, 12, 24, 16, 6);
        ink.Shape(neck, Hex("c9a064"));
        ink.Line(27, 26, 53, 26, Red, 4);
        ink.Oval(54, 66, 16, 16, Gold);
        ink.Oval(54, 66, 10, 10, Yellow, shade: false);
        ink.Line(54, 59, 54, 73, Shade(Gold), 3);
        ink.Glint(24, 46, 6, 9);
    }

    /// <summary>The restrict button: a red round plate with a white hand held up.</summary>
    public static void RestrictButton(Ink ink)
    {
        ink.Oval(40, 40, 36, 36, Red);
        ink.Oval(40, 40, 28, 28, Light(Red), shade: false);
        Hand(ink, 40, 44, 1f, White);
    }

    /// <summary>The pop-up's emblem: a hero's helm on a shield, crossed by a gold bar.</summary>
    public static void Emblem(Ink ink)
    {
        using var shield = new SKPath();
        shield.MoveTo(60, 6);
        shield.LineTo(108, 20);
        shield.QuadTo(108, 82, 60, 114);
        shield.QuadTo(12, 82, 12, 20);
        shield.Close();
        ink.Shape(shield, Navy);
        using var inner = new SKPath();
        inner.MoveTo(60, 16);
        inner.LineTo(98, 27);
        inner.QuadTo(98, 78, 60, 103);
        inner.QuadTo(22, 78, 22, 27);
        inner.Close();
        ink.Shape(inner, Blue, shade: false);
        using var dome = new SKPath();
        dome.MoveTo(38, 72);
        dome.QuadTo(36, 36, 60, 35);
        dome.QuadTo(84, 36, 82, 72);
        dome.Close();
        ink.Shape(dome, Steel);
        using var slit = Shapes.Round(44, 54, 32, 6, 3);
        ink.Flat(slit, Black);
        using var bar = Shapes.Round(18, 52, 84, 14, 6);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-35, 60, 59);
        ink.Shape(bar, Gold);
        ink.Canvas.Restore();
        ink.Glint(36, 30, 8, 5);
    }

    private static void Hand(Ink ink, float cx, float cy, float s, SKColor color)
    {
        using var palm = Shapes.Round(cx - 13 * s, cy - 8 * s, 26 * s, 24 * s, 9 * s);
        ink.Shape(palm, color, shade: false);
        for (int i = 0; i < 4; i++)
        {
            using var finger = Shapes.Round(cx - 13 * s + i * 7 * s, cy - 24 * s + (i is 0 or 3 ? 4 : 0) * s, 6 * s, 20 * s, 3 * s);
            ink.Shape(finger, color, shade: false);
        }
        using var thumb = Shapes.Round(cx - 22 * s, cy - 2 * s, 12 * s, 7 * s, 3.5f * s);
        ink.Shape(thumb, color, shade: false);
    }
}
