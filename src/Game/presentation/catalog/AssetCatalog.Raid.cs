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
        public static string HeroSheet(SuperHero hero) => (int)hero < 8 ? RaidHeroesFirst.Sheet : RaidHeroesSecond.Sheet;

        /// <summary>The keys of a super hero's animations, the middle part of its frame names.</summary>
        public static readonly IReadOnlyList<string> HeroKeys = ["front_idle", "front_walk", "behind_idle", "behind_walk", "attack", "die"];

        /// <summary>How many teams have a blast of their own.</summary>
        public const int Teams = 4;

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

    /// <summary>The first eight super heroes' frames.</summary>
    public static class RaidHeroesFirst
    {
        public const string Sheet = "raid_heroes1";
    }

    /// <summary>The last eight super heroes' frames.</summary>
    public static class RaidHeroesSecond
    {
        public const string Sheet = "raid_heroes2";
    }
}
