/*
 * Exercises the floating boss and mart panel together with the dungeon screen it leads to, over
 * one battle world built afresh for each test. A panel show sets the title, the buttons and the
 * close action; the dungeon button then hands the boss to the screen, which counts down, spawns
 * heroes and reports its results through the shared message box. Tweens and countdowns only
 * advance when the battle world is stepped or run, so the tests assert what holds at once, then
 * run past a delay and assert the rest. Raid data is static state, which the constructor sets
 * before each test body.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Battle;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The older floating panel and the older dungeon screen its dungeon button opens.</summary>
public sealed class OlderBossPanelTests : StaticStateTest
{
    private readonly OlderWorld _w;
    private readonly Transform _place;

    public OlderBossPanelTests()
    {
        _w = new OlderWorld();
        _place = _w.Battle.Scene.CreateObject("Place").Transform;
        // Starts each test with the full number of raid heroes; at zero the screen leaves the
        // dungeon with a message instead of fighting, which one test below sets up on purpose.
        RaidData.remainRaidHeroCount = RaidData.maxRaidHeroCount;
    }

    private BossUIControl Panel => _w.Older.bossPanel;

    private DungeonUIControl_deprecate Screen => _w.Older.screen;

    private GameObject?[] BossButtons => [Panel.LvUpBtn, Panel.DungeonEnterBtn, Panel.HealBtn];

    private GameObject?[] MartButtons => [Panel.MartEnterBtn, Panel.MartLvUpBtn, Panel.MartInventoryBtn];

    [Fact]
    public void ABossShowRunsTheLastCloseActionAndASecondShowOfTheSameBossHides()
    {
        var closed = new List<string>();

        Panel.ShowBossUI(_place, OlderWorld.Cow, BossUIControl.BossUIType.nomal, () => closed.Add("first"));
        Assert.Equal(TextUnit.GetText(StringFileName.bossName, nameof(Boss.cow)) + " Lv.10", Panel.titleText!.text);
        Assert.Equal(Panel.titleText.text, Panel.titleTextShadow!.text);
        Assert.All(BossButtons, b => Assert.True(b!.ActiveSelf));
        Assert.All(MartButtons, b => Assert.False(b!.ActiveSelf));
        // Showing the panel only stores the close action; nothing may run it yet.
        Assert.Empty(closed);

        // The same boss is asked for again while its panel is still up, so this call acts as a
        // toggle. The run that follows gives the hide time to finish before the flag and buttons
        // are checked.
        Panel.ShowBossUI(_place, OlderWorld.Cow, BossUIControl.BossUIType.nomal, () => closed.Add("second"));
        _w.Battle.Run(0.35);

        // The second show runs the first show's action, then its own as it hides.
        Assert.Equal(["first", "second"], closed);
        Assert.False(Panel.nowBossShow);
        Assert.All(BossButtons, b => Assert.False(b!.ActiveSelf));
    }

    /// <summary>
    /// Level-up is offered only when both flags are false: an upgrade in progress or the top level
    /// is each enough to hide it, while the enter and inventory buttons stay in all three rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheMartViewOffersLevelUpOnlyWhenNotUpgradingAndBelowTheTop(bool upgrading, bool atMaximum, bool levelUp)
    {
        Panel.ShowMartUI(_place, "Rizur's Mart", BossUIControl.BossUIType.mart, upgrading, atMaximum, null);

        Assert.Equal("Rizur's Mart", Panel.titleText!.text);
        Assert.True(Panel.MartEnterBtn!.ActiveSelf);
        Assert.True(Panel.MartInventoryBtn!.ActiveSelf);
        Assert.Equal(levelUp, Panel.MartLvUpBtn!.ActiveSelf);
        Assert.All(BossButtons, b => Assert.False(b!.ActiveSelf));
    }

    [Fact]
    public void TheDungeonButtonOpensTheOlderScreenWhichCountsDownGoThenSpawnsHeroes()
    {
        Panel.ShowBossUI(_place, OlderWorld.Cow, BossUIControl.BossUIType.nomal, null);

        Panel.DungeonEnterClicked();
        // One frame is enough for the screen to take over the boss and reach its go text. By then
        // both countdown sounds have played, but the end sound has not, and the leave button is
        // still hidden.
        _w.Battle.Step();

        Assert.True(OlderWorld.Cow.nowBattleWithDevil);
        Assert.True(Screen.nowDungeonOpen);
        Assert.Same(OlderWorld.Cow, Screen.bossData);
        Assert.True(Screen.CountLabel!.GameObject.ActiveSelf);
        Assert.Equal(DungeonUIControl_deprecate.GoText, Screen.CountLabel.text);
        Assert.False(Screen.OutBtnObject!.ActiveSelf);
        Assert.Equal(2, _w.Sounds(SfxEffect.countDown));
        Assert.Equal(0, _w.Sounds(SfxEffect.countEnd));

        // Past the go text the label gives way to the leave button and the end sound plays once;
        // heroes are only checked for after a further 1.5 s.
        _w.Battle.Run(1.1);
        Assert.Equal(1, _w.Sounds(SfxEffect.countEnd));
        Assert.False(Screen.CountLabel.GameObject.ActiveSelf);
        Assert.True(Screen.OutBtnObject.ActiveSelf);
        _w.Battle.Run(1.5);
        Assert.NotEmpty(_w.Battle.Heroes);
    }

    [Fact]
    public void TheDungeonButtonOfAFallenBossOpensNothing()
    {
        var cow = OlderWorld.Cow;
        // The boss must be marked fallen before the click. The panel still closes, but neither the
        // screen nor the boss's battle flag changes.
        cow.isDie = true;
        Panel.ShowBossUI(_place, cow, BossUIControl.BossUIType.nomal, null);

        Panel.DungeonEnterClicked();
        _w.Battle.Run(0.35);

        Assert.False(Screen.nowDungeonOpen);
        Assert.False(cow.nowBattleWithDevil);
        Assert.False(Panel.nowBossShow);
    }

    [Fact]
    public void WithNoRaidHeroesLeftTheMessageOkLeavesAndTheWorldMapComesBack()
    {
        RaidData.remainRaidHeroCount = 0;
        // Choosing the boss starts the entry; with no raid heroes left it ends in a message about
        // 1 s later, and only the OK click takes the player back out.
        _w.Older.selector.SetBoss(OlderWorld.Cow);
        _w.Battle.Run(1.1);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noMoreRaid), OlderWorld.Message);

        PopUp.current!.OKBtnClicked();
        _w.Battle.Run(1.6);

        Assert.False(Screen.nowDungeonOpen);
        Assert.False(Screen.DungeonUIObject!.ActiveSelf);
        // Entering the dungeon concerns these main view objects too, so leaving has to bring each
        // of them back, not just close the dungeon's own object.
        Assert.All(Screen.MainViewHideObjects, o => Assert.True(o.ActiveSelf));
        Assert.Empty(_w.Battle.Heroes);
    }

    [Fact]
    public void InTheRaidFightEachFallenBossBringsTheNextAndAfterTheLastTheFightIsLost()
    {
        var squid = BattleWorld.Boss(Boss.squid);
        // List order is fight order: the cow is met first and the squid follows it.
        RaidBattleControl.current!.battleBosses.AddRange([OlderWorld.Cow, squid]);
        _w.Older.selector.SetAndStartSuperHeroBattle();
        Assert.True(Screen.nowSuperheroBattle);
        _w.Battle.Run(1.5);
        Assert.Same(OlderWorld.Cow, _w.Battle.Unit.bossData);

        Screen.SummonNextBoss();
        Assert.True(Screen.nowSummonNextBoss);
        // The squid is in place by 0.6 s while the summoning flag is only checked as cleared at
        // 1.65 s, so the swap of boss data comes before the end of the summoning.
        _w.Battle.Run(0.6);
        Assert.Same(squid, _w.Battle.Unit.bossData);
        _w.Battle.Run(1.05);
        Assert.False(Screen.nowSummonNextBoss);

        // No boss is left after the squid, so this call marks them all as dead at once. The
        // message comes later, which is why it is null here and checked again after 1.55 s.
        Screen.SummonNextBoss();
        Assert.True(Screen.allBossDied);
        Assert.Null(OlderWorld.Message);
        _w.Battle.Run(1.55);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.loseSuperheroBattle), OlderWorld.Message);
    }

    [Fact]
    public void TheWinEffectHidesTheLoseEffectAndGrowsFromNothing()
    {
        Screen.LoseEffect!.SetActive(true);

        Screen.WinEffectOn();
        // Checked before any frame runs: the scale must be zero as soon as the effect is switched
        // on, or it would flash at full size before growing.
        Assert.Equal(Vector3.Zero, Screen.WinEffect!.Transform.LocalScale);
        _w.Battle.Run(0.7);

        Assert.False(Screen.LoseEffect.ActiveSelf);
        Assert.Equal(Vector3.One, Screen.WinEffect.Transform.LocalScale);
    }
}
