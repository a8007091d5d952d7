namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The daily ranking panel, its rows and the fight's result panel. Each stands on its centre.</summary>
    public static class Ranking
    {
        public const string Sheet = "ranking";
        /// <summary>The frame of the ranking panel and of the result panel (sliced).</summary>
        public const string Panel = "ranking_panel";
        /// <summary>A leaderboard row (sliced).</summary>
        public const string Row = "ranking_row";
        /// <summary>The player's own entry (sliced).</summary>
        public const string OwnEntry = "ranking_own_entry";
        /// <summary>The reward button with its fairystone.</summary>
        public const string RewardButton = "ranking_reward_button";
        /// <summary>The banner of the result panel.</summary>
        public const string ResultBanner = "ranking_result_banner";

        /// <summary>How many crowns there are.</summary>
        public const int CrownCount = 3;

        /// <summary>Crown <paramref name="n"/>: 0 the top three, 1 the top tenth, 2 the rest.</summary>
        public static string Crown(int n) => "ranking_crown_" + CrownMetals[n];

        private static readonly string[] CrownMetals = ["gold", "silver", "bronze"];
    }
}
