/*
 * Registers the pictures of the dungeon item tokens, their tray and their explanation panel on one
 * new sheet and returns it to the caller. Each entry pairs a fixed name and canvas size with a
 * painter method, and the sizes come from the same painter class, so canvas and drawing change
 * together.
 */
using RizurMart.ArtGen.DungeonItems;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "dungeon_items" sheet: one token per item kind "dungeon_item_&lt;kind&gt;", the token mask
/// "dungeon_item_mask", the count badge "dungeon_item_badge", the tray "dungeon_item_tray" with its tabs
/// "dungeon_item_tab_show" / "dungeon_item_tab_hide", and the explanation panel "dungeon_item_explain".
/// </summary>
public static class DungeonItemsSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        const int s = DungeonItemPainter.IconSize;
        var sheet = new Sheet("dungeon_items");
        sheet.Add("dungeon_item_reincarnation", s, s, DungeonItemPainter.Reincarnation, outline: 3);
        // The kind part of a name is a literal with its own casing, as in InfinityInferno beside
        // hpRegen, so renaming a painter method leaves the picture's name unchanged.
        sheet.Add("dungeon_item_InfinityInferno", s, s, DungeonItemPainter.InfinityInferno, outline: 3);
        sheet.Add("dungeon_item_hpRegen", s, s, DungeonItemPainter.HpRegen, outline: 3);
        sheet.Add("dungeon_item_shield", s, s, DungeonItemPainter.Shield, outline: 3);
        sheet.Add("dungeon_item_mrVederAttack", s, s, DungeonItemPainter.MrVederAttack, outline: 3);
        sheet.Add("dungeon_item_bossAttack", s, s, DungeonItemPainter.BossAttack, outline: 3);
        // Uses the same s by s canvas as the tokens, but passes outline 0 where the other entries
        // pass 2 or 3.
        sheet.Add("dungeon_item_mask", s, s, DungeonItemPainter.Mask, outline: 0);
        sheet.Add("dungeon_item_badge", DungeonItemPainter.BadgeSize, DungeonItemPainter.BadgeSize, DungeonItemPainter.Badge, outline: 2);
        sheet.Add("dungeon_item_tray", DungeonItemPainter.TrayWidth, DungeonItemPainter.TrayHeight, DungeonItemPainter.Tray, outline: 3);
        // Tab needs a flag besides the ink, so a lambda supplies it: true here, false for the hide
        // tab.
        sheet.Add("dungeon_item_tab_show", DungeonItemPainter.TabWidth, DungeonItemPainter.TabHeight, i => DungeonItemPainter.Tab(i, true), outline: 3);
        sheet.Add("dungeon_item_tab_hide", DungeonItemPainter.TabWidth, DungeonItemPainter.TabHeight, i => DungeonItemPainter.Tab(i, false), outline: 3);
        sheet.Add("dungeon_item_explain", DungeonItemPainter.ExplainWidth, DungeonItemPainter.ExplainHeight, DungeonItemPainter.Explain, outline: 3);
        return sheet;
    }
}
