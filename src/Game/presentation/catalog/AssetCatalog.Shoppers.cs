namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The townsfolk who stroll through the interior: each walks (4 frames) and stands (2 frames), seen from the
    /// front and from behind, facing right; the left facings mirror them. Frames stand on the feet.
    /// </summary>
    public static class Shoppers
    {
        public const string Sheet = "shoppers";
        /// <summary>How many looks the sheet holds.</summary>
        public const int Count = 4;

        /// <summary>Frame prefix of look <paramref name="look"/> (0-based) standing or walking, from the front or behind.</summary>
        public static string Frames(int look, bool behind, bool walk) =>
            $"shopper_{look}_{(behind ? "behind" : "front")}_{(walk ? "walk" : "idle")}_";
    }
}
