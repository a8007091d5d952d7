/*
 * Gathers the art for achievements, the daily calendar and the gift box on one sheet, with
 * RewardsPainter doing the painting. Build walks AchievementKeys for the medals and
 * RewardsPainter.Grades for the cards and glows, taking the name's ending from the list and
 * handing the painter the position in it. The order of those lists therefore matters as much as
 * their contents. The lambdas capture copies of the loop counters, since a for counter is shared
 * by all passes.
 */
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Rewards;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "rewards" sheet: the side-list buttons "reward_btn_achievement" and "reward_btn_daily", the medals
/// "achievement_" + key, the stars "achievement_star", "_big", "_empty", "_big_empty", "achievement_complete",
/// the burst "reward_burst_00".. , the calendar's "daily_cell", "daily_today" and "daily_check", the box
/// "giftbox_open", the cards "giftbox_card_" + grade and their glows "giftbox_glow_" + grade + "_00".. .
/// </summary>
public static class RewardsSheet
{
    // The achievement keys, in the game's order.
    private static readonly string[] AchievementKeys =
    [
        "dungeonBattleCount", "sellingKing", "salesKing", "kickingHero", "martLv", "bossHeal", "mrVederLv", "costumeCount",
        "tradeKing", "sebastianHeal", "bossRevive", "defeatHero", "antiqueCollector", "increaseInfernoSphere", "superHeroKiller",
        "bestAntique",
    ];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("rewards");
        sheet.Add("reward_btn_achievement", 96, 96, RewardsPainter.Trophy, outline: 3f);
        sheet.Add("reward_btn_daily", 96, 96, RewardsPainter.Calendar, outline: 3f);
        for (int n = 0; n < AchievementKeys.Length; n++)
        {
            // AchievementMedal receives the index, not the key, so the order of AchievementKeys
            // decides which medal goes under which name: index 4 pairs achievement_martLv with
            // medal 4. Inserting a key in the middle shifts the medals of the later keys.
            int key = n;
            sheet.Add("achievement_" + AchievementKeys[n], RewardsPainter.Medal, RewardsPainter.Medal, ink => RewardsPainter.AchievementMedal(ink, key), outline: 3f);
        }
        int s = RewardsPainter.StarSize;
        sheet.Add("achievement_star", s, s, ink => RewardsPainter.Star(ink, true), outline: 3f);
        // Painted by the same call and at the same size as achievement_star, so the two differ in
        // name only; the empty pair below works likewise.
        sheet.Add("achievement_star_big", s, s, ink => RewardsPainter.Star(ink, true), outline: 3f);
        sheet.Add("achievement_star_empty", s, s, ink => RewardsPainter.Star(ink, false), outline: 3f);
        sheet.Add("achievement_star_big_empty", s, s, ink => RewardsPainter.Star(ink, false), outline: 3f);
        sheet.Add("achievement_complete", 128, 128, RewardsPainter.Complete, outline: 3.5f);
        for (int f = 0; f < RewardsPainter.BurstFrames; f++)
        {
            int frame = f;
            sheet.Add($"reward_burst_{f:00}", RewardsPainter.BurstSize, RewardsPainter.BurstSize, ink => RewardsPainter.Burst(ink, frame), outline: 2.5f);
        }
        sheet.Add("daily_cell", RewardsPainter.CellW, RewardsPainter.CellH, RewardsPainter.DayCell, outline: 3f);
        // With 16 pixels more each way than daily_cell, this picture reaches 8 pixels past every
        // edge of a cell it is centred on.
        sheet.Add("daily_today", RewardsPainter.CellW + 16, RewardsPainter.CellH + 16, RewardsPainter.DayToday, outline: 3f);
        sheet.Add("daily_check", 100, 100, RewardsPainter.DayCheck, outline: 3f);
        sheet.Add("giftbox_open", 256, 256, RewardsPainter.OpenBox, outline: 4f);
        for (int g = 0; g < RewardsPainter.Grades.Length; g++)
        {
            int grade = g;
            string name = RewardsPainter.Grades[g];
            sheet.Add("giftbox_card_" + name, RewardsPainter.CardW, RewardsPainter.CardH, ink => RewardsPainter.CardBack(ink, grade), outline: 3.5f);
            // Each grade gets its own run of GlowFrames pictures, numbered from 00 again; the
            // lambda needs both copies, the grade of the outer pass and the frame of this one.
            for (int f = 0; f < RewardsPainter.GlowFrames; f++)
            {
                int frame = f;
                sheet.Add($"giftbox_glow_{name}_{f:00}", RewardsPainter.GlowW, RewardsPainter.GlowH, ink => RewardsPainter.Glow(ink, grade, frame), outline: 2.5f);
            }
        }
        return sheet;
    }
}
