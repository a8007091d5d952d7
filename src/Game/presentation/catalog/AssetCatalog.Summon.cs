using RizurMart.Core;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The boss summon and revive screens: the summon circles, the turning light, each boss's white silhouette,
    /// the summon panel's offering row, and the revive panel's and the dungeon overlay's pieces.
    /// </summary>
    public static class Summon
    {
        public const string Sheet = "summon";

        /// <summary>The largest offering list, and so the number of circles.</summary>
        public const int CircleCount = 5;

        /// <summary>The circle of a summon asking <paramref name="goods"/> (1 to 5) goods: more runes and a hotter colour with more (400 x 400).</summary>
        public static string Circle(int goods) => $"summon_circle_{goods}";

        /// <summary>The turning light behind the figure: rays from the centre (512 x 512).</summary>
        public const string Light = "summon_light";

        /// <summary>A boss's idle figure filled with white, the same size and pivot as the figure.</summary>
        public static string Silhouette(Boss boss) => $"summon_silhouette_{boss}";

        /// <summary>The plate of one offering row (520 x 88).</summary>
        public const string OfferingRow = "summon_offering_row";

        /// <summary>The panel's banner behind the boss's dark face (220 x 220).</summary>
        public const string FaceBanner = "summon_face_banner";

        /// <summary>The revive panel's and overlay's wreath around the fallen boss (260 x 260).</summary>
        public const string ReviveWreath = "revive_wreath";

        /// <summary>The speech bubble of the fallen boss's last words on the overlay (560 x 150).</summary>
        public const string LastWords = "revive_last_words";
    }
}
