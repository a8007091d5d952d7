namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The relic tab and its draws; a sheet of their own, decoded only when the tab or a draw shows.</summary>
    public static class Relics
    {
        public const string Sheet = "relics";

        /// <summary>The relic kinds, one picture each.</summary>
        public const int KindCount = 16;

        /// <summary>A relic's picture by its kind value 0 to 15 (128 x 128).</summary>
        public static string Relic(int kind) => $"relic_{kind}";

        /// <summary>A relic's slot in the tab (140 x 140).</summary>
        public const string Slot = "relic_slot";

        /// <summary>A draw card's face and its back (300 x 420).</summary>
        public const string CardFace = "relic_card", CardBack = "relic_card_back";

        /// <summary>The frames of the reveal's burst, "relic_burst_00" to "relic_burst_03" (256 x 256).</summary>
        public const string BurstPrefix = "relic_burst_";
    }
}
