/*
 * Checks the decoration table against the enums, the decorations' names and the asset catalogue,
 * so that a slip in the data fails here. Each test builds a fresh DecoWorld at mart level 1 and
 * reads its rows as text through Cell or as whole numbers through Int. The first test also has the
 * catalogue built from the rows, which puts them through the game's own parsing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Mart.Decoration;

/// <summary>The shipped table "martDecoData": one row per decoration, named as the decorations are.</summary>
public sealed class DecoTableTests : StaticStateTest
{
    /// <summary>
    /// NumberStyles.None accepts digits only, so a blank cell, a minus sign or a space throws and
    /// fails the test.
    /// </summary>
    private static int Int(JsonNode? row, martDecoData column) =>
        int.Parse((string)row![column.ToString()]!, NumberStyles.None, CultureInfo.InvariantCulture);

    private static string Cell(JsonNode? row, martDecoData column) => (string)row![column.ToString()]!;

    // The kind read from the name alone, case ignored, the seasonal prefix dropped.
    private static (string kind, string ui) KindOf(string key)
    {
        // The prefix list is searched from the top, so a longer prefix must stand before the
        // shorter one it begins with: "drawer_ss" before "drawer_s", "walldeco" before "wall".
        // "mart_wall_1" becomes "wall_1", passes over "walldeco" and gives ("wall", "wall").
        string name = key["mart_".Length..].ToLowerInvariant().Replace("x_mas_", "", StringComparison.Ordinal);
        (string prefix, string kind, string ui)[] kinds =
        [
            ("bulk", "bulk", "bulk"), ("mannequin", "mannequin", "bulk"), ("walldeco", "wallDeco", "bulk"),
            ("deco_", "wallDeco", "bulk"), ("drawer_ss", "drawer_ss", "drawer"), ("drawer_s", "drawer_s", "drawer"),
            ("drawer_m", "drawer_m", "drawer"), ("drawer_l", "drawer_l", "drawer"), ("rack_m", "rack_m", "rack"),
            ("rack_s", "rack_s", "rack"), ("counter", "counter", "counter"), ("door", "door", "door"),
            ("floor", "floor", "floor"), ("wall", "wall", "wall"), ("window", "window", "window"),
        ];
        // First throws when no prefix fits, so a decoration with a new kind of name fails until it
        // is listed above.
        var match = kinds.First(k => name.StartsWith(k.prefix, StringComparison.Ordinal));
        return (match.kind, match.ui);
    }

    [Fact]
    public void OneRowPerDecorationInOrderWithItsKindAndSeason()
    {
        var world = new DecoWorld(1);
        JsonArray rows = world.Rows;

        // Order counts as well as content, since DecoWorld.Row finds a decoration's row by using
        // its DecoKey as the index.
        Assert.Equal(Enum.GetNames<DecoKey>(), rows.Select(r => Cell(r, martDecoData.key)));
        Assert.All(rows, r => Assert.Equal(Enum.GetNames<martDecoData>(), r!.AsObject().Select(c => c.Key)));
        foreach (JsonNode? row in rows)
        {
            string key = Cell(row, martDecoData.key);
            Assert.Equal(KindOf(key), (Cell(row, martDecoData.category), Cell(row, martDecoData.categoy_UI)));
        }
        // The seasonal rows form one block at the end, so a plain decoration added after them, or
        // a change in the number of plain rows, breaks this split at 177.
        Assert.All(rows.Take(177), r => Assert.Equal("", Cell(r, martDecoData.specialDeco)));
        Assert.All(rows.Skip(177), r => Assert.Equal("x_mas", Cell(r, martDecoData.specialDeco)));

        world.Catalogue.MakeDecoData(); // every cell parses
        // The eight are the distinct second values KindOf can give: bulk, drawer, rack, counter,
        // door, floor, wall and window.
        Assert.Equal(8, world.Catalogue.decoDatas.Select(d => d.UICategory).Distinct().Count());
        Assert.All(world.Catalogue.decoDatas.Where(d => d.animType != DecoAnimType.none), d => Assert.True(d.needAnim));
    }

    [Fact]
    public void SkinsAreSingleTheFirstOnesAreGivenAtLevelOneAndThePercentsAreSmall()
    {
        JsonArray rows = new DecoWorld(1).Rows;
        // Windows are not in this list, so they are counted among the pieces below.
        string[] skinKinds = ["counter", "door", "floor", "wall"];
        var skins = rows.Where(r => skinKinds.Contains(Cell(r, martDecoData.category))).ToList();

        Assert.All(skins, r => Assert.Equal(1, Int(r, martDecoData.maxCount)));
        foreach (string first in new[] { "mart_wall_1", "mart_floor_1", "mart_door1", "mart_counter_1" })
        {
            JsonNode row = rows.Single(r => Cell(r, martDecoData.key) == first)!;
            Assert.Equal((1, 1), (Int(row, martDecoData.martLv), Int(row, martDecoData.getCount)));
        }
        var pieces = rows.Where(r => !skinKinds.Contains(Cell(r, martDecoData.category))).ToList();
        // A new player must own some pieces at level 1, but only from 3 to 8 kinds, both ends
        // included.
        Assert.InRange(pieces.Count(r => Int(r, martDecoData.martLv) == 1 && Int(r, martDecoData.getCount) > 0), 3, 8);
        foreach (JsonNode? row in rows)
        {
            string key = Cell(row, martDecoData.key);
            Assert.InRange(Int(row, martDecoData.abilityValue), 0, 3);
            // Math.Max keeps the limit at 1 or more even where getCount is 0, and a level may not
            // give more than can be owned.
            Assert.True(Int(row, martDecoData.maxCount) >= Math.Max(1, Int(row, martDecoData.getCount)), key);
            Assert.True(Int(row, martDecoData.rate) > 0, key);
            // What no level gives can be bought.
            if (Int(row, martDecoData.getCount) == 0) Assert.True(Int(row, martDecoData.ticketVal) > 0, key);
        }
    }

    [Fact]
    public void ExactlyThePiecesDrawnWithFramesPlayAsSpriteAnimations()
    {
        JsonArray rows = new DecoWorld(1).Rows;
        foreach (JsonNode? row in rows)
        {
            string key = Cell(row, martDecoData.key);
            bool sprite = Cell(row, martDecoData.animType) == "sprite";
            Assert.True(sprite == AssetCatalog.Deco.IsAnimated(key), key);
            // Both directions are checked: a row with an animation type needs the flag, and a row
            // without one must not have it.
            Assert.Equal(Cell(row, martDecoData.animType).Length > 0, Int(row, martDecoData.needAnim) == 1);
        }
    }
}
