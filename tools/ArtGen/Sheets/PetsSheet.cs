using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Pets;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The pet sheets: "pets_&lt;stage + 1&gt;" holds every pet's idle frames at one evolution stage,
/// "pet_&lt;name&gt;_&lt;stage&gt;_&lt;frame, two digits&gt;" (frame 0 is the still picture); "pet_ui" holds the pet screens' pieces.
/// </summary>
public static class PetsSheet
{
    /// <summary>Draws the sheet of one evolution stage (0 to 4).</summary>
    public static Sheet Stage(int stage)
    {
        var sheet = new Sheet($"pets_{stage + 1}");
        float outline = 2.6f / PetPainter.Scale(stage);
        foreach (var pet in PetCast.All)
            for (int f = 0; f < PetPainter.Frames; f++)
            {
                int frame = f;
                sheet.Add($"pet_{pet.Name}_{stage}_{frame:00}", PetPainter.Size, PetPainter.Size, i => PetPainter.Paint(i, pet, stage, frame),
                    pivotY: PetPainter.Ground, outline: outline);
            }
        return sheet;
    }

    /// <summary>Draws the pieces.</summary>
    public static Sheet UI()
    {
        var sheet = new Sheet("pet_ui");
        for (int g = 1; g <= 5; g++)
        {
            int grade = g;
            sheet.Add($"pet_grade_star_{g}", PetUIPainter.StarsWidth, PetUIPainter.StarsHeight, i => PetUIPainter.Stars(i, grade), outline: 2);
            sheet.Add($"pet_cell_{g}", PetUIPainter.CellWidth, PetUIPainter.CellHeight, i => PetUIPainter.Cell(i, grade),
                border: [30, 30, 30, 30], outline: 3);
        }
        sheet.Add("pet_lv_mark", PetUIPainter.MarkSize, PetUIPainter.MarkSize, PetUIPainter.LevelMark, outline: 2);
        sheet.Add("pet_equip_mask", PetUIPainter.CellWidth, PetUIPainter.CellHeight, PetUIPainter.EquipMask, border: [30, 30, 30, 30]);
        sheet.Add("pet_new", PetUIPainter.NewSize, PetUIPainter.NewSize, PetUIPainter.NewMark, outline: 2);
        sheet.Add("pet_slot", PetUIPainter.SlotSize, PetUIPainter.SlotSize, PetUIPainter.Slot, outline: 3);
        sheet.Add("pet_exp_marble", PetUIPainter.MarbleSize, PetUIPainter.MarbleSize, PetUIPainter.Marble, outline: 2.5f);
        return sheet;
    }
}
