/*
 * Puts the pet summon screens' art on one sheet, each Add call tying a picture name and size to
 * the PetSummonPainter method that paints it. Build starts a fresh Sheet, adds the single pictures
 * and the numbered series and returns it, keeping nothing between calls. The counter that numbers
 * a name also picks the variant painted, so name and picture stay in step.
 */
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.PetSummon;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "pet_summon" sheet: the stage "pet_summon_stage", the egg plates "pet_summon_plate_&lt;1-3&gt;", the dialog
/// backgrounds "pet_summon_dialog_&lt;1-3&gt;", the chance rows "pet_chance_row_&lt;0-4&gt;", the balls "pet_ball_&lt;0-4&gt;",
/// the auras "pet_aura_&lt;0-4&gt;", the machine frames "pet_machine_normal_&lt;0-3&gt;" and "pet_machine_unique_&lt;0-3&gt;",
/// the result cells "pet_result_cell_&lt;0-4&gt;", the reveal's backdrop "pet_summon_backdrop" and the new mark "pet_new_mark".
/// </summary>
public static class PetSummonSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("pet_summon");
        sheet.Add("pet_summon_stage", PetSummonPainter.StageWidth, PetSummonPainter.StageHeight, PetSummonPainter.Stage, outline: 4);
        for (int g = 1; g <= 3; g++)
        {
            // A for loop has one counter, shared by the lambdas made in it. They capture this
            // copy, fresh in each pass; a lambda holding g itself and run after the loop would
            // paint variant 4.
            int egg = g;
            sheet.Add($"pet_summon_plate_{g}", PetSummonPainter.PlateWidth, PetSummonPainter.PlateHeight, i => PetSummonPainter.Plate(i, egg), outline: 4);
            sheet.Add($"pet_summon_dialog_{g}", PetSummonPainter.DialogWidth, PetSummonPainter.DialogHeight, i => PetSummonPainter.DialogBack(i, egg), outline: 5);
        }
        for (int n = 0; n < 5; n++)
        {
            // This series counts from 0, unlike the plates above, and the painter gets the same
            // number as the name: pass 2 gives pet_ball_2 from Ball(i, 2).
            int k = n;
            sheet.Add($"pet_chance_row_{n}", PetSummonPainter.RowWidth, PetSummonPainter.RowHeight, i => PetSummonPainter.ChanceRow(i, k), outline: 3);
            sheet.Add($"pet_ball_{n}", PetSummonPainter.BallSize, PetSummonPainter.BallSize, i => PetSummonPainter.Ball(i, k), outline: 4);
            sheet.Add($"pet_aura_{n}", PetSummonPainter.AuraSize, PetSummonPainter.AuraSize, i => PetSummonPainter.Aura(i, k), outline: 0);
            sheet.Add($"pet_result_cell_{n}", PetSummonPainter.CellWidth, PetSummonPainter.CellHeight, i => PetSummonPainter.Cell(i, k), outline: 3);
        }
        for (int f = 0; f < 4; f++)
        {
            int frame = f;
            // The bool alone separates the two machine kinds, so four passes add eight pictures;
            // the last is pet_machine_unique_3 from Machine(i, true, 3).
            sheet.Add($"pet_machine_normal_{f}", PetSummonPainter.MachineWidth, PetSummonPainter.MachineHeight, i => PetSummonPainter.Machine(i, false, frame), outline: 4);
            sheet.Add($"pet_machine_unique_{f}", PetSummonPainter.MachineWidth, PetSummonPainter.MachineHeight, i => PetSummonPainter.Machine(i, true, frame), outline: 4);
        }
        sheet.Add("pet_summon_backdrop", PetSummonPainter.BackdropWidth, PetSummonPainter.BackdropHeight, PetSummonPainter.Backdrop, outline: 0);
        sheet.Add("pet_new_mark", PetSummonPainter.MarkWidth, PetSummonPainter.MarkHeight, PetSummonPainter.NewMark, outline: 3);
        return sheet;
    }
}
