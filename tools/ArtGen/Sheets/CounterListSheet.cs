using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Counters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "counter_list" sheet: the counter cell ("counter_cell", 9-slice), the wish bubble ("counter_wish",
/// 9-slice), the lock flash ("counter_lock"), the dust puff ("counter_puff"), each mart level's awning,
/// floor and desk ("counter_top_&lt;lv&gt;", "counter_floor_&lt;lv&gt;", "counter_desk_&lt;lv&gt;", levels 1-7),
/// and the older queue hero's idle and walk from behind ("queue_hero_idle_&lt;nn&gt;", "queue_hero_walk_&lt;nn&gt;").
/// </summary>
public static class CounterListSheet
{
    private const int Levels = 7;

    /// <summary>A traveller with a cap and a green tunic, the look of the older queue's customers.</summary>
    private static readonly CharacterLook QueueHero = new(
        new FaceLook(HeadShape.Round, Palette.Skin, Hair.Short, Palette.Brown, Hat.Cap, Palette.Orange),
        Palette.Green, Palette.Brown, WeaponKind.None, default, Palette.Brown, 1);

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("counter_list");
        sheet.Add("counter_cell", 96, 120, i => CounterPainter.Cell(i, 96, 120), border: [28, 40, 28, 28], outline: 4);
        sheet.Add("counter_wish", 96, 64, i => CounterPainter.Bubble(i, 96, 64), border: [30, 20, 30, 28], outline: 3);
        sheet.Add("counter_lock", 128, 128, i => CounterPainter.Lock(i, 128), outline: 4);
        sheet.Add("counter_puff", 96, 96, i => CounterPainter.Puff(i, 96), outline: 3);
        for (int lv = 1; lv <= Levels; lv++)
        {
            int level = lv;
            sheet.Add($"counter_top_{lv}", 720, 160, i => CounterPainter.Top(i, 720, 160, level), outline: 4);
            sheet.Add($"counter_floor_{lv}", 240, 240, i => CounterPainter.Floor(i, 240, 240, level), outline: 0);
            sheet.Add($"counter_desk_{lv}", 200, 80, i => CounterPainter.Desk(i, 200, 80, level), outline: 3.5f);
        }
        foreach (var pose in new[] { PackPose.idle, PackPose.walk })
            for (int f = 0; f < HeroPackPainter.Frames(pose); f++)
            {
                int frame = f;
                sheet.Add($"queue_hero_{pose}_{f:00}", CharacterPainter.Width, CharacterPainter.Height,
                    i => HeroPackPainter.Paint(i, QueueHero, pose, frame), pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
            }
        return sheet;
    }
}
