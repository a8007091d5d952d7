using RizurMart.Battle;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The raid fight: the super heroes' animations, their teams' blasts and HP bar, the line-up cell and its
    /// defeat mark, the win and summon effects, the reward plate and the ranking score plate.
    /// </summary>
    public static class Raid
    {
        public const string Sheet = "raid";

        /// <summary>The sheet of a super hero's frames: eight heroes to a sheet.</summary>
        public static string HeroSheet(SuperHero hero) => (int)hero < 8 ? "raid_heroes1" : "raid_heroes2";

        /// <summary>Frame prefix of a super hero's animation: front_idle, front_walk, behind_idle, behind_walk, attack or die.</summary>
        public static string Frames(SuperHero hero, string key) => $"super_{hero}_{key}_";

        /// <summary>Frame prefix of a team's blast (team 0 to 3).</summary>
        public static string Blast(int team) => $"super_blast_{team}_";

        public const string HpFrame = "super_hp_frame";
        public const string HpFill = "super_hp_fill";
        public const string Cell = "raid_cell";
        public const string CellMark = "raid_cell_mark";
        public const string Win = "raid_win";
        public const string Summon = "raid_summon";
        public const string RewardPlate = "raid_reward_plate";
        public const string RankingPlate = "raid_ranking_plate";
    }
}
