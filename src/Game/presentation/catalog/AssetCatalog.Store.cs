namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The store, the advert card and the mart's explanation pages: decoded when one of them first shows,
    /// never on the first screen.
    /// </summary>
    public static class Store
    {
        public const string Sheet = "store";

        /// <summary>The title pictures of the 20-, 60- and 120-minute price doublings, in list order (96 x 96).</summary>
        public static readonly IReadOnlyList<string> DoubleTitles = ["store_double_20", "store_double_60", "store_double_120"];

        /// <summary>The store's awning over the top view (680 x 96).</summary>
        public const string Awning = "store_awning";

        /// <summary>The shopkeeper fairy beside the top view's balloon (150 x 170).</summary>
        public const string Keeper = "store_keeper";

        /// <summary>The advert card's screen: a little film of the mart (520 x 400).</summary>
        public const string AdvertScreen = "store_advert_screen";

        /// <summary>The explanation pages' pictures, pages 0 to 3 of the mart and 4 and 5 of its skins (480 x 300).</summary>
        public static string ExplainPage(int page) => $"store_explain_{page}";

        /// <summary>The explanation pages.</summary>
        public const int ExplainPages = 6;
    }
}
