/*
 * Drives the boss list the way a player does and checks what its rows show. Each test starts from
 * Shown, which opens a map world with the cow and any extra bosses and returns the cow's row. Hold
 * presses the level-up button and steps the scene while it logs purchases; the other tests change
 * boss, cooldown or map state and read the row's objects afterwards. Gold and the heal cooldown
 * are static, so a test sets them before the step that depends on them.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Battle;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The boss list: its rows, the hold-to-upgrade button, the heal buttons and the world-map mirror.</summary>
public sealed class BossListTests : StaticStateTest
{
    private static (MapWorld World, BossUICell Cow) Shown(params (Boss boss, int lv)[] more)
    {
        var world = new MapWorld([(Boss.cow, 1), .. more]).Open();
        world.List.Show();
        // Rows are indexed by SortedBoss, the display order, and not by the Boss value.
        return (world, world.List.cells[(int)SortedBoss.cow]);
    }

    // The game seconds, from the press, at which each level was bought while the button was held.
    private static List<double> Hold(MapWorld world, BossUICell cell, double seconds)
    {
        var bought = new List<double>();
        int lv = cell.bossData!.Lv;
        double start = world.Scene.Clock.Time;
        cell.LvUpBtnOnPress();
        // Rounding guards against a quotient such as 24.999 losing a step when it is cast.
        for (int i = 0; i < (int)Math.Round(seconds / 0.05); i++)
        {
            // The level is compared before each step, so a purchase made by the press itself is
            // logged at 0. One made in the last step goes unlogged: 1.25 s gives 25 checks, the
            // last at 1.2 s.
            if (cell.bossData.Lv != lv) bought.Add(Math.Round(world.Scene.Clock.Time - start, 2));
            lv = cell.bossData.Lv;
            world.Scene.Step(0.05);
        }
        cell.LvUpBtnOnRelese();
        return bought;
    }

    [Fact]
    public void HoldingTheButtonBuysAtOnceThenFasterUntilEveryTenthOfASecond()
    {
        var (world, cow) = Shown();
        CurrencyData.gold = 1_000_000_000;

        // The gaps shrink from 0.4 to 0.3, 0.2 and 0.1 s and then stay at 0.1.
        Assert.Equal([0, 0.4, 0.7, 0.9, 1.0, 1.1, 1.2], Hold(world, cow, 1.25));
        int lv = cow.bossData!.Lv;
        world.Run(1);
        Assert.Equal(lv, cow.bossData.Lv);

        // A fresh press buys at once again.
        Assert.Equal([0], Hold(world, cow, 0.05));
    }

    [Fact]
    public void AHoldThatRunsOutOfGoldKeepsWaitingAndBuysAgainOnceItCanPay()
    {
        var (world, cow) = Shown();
        BossData boss = cow.bossData!;
        // Exactly one upgrade's worth, so the press itself spends it all and the rest of the hold
        // cannot pay.
        CurrencyData.gold = boss.UpgradeGold;

        cow.LvUpBtnOnPress();
        world.Run(2);
        Assert.Equal(2, boss.Lv);
        Assert.True(cow.nowPress);

        CurrencyData.gold = 1_000_000_000;
        world.Run(0.1);
        cow.LvUpBtnOnRelese();
        Assert.Equal(3, boss.Lv);
    }

    [Fact]
    public void OnlySummonedBossesHaveRowsInDisplayOrderAndASummonShowsItsRowAtTheNextFill()
    {
        var (world, _) = Shown((Boss.squid, 2), (Boss.otaku, 1));
        Boss?[] Rows() => [.. world.List.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.bossData?.thisBoss)];
        Assert.Equal([Boss.cow, Boss.squid, Boss.otaku], Rows());

        world[Boss.leafman].LvUp();
        // Summoning alone does not add the row; the cells are filled again here, and the leafman
        // then lands between the squid and the otaku.
        world.List.SetCells();
        Assert.Equal([Boss.cow, Boss.squid, Boss.leafman, Boss.otaku], Rows());
    }

    [Theory]
    [InlineData(999, 1000, "HP : 999 (99%)", true)]
    [InlineData(1000, 1000, "HP : 1K (100%)", false)]
    public void AHurtBossShowsItsWholePercentAndTheHealButton(long hp, long max, string text, bool healShown)
    {
        var (_, cow) = Shown();
        float share = (float)hp / max;
        // The percentage is cut, not rounded: 0.999 shows as 99%, so 100% appears only at full
        // health.
        Assert.Equal(text, BossUICell.HpText(hp, share));
        cow.bossHpFull = share >= 1f;
        cow.SetHealBtn(true);
        Assert.Equal(healShown, cow.HealBtnSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void NoHealButtonShowsWhileRaRizurCoolsDownAndEveryHurtRowShowsOneAtItsEnd()
    {
        var (world, cow) = Shown((Boss.squid, 1));
        world.Scene.CreateObject(nameof(MrVederData)).AddComponent<MrVederData>();
        BossUICell squid = world.List.cells[(int)SortedBoss.squid];
        cow.bossData!.currentHp = cow.bossData.MaxHp / 2;
        squid.bossData!.currentHp = squid.bossData.MaxHp / 2;
        Assert.True(cow.HealBtnSprite!.GameObject.ActiveSelf);

        MrVederData.ResetCoolTime();
        world.Run(0.1);
        Assert.False(cow.HealBtnSprite.GameObject.ActiveSelf);
        Assert.True(world.List.HealTimerObject!.ActiveSelf);

        world.Run(MrVederData.healCoolTime);
        Assert.Equal(0, MrVederData.currentHealCoolTime);
        Assert.True(cow.HealBtnSprite.GameObject.ActiveSelf);
        Assert.True(squid.HealBtnSprite!.GameObject.ActiveSelf);
        Assert.False(world.List.HealTimerObject.ActiveSelf);
    }

    [Fact]
    public void ARowMirrorsItsBossWorldMapFightOnlyWhileTheListIsOpen()
    {
        var (world, cow) = Shown();
        HeroWoldMap stream = cow.bossData!.bossWorldMap!.heroWorldMap!;
        cow.bossData.criticalRate = 0;
        // Four hits' worth of HP with criticals off, so the single hit in the next second leaves
        // three quarters.
        stream.MaxHp = stream.CurrentHp = cow.bossData.AttackPoint * 4;

        world.Run(1);
        Assert.Equal(0.75f, cow.HeroHpGage!.Value, 0.01f);
        // One point left makes the next hit a kill, which brings up the item count for about a
        // second.
        stream.CurrentHp = 1;
        world.Run(1);
        Assert.True(cow.GetItemCountObject!.ActiveSelf);
        Assert.Equal("+" + stream.heroBeloing.count, cow.GetItemCountLabel!.text);
        world.Run(1.05);
        Assert.False(cow.GetItemCountObject.ActiveSelf);

        world.List.Hide();
        // The same kill is set up with the list closed; the row has dropped its subscription, so
        // nothing appears.
        stream.CurrentHp = 1;
        world.Run(1);
        Assert.False(cow.GetItemCountObject.ActiveSelf);
        Assert.False(cow.actionAdded);
    }
}
