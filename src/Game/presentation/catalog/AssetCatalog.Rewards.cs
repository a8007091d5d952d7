namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The achievements panel, the login-reward calendar and the gift-box opening, with the two side-list
    /// buttons that open the panels. Each stands on its centre.
    /// </summary>
    public static class Rewards
    {
        public const string Sheet = "rewards";
        /// <summary>The side-list buttons' icons: a trophy and a calendar.</summary>
        public const string AchievementButton = "reward_btn_achievement", DailyRewardButton = "reward_btn_daily";
        /// <summary>The three stars of an achievement row, filled and empty; the middle one is big.</summary>
        public const string Star = "achievement_star", StarBig = "achievement_star_big",
            StarEmpty = "achievement_star_empty", StarBigEmpty = "achievement_star_big_empty";
        /// <summary>The mark of an achievement whose three levels are claimed.</summary>
        public const string Complete = "achievement_complete";
        /// <summary>The burst behind the gift-box count a claim pays (frames).</summary>
        public const string Burst = "reward_burst_";
        /// <summary>A calendar day's cell, today's glowing frame over it and the taken day's check mark.</summary>
        public const string DayCell = "daily_cell", DayToday = "daily_today", DayCheck = "daily_check";
        /// <summary>The gift box opening in the middle of the screen.</summary>
        public const string OpenBox = "giftbox_open";

        /// <summary>An achievement's picture, by its key's name.</summary>
        public static string AchievementPicture(string key) => "achievement_" + key;

        /// <summary>The back of a prize card, by grade name (bronze, silver, gold).</summary>
        public static string CardBack(string grade) => "giftbox_card_" + grade;

        /// <summary>The glow behind a prize card, by grade name (frames).</summary>
        public static string CardGlow(string grade) => "giftbox_glow_" + grade + "_";
    }
}
