using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Quest;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "quest" sheet: the quest button's scroll "quest_icon", the main quest's board "quest_board", a daily
/// quest's row "quest_row", the done stamp "quest_stamp", the hourglass "quest_glass" and the flourish's
/// frames "quest_twinkle_&lt;nn&gt;", numbered from 00.
/// </summary>
public static class QuestSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("quest");
        sheet.Add("quest_icon", QuestPainter.IconSize, QuestPainter.IconSize, QuestPainter.Icon, outline: 3);
        sheet.Add("quest_board", QuestPainter.BoardWidth, QuestPainter.BoardHeight, QuestPainter.Board, outline: 4);
        sheet.Add("quest_row", QuestPainter.RowWidth, QuestPainter.RowHeight, QuestPainter.Row, outline: 3);
        sheet.Add("quest_stamp", QuestPainter.StampSize, QuestPainter.StampSize, QuestPainter.Stamp, outline: 3);
        sheet.Add("quest_glass", QuestPainter.GlassSize, QuestPainter.GlassSize, QuestPainter.Glass, outline: 3);
        for (int frame = 0; frame < QuestPainter.TwinkleFrames; frame++)
        {
            int f = frame;
            sheet.Add($"quest_twinkle_{f:00}", QuestPainter.TwinkleSize, QuestPainter.TwinkleSize, i => QuestPainter.Twinkle(i, f), outline: 0);
        }
        return sheet;
    }
}
