using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Characters;

/// <summary>
/// Paints the frames of a hero's armour pack. The pack's idle, walk and attack show the hero from behind,
/// walking away (the walker's front animations are shared by every hero); its death shows the hero toppling
/// backwards with a dizzy face and ends lying on the ground, the last frame held.
/// </summary>
public static class HeroPackPainter
{
    /// <summary>Frames of each pose; the attack has one keyframe per frame.</summary>
    public static int Frames(PackPose pose) => pose switch { PackPose.idle => 2, PackPose.walk => 4, PackPose.attack => 4, _ => 3 };

    private static readonly Expression Hurt = new(Eyes.Wide, Mouth.Oh, Brows.Worried, Mark.None);
    private static readonly Expression Dizzy = new(Eyes.Spiral, Mouth.Wavy, Brows.Worried, Mark.None);

    /// <summary>Paints frame f of a pose.</summary>
    public static void Paint(Ink ink, CharacterLook c, PackPose pose, int f)
    {
        switch (pose)
        {
            case PackPose.idle:
                CharacterPainter.Paint(ink, c, CharacterPainter.MotionOf(Pose.idle, f), fromBehind: true);
                break;
            case PackPose.walk:
                CharacterPainter.Paint(ink, c, CharacterPainter.MotionOf(Pose.walk, f), fromBehind: true);
                break;
            case PackPose.attack:
                CharacterPainter.Paint(ink, c, Attack(c.Weapon, f), fromBehind: true);
                break;
            default:
                Die(ink, c, f);
                break;
        }
    }

    /// <summary>
    /// Wind-up, strike, follow-through, recovery. Melee weapons swing over the top; bows, guns and staves
    /// are raised to aim and kick back; bare fists punch forward.
    /// </summary>
    private static Motion Attack(WeaponKind weapon, int f) => weapon switch
    {
        WeaponKind.Bow or WeaponKind.Gun or WeaponKind.Staff => new(0, 0, new[] { 10f, 50, 40, 20 }[f], new[] { 0f, -2, -4, -1 }[f]),
        WeaponKind.None => new(new[] { 1f, 0, 0, 1 }[f], new[] { -4f, 6, 6, 0 }[f], -10, new[] { -3f, 8, 6, 1 }[f]),
        _ => new(0, new[] { 0f, 4, 6, 2 }[f], new[] { -70f, 0, 60, 20 }[f], new[] { -3f, 4, 7, 2 }[f]),
    };

    /// <summary>Struck and leaning back, falling, lying flat.</summary>
    private static void Die(Ink ink, CharacterLook c, int f)
    {
        var (angle, dx, dy, scale) = new[] { (-12f, 2f, 0f, 1f), (-50f, 36f, -4f, 0.92f), (-90f, 56f, -21f, 0.85f) }[f];
        var canvas = ink.Canvas;
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.RotateDegrees(angle, 52, 124);
        canvas.Scale(scale, scale, 52, 124);
        CharacterPainter.Paint(ink, c, Motion.Rest with { Swing = -10 + angle * 0.5f }, f == 0 ? Hurt : Dizzy);
        canvas.Restore();
    }
}
