/*
 * Builds the world map's pictures from parallel tables: a position in Bosses picks a land's theme,
 * accent, seed and emblem, and a position in Dungeons picks a cover, a stage and a building. Build
 * walks the bosses first, then the dungeons, and finally adds the single pictures for places, rows
 * and icons. Painters are passed as callbacks that capture values worked out in the loop body. The
 * order of the tables therefore carries meaning, and reordering one alone pairs names with the
 * wrong art.
 */
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using RizurMart.ArtGen.WorldMap;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "worldmap" sheet: the twenty bosses' lands in the bosses' order (five per dungeon), each dungeon's
/// cover and stage, the place's summon circle and gauge clock, the four area buildings with their two level
/// pieces and the two billboards, and the boss list's row plates and icons.
/// </summary>
public static class WorldMapSheet
{
    /// <summary>The dungeons in their order, and the bosses in theirs, five to a dungeon.</summary>
    private static readonly string[] Dungeons = ["dragonNest", "ocean", "cemetery", "city"];
    /// <summary>
    /// Position is the only link to a dungeon and an accent: each run of five belongs to the
    /// dungeon at the same place in Dungeons, and Accents needs an entry for every boss or Build
    /// fails on the index.
    /// </summary>
    private static readonly string[] Bosses =
    [
        "cow", "snowman", "golem", "tRex", "dragon",
        "squid", "scuba", "kraken", "coconutCrab", "ghostCaptain",
        "jackTheRipper", "treeMan", "necromancer", "madDoctor", "fallenAngel",
        "leafman", "biker", "badTeacher", "nastyMaid", "otaku",
    ];
    // Each boss's accent on its land's props, following its own colours.
    private static readonly SKColor[] Accents =
    [
        Palette.White, Palette.Sky, Palette.Grey, Palette.Green, Palette.Red,
        Palette.Pink, Palette.Yellow, Palette.Purple, Palette.Orange, Palette.Teal,
        Palette.Red, Palette.Lime, Palette.Purple, Palette.Green, Palette.White,
        Palette.Lime, Palette.Black, Palette.Blue, Palette.Pink, Palette.Orange,
    ];

    private const int StageW = 150, StageH = 70, PieceW = 60, PieceH = 80, BoardW = 76, BoardH = 84;

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("worldmap");
        for (int i = 0; i < Bosses.Length; i++)
        {
            // Integer division groups the bosses by five. For kraken, i is 7, so the theme is 7 /
            // 5 = 1 (ocean's place), the seed is 7 * 7 + 3 = 52 and the emblem is 7 % 5 = 2. The
            // fixed formula gives the same seed on each run.
            var theme = (LandTheme)(i / 5);
            int seed = i * 7 + 3;
            SKColor accent = Accents[i];
            int emblem = i % 5;
            sheet.Add($"land_{Bosses[i]}", LandPainter.W, LandPainter.H, ink => LandPainter.Land(ink, theme, accent, seed, emblem), outline: 3);
        }
        for (int d = 0; d < Dungeons.Length; d++)
        {
            // The cast needs LandTheme's values 0 to 3 to follow the order of Dungeons.
            var theme = (LandTheme)d;
            int dungeon = d;
            sheet.Add($"land_cover_{Dungeons[d]}", LandPainter.W, LandPainter.H, ink => LandPainter.Cover(ink, theme), outline: 3);
            sheet.Add($"land_stage_{Dungeons[d]}", StageW, StageH, ink => LandPainter.Stage(ink, theme, StageW, StageH), outline: 3);
            // Buildings is read by the same index, and the plan supplies both size and pivot, so a
            // changed plan needs no edit here.
            var plan = AreaPainter.Buildings[d];
            var (w, h) = BuildingPainter.SizeOf(plan);
            var (px, py) = BuildingPainter.PivotOf(plan);
            sheet.Add($"area_{Dungeons[d]}", w, h, ink => BuildingPainter.Paint(ink, plan), px, py, outline: 3.5f);
            for (int k = 0; k < 2; k++)
            {
                // The painter counts pieces from 0 while the names start at level 2: k = 0 gives
                // lv2 and k = 1 gives lv3. The copy keeps each callback on its own piece.
                int index = k;
                sheet.Add($"area_{Dungeons[d]}_lv{k + 2}", PieceW, PieceH, ink => AreaPainter.LevelObject(ink, dungeon, index, PieceW, PieceH),
                    pivotY: 0.05f, outline: 3);
            }
        }
        sheet.Add("area_billboard_lv1", BoardW, BoardH, ink => AreaPainter.Billboard(ink, BoardW, BoardH, false), pivotY: 0.05f, outline: 3);
        sheet.Add("area_billboard_lv2", BoardW, BoardH, ink => AreaPainter.Billboard(ink, BoardW, BoardH, true), pivotY: 0.05f, outline: 3);
        sheet.Add("place_summon", 110, 110, ink => LandPainter.SummonCircle(ink, 110, 110), pivotY: 0.2f, outline: 3);
        sheet.Add("place_gauge_clock", 26, 26, ink => LandPainter.Clock(ink, 26), outline: 2);

        // Both plates share one size and border, so swapping them leaves the stretched row's
        // layout unchanged.
        sheet.Add("row_plate", 96, 96, ink => AreaPainter.RowPlate(ink, 96, 96, false), border: [34, 30, 30, 30], outline: 3);
        sheet.Add("row_plate_dead", 96, 96, ink => AreaPainter.RowPlate(ink, 96, 96, true), border: [34, 30, 30, 30], outline: 3);
        sheet.Add("row_hero_frame", 64, 64, ink => AreaPainter.HeroFrame(ink, 64), outline: 3);
        sheet.Add("icon_heal", 64, 64, ink => AreaPainter.Heal(ink, 64), outline: 3);
        sheet.Add("icon_enter", 64, 64, ink => AreaPainter.Gate(ink, 64, true), outline: 3);
        sheet.Add("icon_leave", 64, 64, ink => AreaPainter.Gate(ink, 64, false), outline: 3);
        sheet.Add("icon_detail", 48, 48, ink => AreaPainter.Detail(ink, 48), outline: 2.5f);
        sheet.Add("icon_attack", 48, 48, ink => AreaPainter.Sword(ink, 48), outline: 2.5f);
        sheet.Add("icon_reincarnation", 80, 80, ink => AreaPainter.Reincarnation(ink, 80), outline: 3);
        sheet.Add("summon_entry", 64, 64, ink => AreaPainter.SummonScroll(ink, 64), outline: 3);
        return sheet;
    }
}
