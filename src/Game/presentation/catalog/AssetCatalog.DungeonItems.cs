using RizurMart.Core;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The dungeon items: a token per kind, its mask and count badge, the tray and the explanation panel.</summary>
    public static class DungeonItems
    {
        public const string Sheet = "dungeon_items";

        /// <summary>The round token of a kind (96 x 96).</summary>
        public static string Icon(DungeonItemData.itemSort kind) => "dungeon_item_" + kind;

        /// <summary>The see-through grey disc over a locked or empty token (96 x 96).</summary>
        public const string Mask = "dungeon_item_mask";

        /// <summary>The red disc under a token's count (40 x 40).</summary>
        public const string Badge = "dungeon_item_badge";

        /// <summary>The wooden board the tokens sit on (560 x 128).</summary>
        public const string Tray = "dungeon_item_tray";

        /// <summary>The tabs that fold the tray out and back (64 x 112).</summary>
        public const string TabShow = "dungeon_item_tab_show", TabHide = "dungeon_item_tab_hide";

        /// <summary>The explanation panel with the icon's place on its left (560 x 200).</summary>
        public const string Explain = "dungeon_item_explain";
    }
}
