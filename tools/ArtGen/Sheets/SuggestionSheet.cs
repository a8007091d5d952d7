using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Suggestion;

namespace RizurMart.ArtGen.Sheets;

/// <summary>The "suggestion" sheet: the dungeon suggestion's card "suggestion_card" and its button "suggestion_button".</summary>
public static class SuggestionSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("suggestion");
        sheet.Add("suggestion_card", SuggestionPainter.CardWidth, SuggestionPainter.CardHeight, SuggestionPainter.Card, outline: 4);
        sheet.Add("suggestion_button", SuggestionPainter.ButtonWidth, SuggestionPainter.ButtonHeight, SuggestionPainter.Button, outline: 3);
        return sheet;
    }
}
