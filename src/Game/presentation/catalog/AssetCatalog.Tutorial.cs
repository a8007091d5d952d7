namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The guided tutorial: the shade, the spotlight's ring, the hand and the lit tab look-alikes.</summary>
    public static class Tutorial
    {
        public const string Sheet = "tutorial";

        /// <summary>The shade's dark tile, sliced over the whole screen (32 x 32, borders 8).</summary>
        public const string Shade = "tutorial_shade";

        /// <summary>The ring round the lit spot (180 x 180).</summary>
        public const string Ring = "tutorial_ring";

        /// <summary>The pointing hand, resting and pressing (100 x 120): the frames under <see cref="TouchPrefix"/>.</summary>
        public const string Touch1 = "tutorial_touch1";
        public const string TouchPrefix = "tutorial_touch";

        /// <summary>The lit look-alike of a bottom-bar tab, with its halo (120 x 132); the owner as the bar names it.</summary>
        public static string Tab(string owner) => "tutorial_tab_" + owner;
    }
}
