using RizurMart.Core;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The bosses' world map: each boss's land with its dungeon's cover and stage, the place's summon button and
    /// gauge clock, the four area buildings with their level objects and billboards, and the boss list's rows.
    /// </summary>
    public static class WorldMap
    {
        public const string Sheet = "worldmap";

        /// <summary>A boss's land: a plot of its dungeon's ground themed on the boss, on its centre.</summary>
        public static string Land(Boss boss) => $"land_{boss}";
        /// <summary>The fog over a closed land of the dungeon, as wide as a land.</summary>
        public static string Cover(Dungeon dungeon) => $"land_cover_{dungeon}";
        /// <summary>The stage a boss stands on once its land is open, on its centre.</summary>
        public static string Stage(Dungeon dungeon) => $"land_stage_{dungeon}";

        /// <summary>The glowing circle shown on the place of a boss not yet summoned.</summary>
        public const string SummonButton = "place_summon";
        /// <summary>The clock beside a dead boss's gauge.</summary>
        public const string GaugeClock = "place_gauge_clock";

        /// <summary>An area building, standing on its bottom centre.</summary>
        public static string Building(Dungeon dungeon) => $"area_{dungeon}";
        /// <summary>The area building's additions of levels 2 and 3 (index 0 and 1), drawn over the building.</summary>
        public static string LevelObject(Dungeon dungeon, int index) => $"area_{dungeon}_lv{index + 2}";
        public const int LevelObjectCount = 2;
        /// <summary>The billboard of a level-1 area, and the larger one of a grown area.</summary>
        public const string BillboardLv1 = "area_billboard_lv1";
        public const string BillboardLv2 = "area_billboard_lv2";

        /// <summary>A living boss's row of the boss list, nine-sliced.</summary>
        public const string RowPlate = "row_plate";
        /// <summary>A dead boss's row, darker, nine-sliced.</summary>
        public const string RowPlateDead = "row_plate_dead";
        /// <summary>The round frame of the world-map hero's thumbnail.</summary>
        public const string HeroFrame = "row_hero_frame";
        public const string IconHeal = "icon_heal";
        public const string IconEnter = "icon_enter";
        public const string IconLeave = "icon_leave";
        public const string IconDetail = "icon_detail";
        public const string IconAttack = "icon_attack";
        /// <summary>The reincarnation item on its revive button.</summary>
        public const string IconReincarnation = "icon_reincarnation";
        /// <summary>The summon entry above the rows: a scroll with a boss silhouette.</summary>
        public const string SummonEntry = "summon_entry";
    }
}
