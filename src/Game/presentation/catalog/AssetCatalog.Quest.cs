namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The quest panel: its button, boards, marks and the quest-complete flourish.</summary>
    public static class Quest
    {
        public const string Sheet = "quest";

        /// <summary>The quest button's rolled scroll (84 x 84).</summary>
        public const string Icon = "quest_icon";

        /// <summary>The main quest's parchment board (620 x 250).</summary>
        public const string Board = "quest_board";

        /// <summary>A daily quest's row with the reward pocket on its right (620 x 120).</summary>
        public const string Row = "quest_row";

        /// <summary>The done stamp (96 x 96).</summary>
        public const string Stamp = "quest_stamp";

        /// <summary>The hourglass of a quest in progress (64 x 64).</summary>
        public const string Glass = "quest_glass";

        /// <summary>Frame prefix of the quest-complete flourish (4 frames).</summary>
        public const string Twinkle = "quest_twinkle_";
    }
}
