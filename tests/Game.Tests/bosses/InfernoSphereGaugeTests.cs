/*
 * Checks how sphere gauges turn a count and a maximum into a label, a bar value and a recharge
 * fill. The first class wires a bare InfernoSphereUI by hand and calls it directly, while the
 * second opens a real battle and watches the gauge follow the cow's spending.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Battle;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

public sealed class InfernoSphereGaugeTests : StaticStateTest
{
    private readonly InfernoSphereUI _gauge;

    public InfernoSphereGaugeTests()
    {
        var w = new PresentationWorld().Build();
        var obj = w.Scene.CreateObject("Gauge");
        _gauge = obj.AddComponent<InfernoSphereUI>();
        _gauge.gage = obj.AddComponent<UIProgressBar>();
        _gauge.timerImage = w.Scene.CreateObject("Timer", obj.Transform).AddComponent<UISprite>();
        _gauge.sphereCountLabel = w.Scene.CreateObject("Count", obj.Transform).AddComponent<GKLabel>();
    }

    /// <summary>
    /// The percent is cut, not rounded: 2 of 3 is 66.67 and shows 66. The bar still gets the exact
    /// fraction, and isMax depends on the counts alone, not on the label's form.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 20, "45 %")]
    [InlineData(true, 2, 3, "66 %")]
    [InlineData(true, 20, 20, "100 %")]
    [InlineData(false, 9, 20, "9 / 20")]
    [InlineData(false, 0, 101, "0 / 101")]
    public void TheLabelShowsATruncatedPercentOrTheCount(bool percent, int current, int max, string text)
    {
        _gauge.percent = percent;
        _gauge.SetCount(current, max);
        Assert.Equal(text, _gauge.sphereCountLabel!.text);
        Assert.Equal((float)current / max, _gauge.gage!.Value);
        Assert.Equal(current == max, _gauge.isMax);
    }

    [Fact]
    public void AFullStockKeepsTheRechargeFillWholeUntilASphereIsSpent()
    {
        _gauge.SetCount(20, 20);
        // SetCount has to come first, because the full state it leaves behind makes setTimer show
        // 1 instead of the 0.3 passed in.
        _gauge.setTimer(0.3f);
        Assert.Equal(1f, _gauge.timerImage!.FillAmount);
        _gauge.SetCount(19, 20);
        _gauge.setTimer(0.3f);
        Assert.Equal(0.3f, _gauge.timerImage.FillAmount);
    }
}

public sealed class DungeonSphereGaugeTests : StaticStateTest
{
    [Fact]
    public void TheDungeonGaugeFollowsTheFightingBossInPercent()
    {
        var w = new BattleWorld(BattleWorld.Levels(1, Boss.cow)).Open();
        var cow = BattleWorld.Boss(Boss.cow);
        var gauge = w.Unit.infernoUI!;
        Assert.Equal("100 %", gauge.sphereCountLabel!.text);

        // Spending half the maximum plus one always leaves less than half. With a maximum of 101,
        // 51 go and 50 stay, which is 49.5 and shows as 49 %.
        cow.useInfernoSphere(cow.infernoSphereMaxCount / 2 + 1);
        Assert.Equal((int)(100f * cow.infernoSphereCount / cow.infernoSphereMaxCount) + " %", gauge.sphereCountLabel.text);
        Assert.False(gauge.isMax);
    }
}
