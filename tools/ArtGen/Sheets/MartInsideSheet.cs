using RizurMart.ArtGen.Mart;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "mart_inside" sheet, the selling room: the empty counter of each mart level ("inside_counter_&lt;level&gt;",
/// on the middle of its foot, trimmed from one canvas so all levels line up), the floor tile
/// ("inside_floor_&lt;size&gt;", 128 x 64, a diamond filling its canvas) and left back-wall piece
/// ("inside_wall_&lt;size&gt;", 64 x 192, mirrored for the right wall, on its bottom left corner) of each room
/// size 1 to 9, the door ("inside_door", on its threshold), the wish bubble ("inside_wish_bubble", on the
/// middle of its body), the lock mark, the count backs ("inside_count_red", "inside_count_white", 9-slice),
/// the coins of a sale ("inside_gold_", six frames played once), the switch faces ("inside_mode_sell",
/// "inside_mode_edit") and the plain backdrop under the open room ("inside_backdrop").
/// </summary>
public static class MartInsideSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("mart_inside");
        var (cx, cy) = MartInterior.CounterPivot();
        foreach (var m in MartLevel.All)
        {
            var level = m;
            sheet.AddTrimmed($"inside_counter_{m.Level}", MartInterior.CounterW, MartInterior.CounterH, i => MartInterior.Counter(i, level), cx, cy, 3f);
        }
        for (int size = 1; size <= MartInterior.RoomSizes; size++)
        {
            int s = size;
            sheet.Add($"inside_floor_{size}", MartInterior.FloorW, MartInterior.FloorH, i => MartInterior.Floor(i, s), outline: 2);
            sheet.Add($"inside_wall_{size}", MartInterior.WallW, MartInterior.WallH, i => MartInterior.Wall(i, s), 0, 0, outline: 2);
        }
        var (dx, dy) = MartInterior.DoorPivot();
        sheet.Add("inside_door", MartInterior.DoorW, MartInterior.DoorH, MartInterior.Door, dx, dy, outline: 3);
        sheet.Add("inside_wish_bubble", MartInterior.BubbleW, MartInterior.BubbleH, MartInterior.WishBubble,
            pivotY: 1 - (float)MartInterior.BubbleCentre / MartInterior.BubbleH, outline: 4);
        sheet.Add("inside_lock", MartInterior.LockW, MartInterior.LockH, MartInterior.LockMark, outline: 3);
        int[] pill = [16, 14, 16, 14];
        sheet.Add("inside_count_red", MartInterior.CountW, MartInterior.CountH, i => MartInterior.CountBack(i, Palette.Red), border: pill, outline: 3);
        sheet.Add("inside_count_white", MartInterior.CountW, MartInterior.CountH, i => MartInterior.CountBack(i, Palette.White), border: pill, outline: 3);
        for (int f = 0; f < MartInterior.GoldFrames; f++)
        {
            int frame = f;
            sheet.Add($"inside_gold_{f:00}", MartInterior.GoldSize, MartInterior.GoldSize, i => MartInterior.Gold(i, frame, MartInterior.GoldFrames), outline: 2.5f);
        }
        sheet.Add("inside_mode_sell", MartInterior.FaceSize, MartInterior.FaceSize, MartInterior.ModeSell, outline: 4);
        sheet.Add("inside_mode_edit", MartInterior.FaceSize, MartInterior.FaceSize, MartInterior.ModeEdit, outline: 4);
        sheet.Add("inside_backdrop", MartInterior.BackdropSize, MartInterior.BackdropSize, MartInterior.Backdrop, outline: 0);
        return sheet;
    }
}
