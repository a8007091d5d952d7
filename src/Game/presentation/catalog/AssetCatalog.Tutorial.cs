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

        /// <summary>The pointing hand, resting and pressing (100 x 120): the frames under <see cref="TouchFrames"/>, the first at rest.</summary>
        public const string TouchFrames = "tutorial_touch_";
        public const string Touch1 = TouchFrames + "00";

        /// <summary>The bottom-bar tabs a tutorial lights through a look-alike.</summary>
        public static readonly string[] TabOwners = ["boss", "clerk", "item", "pet", "gacha", "antique"];

        /// <summary>The lit look-alike of a bottom-bar tab, with its halo (120 x 132); the owner as the bar names it.</summary>
        public static string Tab(string owner) => "tutorial_tab_" + owner;
    }
}
