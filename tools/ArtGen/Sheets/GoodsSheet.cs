using RizurMart.ArtGen.Goods;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "goods" sheet: one picture per good of the mart, "good_&lt;member name&gt;", in the order of the five
/// categories, and the reward pictures "symbol_giftBox", "symbol_infernoSphere" and "symbol_egg_&lt;grade&gt;".
/// All are 96 x 96 and stand on their centre.
/// </summary>
public static class GoodsSheet
{
    /// <summary>Side of every picture of the sheet.</summary>
    public const int Size = 96;

    /// <summary>The goods' painters, weapons first, in the order of the goods' table.</summary>
    public static IEnumerable<(string Name, Action<Ink> Paint)> All =>
        WeaponGoods.All.Concat(ArmorGoods.All).Concat(JunkGoods.All).Concat(AccessoryGoods.All).Concat(RegionalGoods.All);

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("goods");
        foreach (var (name, paint) in All) sheet.Add($"good_{name}", Size, Size, paint, outline: 3.5f);
        sheet.Add("symbol_giftBox", Size, Size, Symbols.GiftBox, outline: 3.5f);
        sheet.Add("symbol_infernoSphere", Size, Size, Symbols.InfernoSphere, outline: 3.5f);
        foreach (var (grade, shell, spots) in Symbols.Eggs)
            sheet.Add($"symbol_egg_{grade}", Size, Size, i => Symbols.Egg(i, shell, spots), outline: 3.5f);
        return sheet;
    }
}
