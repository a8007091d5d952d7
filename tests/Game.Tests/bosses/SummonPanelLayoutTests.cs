/*
 * Builds the summon screens in one language, offers a boss the three widest item names with
 * five-digit counts, opens the panel and compares the rectangles of each visible row. Offering and
 * stock are saved before the panel is shown, and the scene is stepped once before a rectangle is
 * read. Both helper predicates work on world rectangles, so labels, sprites and the row's
 * background can be compared directly.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The summon panel's offering rows with the longest good names and five-digit counts.</summary>
public sealed class SummonPanelLayoutTests : StaticStateTest
{
    private static Rect Box(GKLabel label) => label.label!.WorldRect;

    private static Rect Box(UIWidget widget) => widget.WorldRect;

    /// <summary>
    /// Inclusive on all four sides: a label flush with the row's edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    // Edges that only touch do not count as a collision.
    private static bool Apart(Rect a, Rect b) => a.XMax <= b.XMin || b.XMax <= a.XMin || a.YMax <= b.YMin || b.YMax <= a.YMin;

    [Theory]
    [InlineData(Local.Korean)]
    [InlineData(Local.English)]
    [InlineData(Local.Japanese)]
    public void TheLongestNamesAndFiveDigitCountsStayInsideTheirRowsClearOfThePictureAndOfEachOther(Local language)
    {
        // Created first because the ranking below measures names with this world's text metrics,
        // and item names come out in its language.
        var w = new SummonWorld(language);
        // The three goods whose names run longest in this language, as the Strict Teacher's offering.
        var longest = Enum.GetValues<totalItems>()
            .Select(item => (item, name: TextUnit.GetText(StringFileName.itemName, item.ToString())))
            .OrderByDescending(g => w.World.Scene.Services.TextMetrics.Measure(g.name, 0, 24f, 0f).X)
            .Take(3).Select(g => (g.item, 86400)).ToArray();
        SummonWorld.Offering(Boss.badTeacher, longest);
        // Stock of 99999 exceeds the 86400 needed, so both count labels must fit five digits.
        foreach (var (item, _) in longest) SummonWorld.Stock(item, 99999);
        BossData teacher = SummonWorld.Boss(Boss.badTeacher);

        BossSummonControl.Show(teacher.bossWorldMap!, teacher);
        w.World.Step();

        // Inactive rows are left out, so the count of three proves one row per offered item.
        var rows = w.Screens.summon.summonItems.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            Rect back = Box(row.GameObject.GetComponent<UISprite>()!), picture = Box(row.ItemImage!);
            Rect name = Box(row.ItemNameLabel!), stock = Box(row.currentItemCountLabel!), need = Box(row.needItemCountLabel!);
            Rect gauge = Box(row.ItemGage!.progressBar!.GameObject.GetComponent<UISprite>()!);
            string what = $"{row.ItemNameLabel!.text}: name {name} stock {stock} need {need} gauge {gauge} picture {picture} row {back}";
            Assert.Equal("86400", row.needItemCountLabel!.text);
            Assert.All(new[] { name, stock, need, gauge }, r => Assert.True(Inside(r, back), what));
            Assert.True(Apart(name, picture) && Apart(name, stock), what);
            Assert.True(Apart(need, gauge) && Apart(stock, need), what);
        }
    }
}
