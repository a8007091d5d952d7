using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using RizurMart.ArtGen.World;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "world" sheet: samples of the map drawn by the building, counter, decoration and tile
/// painters, and the world gauge. Buildings and counters stand on their footprint's centre; decorations on
/// their bottom centre.
/// </summary>
public static class WorldSheet
{
    /// <summary>The mart at its first size.</summary>
    public static readonly BuildingPlan Mart = new(150, 110, 70, 14, Roof.Flat, Palette.Cream, Palette.Red, 4, true, Palette.Red);

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("world");
        AddBuilding(sheet, "building_mart", Mart);
        AddBuilding(sheet, "building_house", new(90, 80, 56, 40, Roof.Gable, Palette.Paper, Palette.Blue, 2, false));
        AddBuilding(sheet, "building_storage", new(110, 90, 60, 30, Roof.Gable, Palette.Wood, Palette.Green, 2, false));
        var foot = new Iso(46, 46).At(40, 20, 0);
        sheet.Add("counter_wood", 140, 110, i => Scenery.Counter(i, Palette.Wood, 80, 40, 36, 46, 46), foot.X / 140, 1 - foot.Y / 110, outline: 3);
        sheet.Add("deco_tree", 96, 128, i => Scenery.Tree(i, 96, 128, Palette.Green), pivotY: 0.03f, outline: 3.5f);
        sheet.Add("deco_bush", 80, 96, i => Scenery.Tree(i, 80, 96, Palette.Lime), pivotY: 0.03f, outline: 3.5f);
        sheet.Add("deco_lamp", 48, 128, i => Scenery.Lamp(i, 48, 128), pivotY: 0.03f, outline: 3);
        sheet.Add("deco_flowerpot", 64, 72, i => Scenery.FlowerPot(i, 64, 72, Palette.Pink), pivotY: 0.05f, outline: 3);
        sheet.Add("tile_grass", Scenery.TileW, Scenery.TileH, i => Scenery.Tile(i, Palette.Lime, Palette.Green, 1));
        sheet.Add("tile_road", Scenery.TileW, Scenery.TileH, i => Scenery.Tile(i, Palette.Paper, Palette.Shade(Palette.Paper), 2));
        sheet.Add("tile_water", Scenery.TileW, Scenery.TileH, i => Scenery.Tile(i, Palette.Sky, Palette.White, 3));
        // A world gauge: the bar scales from its left end, which sits at the track's inner left edge.
        sheet.Add("gauge_world_back", 108, 22, i => Skin.GaugeBack(i, 108, 22), pivotX: 4f / 108, outline: 3);
        sheet.Add("gauge_world_bar", 100, 12, i => Skin.WorldGaugeBar(i, 100, 12), pivotX: 0);
        return sheet;
    }

    private static void AddBuilding(Sheet sheet, string name, BuildingPlan look)
    {
        var (w, h) = BuildingPainter.SizeOf(look);
        var (px, py) = BuildingPainter.PivotOf(look);
        sheet.Add(name, w, h, i => BuildingPainter.Paint(i, look), px, py, outline: 3.5f);
    }
}
