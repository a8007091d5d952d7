/*
 * Turns a fixed table of item looks into one sheet of sample pictures. Build walks the table in
 * order, counts how often each shape has appeared so far, and uses that count as the number ending
 * the picture's name. The table's order therefore decides the names, while the counts live only
 * for one call, so each call numbers from 1 again.
 */
using RizurMart.ArtGen.Items;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "items" sheet: a sample of every item shape, "item_&lt;category&gt;_&lt;shape&gt;_&lt;n&gt;", where n
/// numbers the colour variants of one shape; the goods of the mart's table grow from these rows.
/// </summary>
public static class ItemsSheet
{
    /// <summary>
    /// Append a new colour variant after the existing rows of its shape: inserting it earlier
    /// shifts the numbers of the later ones. The steel sword is sword_1 and the gold one sword_2.
    /// </summary>
    private static readonly ItemLook[] Samples =
    [
        new(ItemShape.Sword, Palette.Steel, Palette.Brown), new(ItemShape.Sword, Palette.Gold, Palette.Red),
        new(ItemShape.Axe, Palette.Steel, Palette.Wood), new(ItemShape.Bow, Palette.Steel, Palette.Wood),
        new(ItemShape.Staff, Palette.Purple, Palette.Brown), new(ItemShape.Staff, Palette.Sky, Palette.White),
        new(ItemShape.Gun, Palette.Slate, Palette.Wood), new(ItemShape.Spear, Palette.Steel, Palette.Red),
        new(ItemShape.Helmet, Palette.Steel, Palette.Red), new(ItemShape.Helmet, Palette.Gold, Palette.Blue),
        new(ItemShape.Armor, Palette.Steel, Palette.Blue), new(ItemShape.Armor, Palette.Brown, Palette.Gold),
        new(ItemShape.Shield, Palette.Blue, Palette.Gold), new(ItemShape.Boots, Palette.Brown, Palette.Cream),
        new(ItemShape.Bottle, Palette.Green, Palette.Cream), new(ItemShape.Bone, Palette.Cream, Palette.Cream),
        new(ItemShape.Gear, Palette.Grey, Palette.Grey), new(ItemShape.Sock, Palette.White, Palette.Red),
        new(ItemShape.Ring, Palette.Gold, Palette.Red), new(ItemShape.Ring, Palette.Steel, Palette.Sky),
        new(ItemShape.Necklace, Palette.Gold, Palette.Teal), new(ItemShape.Amulet, Palette.Gold, Palette.Purple),
        new(ItemShape.Fish, Palette.Sky, Palette.White), new(ItemShape.Cheese, Palette.Yellow, Palette.Yellow),
        new(ItemShape.Apple, Palette.Red, Palette.Green), new(ItemShape.Cloth, Palette.Purple, Palette.Gold),
    ];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("items");
        var counts = new Dictionary<ItemShape, int>();
        foreach (var item in Samples)
        {
            // A shape not seen yet reads as 0, so its first row gets 1; the chained assignment
            // stores the new count and yields it as n. For the second Ring row, 1 becomes 2.
            int n = counts[item.Shape] = counts.GetValueOrDefault(item.Shape) + 1;
            var look = item;
            // Only the shape is lowered, with invariant rules so the name doesn't depend on the
            // machine's culture; the category goes in as it is.
            sheet.Add($"item_{item.Category}_{item.Shape.ToString().ToLowerInvariant()}_{n}", ItemPainter.Size, ItemPainter.Size,
                i => ItemPainter.Paint(i, look), outline: 4);
        }
        return sheet;
    }
}
