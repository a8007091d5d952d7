using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The two boss sheets, "bosses" (the first two dungeons) and "bosses2" (the last two): each boss of <see cref="Cast.Bosses"/> as a large walker with its face, in frames
/// "figure_&lt;name&gt;_idle_&lt;nn&gt;" and "figure_&lt;name&gt;_attack_&lt;nn&gt;", its fallen figure
/// "figure_&lt;name&gt;_die" (the idle figure greyed) and its shot "figure_&lt;name&gt;_effect_&lt;nn&gt;" (a burst
/// in the boss's colour that grows over four frames).
/// </summary>
public static class BossesSheet
{
    /// <summary>Frames of a shot.</summary>
    public const int EffectFrames = 4;

    private const int EffectSize = 64;
    private const float Scale = 1.5f;

    // One weapon per dungeon, in the order of the four groups of five.
    private static readonly WeaponKind[] Weapons = [WeaponKind.Axe, WeaponKind.Spear, WeaponKind.Staff, WeaponKind.Hammer];

    /// <summary>The sheet of the first two dungeons' bosses.</summary>
    public static Sheet First() => Build("bosses", 0, 10);

    /// <summary>The sheet of the last two dungeons' bosses.</summary>
    public static Sheet Second() => Build("bosses2", 10, 20);

    private static Sheet Build(string sheetName, int from, int to)
    {
        var sheet = new Sheet(sheetName);
        for (int b = from; b < to; b++)
        {
            var (name, face) = Cast.Bosses[b];
            SKColor body = face.Collar == default ? face.Skin : face.Collar;
            var look = new CharacterLook(face, body, Palette.Mix(body, Palette.Ink, 0.45f), Weapons[b / 5], Palette.Steel, Palette.Wood, Scale);
            var (w, h) = CharacterPainter.SizeOf(look);
            float pivotX = 52f / CharacterPainter.Width;
            foreach (var pose in new[] { Pose.idle, Pose.attack })
                for (int f = 0; f < CharacterPainter.Frames(pose); f++)
                {
                    var (p, frame) = (pose, f);
                    sheet.Add($"figure_{name}_{pose}_{f:00}", w, h, i => CharacterPainter.Paint(i, look, p, frame), pivotX: pivotX, pivotY: 0.03f, outline: 3.5f * Scale);
                }
            sheet.Add($"figure_{name}_die", w, h, i => Fallen(i, look, w, h), pivotX: pivotX, pivotY: 0.03f, outline: 3.5f * Scale);
            for (int f = 0; f < EffectFrames; f++)
            {
                int frame = f;
                sheet.Add($"figure_{name}_effect_{f:00}", EffectSize, EffectSize, i => Burst(i, body, frame), outline: 3);
            }
        }
        return sheet;
    }

    // The idle figure under a grey wash: a boss that has fallen.
    private static void Fallen(Ink ink, CharacterLook look, int width, int height)
    {
        var c = ink.Canvas;
        c.SaveLayer();
        CharacterPainter.Paint(ink, look, Pose.idle, 0);
        using var wash = new SKPaint { Color = Palette.Grey.WithAlpha(190), BlendMode = SKBlendMode.SrcATop };
        c.DrawRect(0, 0, width, height, wash);
        c.Restore();
    }

    // A round burst that grows frame by frame, with a light core.
    private static void Burst(Ink ink, SKColor color, int frame)
    {
        float r = 12f + 6f * frame;
        ink.Oval(EffectSize / 2f, EffectSize / 2f, r, r, color);
        ink.Oval(EffectSize / 2f, EffectSize / 2f, r * 0.45f, r * 0.45f, Palette.Mix(color, Palette.White, 0.7f), shade: false);
    }
}
