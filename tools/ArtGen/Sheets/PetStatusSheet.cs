using RizurMart.ArtGen.Packing;
using P = RizurMart.ArtGen.PetStatus.PetStatusPainter;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "pet_status" sheet: the status panel, skill row, level marks, marble, re-roll mark, the glow of a pet
/// ready to evolve, the evolution burst and flash, the limit-break edge, lock and burst, the re-roll dialog,
/// the chance board and one chance row per grade.
/// </summary>
public static class PetStatusSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("pet_status");
        sheet.Add("pet_status_panel", P.PanelWidth, P.PanelHeight, P.Panel, outline: 4);
        sheet.Add("pet_status_row", P.RowWidth, P.RowHeight, P.Row, outline: 2);
        sheet.Add("pet_status_level_mark", P.MarkSize, P.MarkSize, P.LevelMark, outline: 2);
        sheet.Add("pet_status_level_socket", P.MarkSize, P.MarkSize, P.LevelSocket, outline: 2);
        sheet.Add("pet_status_marble", P.MarbleSize, P.MarbleSize, P.Marble, outline: 3);
        sheet.Add("pet_status_reroll", P.RerollSize, P.RerollSize, P.Reroll, outline: 2);
        sheet.Add("pet_status_glow", P.GlowSize, P.GlowSize, P.Glow, outline: 2);
        sheet.Add("pet_lvup_burst", P.BurstSize, P.BurstSize, P.Burst, outline: 3);
        sheet.Add("pet_lvup_flash", P.FlashSize, P.FlashSize, P.Flash, outline: 3);
        sheet.Add("pet_beyond_edge", P.EdgeWidth, P.EdgeHeight, P.Edge, outline: 3);
        sheet.Add("pet_beyond_lock", P.LockSize, P.LockSize, P.Lock, outline: 3);
        sheet.Add("pet_beyond_burst", P.BurstSize, P.BurstSize, P.BeyondBurst, outline: 3);
        sheet.Add("pet_reroll_dialog", P.DialogWidth, P.DialogHeight, P.Dialog, outline: 4);
        sheet.Add("pet_chance_board", P.BoardWidth, P.BoardHeight, P.Board, outline: 4);
        for (int grade = 1; grade <= 5; grade++)
            sheet.Add("pet_skill_chance_row_" + grade, P.ChanceWidth, P.ChanceHeight, P.ChanceRow(grade), outline: 3);
        return sheet;
    }
}
