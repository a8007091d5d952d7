/*
 * Checks two small status displays by filling their fields by hand and reading back what they
 * show. The strip turns a pair of HP numbers into a gauge share and a text; the card fills up to
 * three rows, passes upgrade clicks to a callback and hides its contents only when its closing
 * tween has run.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

public sealed class OlderStatusPanelsTests : StaticStateTest
{
    /// <summary>
    /// The second row has numbers above int's usual display grouping: 1234567 / 2000000 gives
    /// 0.6172835, compared to five decimals, and the text must carry no thousands separators.
    /// </summary>
    [Theory]
    [InlineData(25L, 100L, 0.25f, "25 / 100")]
    [InlineData(1234567L, 2000000L, 0.6172835f, "1234567 / 2000000")]
    public void TheStripShowsTheShareAndBothNumbersPlain(long hp, long max, float share, string text)
    {
        var world = new PopUpWorld((Boss.cow, 1));
        var obj = world.World.Scene.CreateObject("Strip");
        var strip = obj.AddComponent<BossStatusControl>();
        strip.HpGage = obj.AddComponent<UIProgressBar>();
        strip.HPLabel = world.World.Scene.CreateObject("Hp", obj.Transform).AddComponent<UILabel>();

        strip.SetValue(hp, max);

        Assert.Equal(share, strip.HpGage.Value, 5);
        Assert.Equal(text, strip.HPLabel.Text);
    }

    [Fact]
    public void TheCardShowsOnlyTheNamedRowsAndHidesItsContentsAfterItsTween()
    {
        var world = new PopUpWorld((Boss.cow, 1));
        var scene = world.World.Scene;
        var card = scene.CreateObject("Card").AddComponent<UnitStatusControl>();
        card.contentsObject = scene.CreateObject("Contents");
        card.contentsObject.SetActive(false);
        card.LvLabel = scene.CreateObject("Lv").AddComponent<GKLabel>();
        UnitStatusControl.StatusRow[] rows = [card.Status1, card.Status2, card.Status3];
        foreach (var row in rows)
        {
            row.row = scene.CreateObject("Row");
            row.nameLabel = scene.CreateObject("Name", row.row.Transform).AddComponent<GKLabel>();
            row.valueLabel = scene.CreateObject("Value", row.row.Transform).AddComponent<GKLabel>();
        }
        int upgrades = 0;

        // The second row has an empty name but the value "x", so it is the name that decides
        // whether a row shows. The third row must keep its own place rather than move up into the
        // gap.
        card.ShowUnitUpgradeInfo(new UnitStatusControl.UnitStatus(null, 12, "Imp", "ATK", "30", "", "x", "HP", "500"), () => upgrades++);
        card.UpgradeBtnClicked();

        Assert.True(card.contentsObject.ActiveSelf);
        Assert.Equal("12", card.LvLabel.text);
        Assert.Equal([true, false, true], rows.Select(r => r.row!.ActiveSelf));
        Assert.Equal("500", card.Status3.valueLabel!.text);
        Assert.Equal(1, upgrades);

        // Contents stay active during the closing tween: still on after 0.2 s, off by 0.35 s.
        // Switching them off at the click would cut the tween short.
        card.CloseBtnClicked();
        world.World.Run(0.2);
        Assert.True(card.contentsObject.ActiveSelf);
        world.World.Run(0.15);
        Assert.False(card.contentsObject.ActiveSelf);
    }
}
