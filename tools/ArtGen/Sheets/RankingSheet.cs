using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Ranking;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "ranking" sheet: "ranking_crown_gold", "_silver" and "_bronze", the sliced frames "ranking_panel", "ranking_row" and
/// "ranking_own_entry", "ranking_reward_button" and "ranking_result_banner", all on their centre.
/// </summary>
public static class RankingSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("ranking");
        for (int n = 0; n < RankingPainter.Metals.Length; n++)
        {
            int crown = n;
            sheet.Add("ranking_crown_" + RankingPainter.MetalNames[n], RankingPainter.CrownW, RankingPainter.CrownH, ink => RankingPainter.Crown(ink, crown), outline: 3.5f);
        }
        sheet.Add("ranking_panel", 160, 160, RankingPainter.Panel, border: [40, 40, 40, 40]);
        sheet.Add("ranking_row", 96, 64, RankingPainter.Row, border: [22, 22, 22, 22]);
        sheet.Add("ranking_own_entry", 96, 64, RankingPainter.OwnEntry, border: [22, 22, 22, 22]);
        sheet.Add("ranking_reward_button", 240, 80, RankingPainter.RewardButton, outline: 3f);
        sheet.Add("ranking_result_banner", 360, 96, RankingPainter.ResultBanner, outline: 3f);
        return sheet;
    }
}
