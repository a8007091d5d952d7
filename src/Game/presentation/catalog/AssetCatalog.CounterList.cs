namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The counter-list panel and the older counter line: the cell's board, the top, floor and counter pictures
    /// of mart levels 1 to 7, the lock flash, the wish bubble, the arrival and exit puffs, and the older queue
    /// hero's frames (seen from behind; idle 2 frames, walk 4, standing on the feet).
    /// </summary>
    public static class CounterList
    {
        public const string Sheet = "counter_list";
        /// <summary>How many mart levels have their own top, floor and counter pictures.</summary>
        public const int Levels = 7;

        /// <summary>9-slice board of one counter cell.</summary>
        public const string CellBoard = "counter_cell";
        /// <summary>9-slice speech bubble of a customer's wish.</summary>
        public const string WishBubble = "counter_wish";
        /// <summary>A red padlock in a white glow, flashed over a cell whose wished good is locked.</summary>
        public const string Lock = "counter_lock";
        /// <summary>A puff of dust where a customer comes or goes.</summary>
        public const string Puff = "counter_puff";
        /// <summary>The older queue hero's idle and walk, seen from behind.</summary>
        public const string QueueHeroIdle = "queue_hero_idle_";
        public const string QueueHeroWalk = "queue_hero_walk_";

        private static readonly string[] TopNames = [.. Enumerable.Range(1, Levels).Select(lv => $"counter_top_{lv}")];
        private static readonly string[] FloorNames = [.. Enumerable.Range(1, Levels).Select(lv => $"counter_floor_{lv}")];
        private static readonly string[] DeskNames = [.. Enumerable.Range(1, Levels).Select(lv => $"counter_desk_{lv}")];

        /// <summary>The awning over the panel at mart level <paramref name="lv"/> (1 to 7).</summary>
        public static string Top(int lv) => TopNames[lv - 1];

        /// <summary>The panel's floor at mart level <paramref name="lv"/> (1 to 7).</summary>
        public static string Floor(int lv) => FloorNames[lv - 1];

        /// <summary>A cell's counter desk at mart level <paramref name="lv"/> (1 to 7).</summary>
        public static string Desk(int lv) => DeskNames[lv - 1];
    }
}
