namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The clerk speed-up panel and its indicator in the mart, and the forced-sale slots with their signs, counter
    /// and monster customers. Each stands on its centre.
    /// </summary>
    public static class SpeedUp
    {
        public const string Sheet = "speedup";
        /// <summary>The panel's alarm clock with a bolt.</summary>
        public const string Clock = "speedup_clock";
        /// <summary>The badge over the mart while a speed-up runs.</summary>
        public const string InMart = "speedup_in_mart";
        /// <summary>The advert mark on the 30-minute button.</summary>
        public const string Ad = "speedup_ad";
        /// <summary>The speed streaks of a running speed-up.</summary>
        public const string Streaks = "speedup_streaks";

        /// <summary>A forced-sale slot's card.</summary>
        public const string SaleSlot = "forced_sale_slot";
        /// <summary>The sign of a deployed slot without a good.</summary>
        public const string SaleIcon = "forced_sale_icon";
        /// <summary>The sign of a slot not deployed.</summary>
        public const string SaleIconDark = "forced_sale_icon_dark";
        /// <summary>A slot's little counter.</summary>
        public const string SaleCounter = "forced_sale_counter";
        /// <summary>How many monster customers there are.</summary>
        public const int CitizenCount = 3;

        /// <summary>Monster customer <paramref name="n"/> (0 to <see cref="CitizenCount"/> - 1).</summary>
        public static string Citizen(int n) => $"forced_sale_citizen_{n}";
    }
}
