using RizurMart.Mart;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The older clerk roster and the village: grade stars (48 x 48), a standing clerk per grade with two idle
    /// frames (on the feet), the village's name banner (9-slice) and a placeholder picture of every village
    /// building (192 x 192, on the middle of its ground; the five warp zones share one).
    /// </summary>
    public static class Roster
    {
        public const string Sheet = "roster";
        public const string StarOn = "roster_star_on";
        public const string StarOff = "roster_star_off";
        public const string NameBanner = "roster_name_banner";
        /// <summary>Idle frames of each standing clerk.</summary>
        public const int IdleFrames = 2;

        private static readonly string[] GradePrefixes = ["roster_clerk_c_", "roster_clerk_b_", "roster_clerk_a_", "roster_clerk_s_"];

        /// <summary>The frame prefix of a grade's standing clerk: 4 S, 3 A, 2 B, any other C.</summary>
        public static string ClerkFrames(int grade) => GradePrefixes[grade is >= 2 and <= 4 ? grade - 1 : 0];

        /// <summary>The picture of a village building.</summary>
        public static string Village(Building building) =>
            building >= Building.warp_zone_1 ? "village_warp_zone" : "village_" + building;
    }
}
