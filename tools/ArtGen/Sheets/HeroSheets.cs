using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The heroes' sheets, one row of <see cref="HeroCast"/> per armour: "hero_moves" holds every armour's idle
/// and walk with the shared front animations, "hero_actions" every armour's attack and death, "hero_thumbs"
/// the thumbnails and the fallen-hero marker. Frames are "hero_&lt;armour&gt;_&lt;pose&gt;_&lt;nn&gt;".
/// </summary>
public static class HeroSheets
{
    /// <summary>Draws the idle and walk frames.</summary>
    public static Sheet Moves()
    {
        var sheet = new Sheet("hero_moves");
        foreach (var (armor, look) in HeroCast.Heroes)
        {
            AddPose(sheet, armor, look, PackPose.idle);
            AddPose(sheet, armor, look, PackPose.walk);
        }
        foreach (var pose in new[] { Pose.idle, Pose.walk })
            for (int f = 0; f < CharacterPainter.Frames(pose); f++)
            {
                int frame = f;
                AddFrame(sheet, $"hero_front_{pose}_{f:00}", i => CharacterPainter.Paint(i, HeroCast.Front, pose, frame));
            }
        return sheet;
    }

    /// <summary>Draws the attack and death frames.</summary>
    public static Sheet Actions()
    {
        var sheet = new Sheet("hero_actions");
        foreach (var (armor, look) in HeroCast.Heroes)
        {
            AddPose(sheet, armor, look, PackPose.attack);
            AddPose(sheet, armor, look, PackPose.die);
        }
        return sheet;
    }

    /// <summary>Draws the thumbnails and the fallen-hero marker.</summary>
    public static Sheet Thumbs()
    {
        var sheet = new Sheet("hero_thumbs");
        foreach (var (armor, look) in HeroCast.Heroes)
            sheet.Add($"thumb_{armor}", HeroThumbnail.Size, HeroThumbnail.Size, i => HeroThumbnail.Paint(i, look), outline: 3);
        sheet.Add("hero_die", 72, 88, i => HeroThumbnail.Grave(i, 72, 88), pivotY: 0.04f, outline: 3);
        return sheet;
    }

    private static void AddPose(Sheet sheet, string armor, CharacterLook look, PackPose pose)
    {
        for (int f = 0; f < HeroPackPainter.Frames(pose); f++)
        {
            int frame = f;
            AddFrame(sheet, $"hero_{armor}_{pose}_{f:00}", i => HeroPackPainter.Paint(i, look, pose, frame));
        }
    }

    /// <summary>A hero frame: the same box and foot pivot as every walker of the characters sheet.</summary>
    private static void AddFrame(Sheet sheet, string name, Action<Ink> draw) =>
        sheet.Add(name, CharacterPainter.Width, CharacterPainter.Height, draw, pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
}
