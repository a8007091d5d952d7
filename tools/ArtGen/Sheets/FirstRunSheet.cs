using RizurMart.ArtGen.FirstRun;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>The "first_run" sheet: the consent card, its box and tick, and the shop-name signboard with its field.</summary>
public static class FirstRunSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("first_run");
        sheet.Add("consent_card", FirstRunPainter.CardWidth, FirstRunPainter.CardHeight, FirstRunPainter.Card, outline: 4);
        sheet.Add("consent_box", FirstRunPainter.BoxSize, FirstRunPainter.BoxSize, FirstRunPainter.Box, outline: 3);
        sheet.Add("consent_tick", FirstRunPainter.BoxSize, FirstRunPainter.BoxSize, FirstRunPainter.Tick, outline: 3);
        sheet.Add("name_board", FirstRunPainter.BoardWidth, FirstRunPainter.BoardHeight, FirstRunPainter.Board, outline: 4);
        sheet.Add("name_field", FirstRunPainter.FieldWidth, FirstRunPainter.FieldHeight, FirstRunPainter.Field, outline: 3);
        return sheet;
    }
}
