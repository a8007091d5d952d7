using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Raid;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The raid sheets: "raid_heroes1" and "raid_heroes2" hold eight super heroes each, their front and behind
/// idle and walk, attack and death ("super_&lt;name&gt;_&lt;pose&gt;_&lt;nn&gt;"); "raid" each team's blast ("super_blast_&lt;team&gt;_&lt;nn&gt;"), the HP
/// bar, the line-up cell and its mark, the win and summon effects and the reward and ranking plates.
/// </summary>
public static class RaidSheet
{
    /// <summary>Draws the first eight super heroes.</summary>
    public static Sheet FirstHeroes() => Heroes("raid_heroes1", 0);

    /// <summary>Draws the last eight super heroes.</summary>
    public static Sheet SecondHeroes() => Heroes("raid_heroes2", 8);

    private static Sheet Heroes(string sheetName, int first)
    {
        var sheet = new Sheet(sheetName);
        for (int h = first; h < first + 8; h++)
        {
            var (name, look) = SuperHeroCast.Heroes[h];
            foreach (var pose in new[] { Pose.idle, Pose.walk })
                for (int f = 0; f < CharacterPainter.Frames(pose); f++)
                {
                    int frame = f;
                    var p = pose;
                    Frame(sheet, $"super_{name}_front_{pose}_{f:00}", i => CharacterPainter.Paint(i, look, p, frame));
                }
            foreach (var pose in new[] { PackPose.idle, PackPose.walk, PackPose.attack, PackPose.die })
                for (int f = 0; f < HeroPackPainter.Frames(pose); f++)
                {
                    int frame = f;
                    var p = pose;
                    string key = pose is PackPose.idle or PackPose.walk ? $"behind_{pose}" : pose.ToString();
                    Frame(sheet, $"super_{name}_{key}_{f:00}", i => HeroPackPainter.Paint(i, look, p, frame));
                }
        }
        return sheet;
    }

    /// <summary>Draws the blasts, the bar, the cells, the effects and the plates.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("raid");
        for (int team = 0; team < SuperHeroCast.TeamBlasts.Count; team++)
        {
            var (core, rim) = SuperHeroCast.TeamBlasts[team];
            for (int f = 0; f < RaidPainter.BlastFrames; f++)
            {
                int frame = f;
                sheet.Add($"super_blast_{team}_{f:00}", 96, 96, i => RaidPainter.Blast(i, 96, frame, core, rim), outline: 2.5f);
            }
        }
        sheet.Add("super_hp_frame", 72, 14, i => RaidPainter.HpFrame(i, 72, 14), outline: 2f);
        sheet.Add("super_hp_fill", 64, 8, i => RaidPainter.HpFill(i, 64, 8), pivotX: 0f, outline: 0f);
        sheet.Add("raid_cell", 80, 80, i => RaidPainter.Cell(i, 80), outline: 3f);
        sheet.Add("raid_cell_mark", 80, 80, i => RaidPainter.DefeatMark(i, 80), outline: 3f);
        sheet.Add("raid_win", 360, 360, i => RaidPainter.Win(i, 360, 360), outline: 4f);
        sheet.Add("raid_summon", 200, 200, i => RaidPainter.Summon(i, 200), outline: 3f);
        sheet.Add("raid_reward_plate", 260, 90, i => RaidPainter.Plate(i, 260, 90, Palette.Navy), outline: 3f);
        sheet.Add("raid_ranking_plate", 420, 110, i => RaidPainter.Plate(i, 420, 110, Palette.Purple), outline: 3f);
        return sheet;
    }

    private static void Frame(Sheet sheet, string name, Action<Ink> draw) =>
        sheet.Add(name, CharacterPainter.Width, CharacterPainter.Height, draw, pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
}
