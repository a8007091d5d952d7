/*
 * Checks the boss pop-up, the detail panel, the help balloon and how they give way to each other
 * and to the mart panel. PopUpWorld resets the save, writes the levels and builds the screens over
 * a full presentation world, swapping in a counting sphere gauge and a dungeon whose open state a
 * test sets. BossPopUpTests shares one such world per test with a cow and a squid at level 5,
 * while BossHelpTriggerTests logs in first and lowers HP to trigger the balloon. Panels open and
 * close over scene time, so the tests step or run the world between an action and its check.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>A sphere gauge that counts its refreshes.</summary>
public sealed class CountingSphereGauge : InfernoSphereUI
{
    public int Refreshes { get; private set; }

    /// <summary>
    /// Does not call the base, so refreshes are counted without any label or gauge being set up.
    /// </summary>
    public override void SetCount(int current, int max) => Refreshes++;
}

/// <summary>A dungeon that is open or closed as a test says, with no fight behind it.</summary>
public sealed class OpenDungeon : DungeonBattleControl
{
    public override bool nowDungeonOpen { get; set; }
}

/// <summary>The pop-up, the detail panel and the balloon as the game builds them, over the boss roster.</summary>
internal sealed class PopUpWorld
{
    public PresentationWorld World { get; } = new();
    public BossPopUpObjects Screens { get; private set; } = null!;
    public CountingSphereGauge Spheres { get; private set; } = null!;
    /// <summary>The sphere gauge the builder made, which <see cref="Spheres"/> stands in for.</summary>
    public InfernoSphereUI BuiltSpheres { get; private set; } = null!;
    public MartUIControl Mart { get; private set; } = null!;
    public OpenDungeon Dungeon { get; private set; } = null!;
    public MainController Main { get; private set; } = null!;

    public PopUpWorld(params (Boss boss, int lv)[] levels)
    {
        // The save is emptied and the tables loaded before the levels are written, and all of it
        // happens before Build, so the bosses start from these levels.
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        foreach (var (boss, lv) in levels) BossWorld.SavedLevel(boss, lv);
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            BossSceneBuilder.Build(scene);
            scene.CreateObject(nameof(MRVederControl)).AddComponent<RecordingVeder>();
            Dungeon = scene.CreateObject(nameof(DungeonBattleControl)).AddComponent<OpenDungeon>();
            Mart = UIParts.Panel<MartUIControl>(scene, World.Objects.uiRoot.Transform, nameof(MartUIControl), 10);
            World.Objects.uiPanelControl.panels.Add(Mart);
            Screens = BossPopUpBuilder.Build(scene, World.Objects);
            BuiltSpheres = Screens.popUp.infernoUI!;
            // The built gauge is kept in BuiltSpheres before the pop-up is pointed at the counting
            // one, so a test can switch back to it.
            Spheres = Screens.popUp.GameObject.AddComponent<CountingSphereGauge>();
            Screens.popUp.infernoUI = Spheres;
        });
    }

    /// <summary>The login, then the start-up barrier opens.</summary>
    public PopUpWorld LogIn()
    {
        Main.SetTimeStamp("1000000");
        Main.setLogInComplte();
        // Gives the start-up barrier time to open after the login.
        World.Run(0.3);
        return this;
    }

    public BossesUIControl PopUp => Screens.popUp;

    public BossHelpControl Help => Screens.help;

    public static BossData Boss(Boss boss) => BossTotalControl.current!.bossdatas[(int)boss];

    public static void Touch(BossData boss) => BossesUIControl.ShowUI(boss, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public int HelpSounds => World.Audio.Plays.Count(p => p.Clip == AssetCatalog.Sounds.Effect(SfxEffect.bossHelp));
}

public sealed class BossPopUpTests : StaticStateTest
{
    private readonly PopUpWorld _w;
    private readonly BossData _cow, _squid;

    public BossPopUpTests()
    {
        _w = new PopUpWorld((Boss.cow, 5), (Boss.squid, 5));
        _cow = PopUpWorld.Boss(Boss.cow);
        _squid = PopUpWorld.Boss(Boss.squid);
    }

    [Fact]
    public void TouchingAnotherBossClosesThePopUpAndOpensItForThatBossAfterTheClose()
    {
        PopUpWorld.Touch(_cow);
        _w.World.Step();
        Assert.True(_w.PopUp.nowShow);
        Assert.Equal(Boss.cow, _w.PopUp.thisBoss);
        // The shown boss holds the pop-up's callback; the null check after the close proves it is
        // released, so a boss no longer shown cannot refresh the panel.
        Assert.NotNull(_cow.bossLvUpAction);

        PopUpWorld.Touch(_squid);
        Assert.False(_w.PopUp.nowShow);
        Assert.Null(_cow.bossLvUpAction);
        // The second touch is remembered while the old pop-up closes: after 0.25 s it is still
        // shut, and by 0.35 s it has opened for the squid.
        _w.World.Run(0.25);
        Assert.False(_w.PopUp.nowShow);
        _w.World.Run(0.1);

        Assert.True(_w.PopUp.nowShow);
        Assert.Equal(Boss.squid, _w.PopUp.thisBoss);
        Assert.NotNull(_squid.bossLvUpAction);
        int refreshes = _w.Spheres.Refreshes;
        _cow.useInfernoSphere(1);
        Assert.Equal(refreshes, _w.Spheres.Refreshes);
        _squid.useInfernoSphere(1);
        Assert.Equal(refreshes + 1, _w.Spheres.Refreshes);
    }

    [Fact]
    public void TouchingTheShownBossAgainOnlyClosesIt()
    {
        PopUpWorld.Touch(_cow);
        _w.World.Step();
        PopUpWorld.Touch(_cow);
        // A full second is far longer than the reopening above takes, so a wrongly queued
        // reopening would show.
        _w.World.Run(1.0);

        Assert.False(_w.PopUp.nowShow);
        Assert.False(_w.PopUp.NowThisPanelShow);
        Assert.False(_w.PopUp.SelectedImg!.ActiveSelf);
        Assert.Null(_cow.bossLvUpAction);
    }

    [Fact]
    public void UpgradingFromThePopUpRefreshesLevelCostAndColouringAtOnce()
    {
        PopUpWorld.Touch(_cow);
        _w.World.Step();
        long cost = _cow.UpgradeGold;
        // One coin more than the price: the first upgrade leaves 1 gold, which cannot pay for the
        // second press below.
        CurrencyData.gold = cost + 1;
        // Refreshes the panel by hand, because the gold was changed behind its back and the
        // colouring has to reflect it.
        _w.PopUp.setBossName();
        Assert.Equal(Color(1f), _w.PopUp.InBtnImages[0].Color);

        _w.PopUp.UpgradeBtnClicked();

        Assert.Equal(6, _cow.Lv);
        Assert.Equal(1, CurrencyData.gold);
        Assert.Equal("Lv.6", _w.PopUp.LvLabel!.text);
        Assert.Equal(NumberFormat.ToNumString(_cow.UpgradeGold, NumberFormat.Type.Short), _w.PopUp.UpgradeAmountLabel!.text);
        Assert.Equal(NumberFormat.ToNumString(_cow.AttackPoint, NumberFormat.Type.Dot), _w.PopUp.dpsLabel!.text);
        // Half brightness marks an upgrade that can no longer be paid.
        Assert.All(_w.PopUp.InBtnImages, picture => Assert.Equal(Color(0.5f), picture.Color));

        _w.PopUp.UpgradeBtnClicked();
        Assert.Equal(6, _cow.Lv);
        Assert.Equal(1, CurrencyData.gold);
    }

    [Fact]
    public void TheDetailButtonOpensTheSheetInPlaceOfThePopUpAndASecondShowClosesIt()
    {
        PopUpWorld.Touch(_cow);
        _w.World.Step();
        _w.PopUp.DetailBtnClicked();
        _w.World.Step();

        var detail = _w.Screens.detail;
        Assert.True(detail.NowThisPanelShow);
        Assert.False(_w.PopUp.nowShow);
        Assert.Equal(BossStatusString.getString(_cow), detail.BossStatusLabel!.text);
        Assert.Equal(BossSkillData.bossSkillString(_cow), detail.BossSkillLabel!.text);
        Assert.Equal("Lv.5", detail.BossCurrentLvLabel!.text);

        // Show acts as a toggle for the boss already on display.
        BossLvUpControl.Show(_cow);
        _w.World.Step();
        Assert.False(detail.NowThisPanelShow);
    }

    private static readonly string[] HelpKeys = ["cow_help_1", "cow_help_2"];

    private static Engine.Rendering.Color Color(float v) => new(v, v, v);

    [Fact]
    public void TheBalloonShowsOneOfTheTwoHelpTextsAndHidesItselfAfterFiveSeconds()
    {
        _w.Help.Show(_cow);
        Assert.True(_w.Help.nowShow);
        Assert.True(_w.Help.helpObject!.ActiveSelf);
        // Either text is accepted because the choice between them is random.
        Assert.Contains(_w.Help.bossMessage!.text,
            HelpKeys.Select(key => TextUnit.GetText(StringFileName.bossMessage, key)));
        Assert.Equal(1, _w.HelpSounds);

        _w.World.Run(3.0);
        // Showing another boss while the balloon is up retargets it without a second sound and
        // restarts the five seconds: at 7.9 s it is still visible, though the first show would
        // have run out at 5 s.
        _w.Help.Show(_squid);
        Assert.Equal(Boss.squid, _w.Help.thisBoss);
        Assert.Equal(1, _w.HelpSounds);
        _w.World.Run(4.9);
        Assert.True(_w.Help.helpObject.ActiveSelf);

        _w.World.Run(0.2);
        // nowShow stays true while the balloon closes, so just past the five seconds it still
        // counts as shown.
        Assert.True(_w.Help.nowShow);
        _w.World.Run(0.3);
        Assert.False(_w.Help.nowShow);
        Assert.False(_w.Help.helpObject.ActiveSelf);
    }

    [Fact]
    public void NoBalloonWhileRaRizursHealCoolsDown()
    {
        MrVederData.currentHealCoolTime = 12;
        _w.Help.Show(_cow);

        Assert.False(_w.Help.nowShow);
        Assert.False(_w.Help.helpObject!.ActiveSelf);
        Assert.Equal(0, _w.HelpSounds);
    }

    [Fact]
    public void ABalloonWhoseBossFallsHidesAtOnce()
    {
        _w.Help.Show(_cow);
        // A write below zero kills the boss, and the balloon goes long before its five seconds are
        // over.
        _cow.currentHp = -1;
        _w.World.Run(0.35);

        Assert.False(_w.Help.nowShow);
        Assert.False(_w.Help.helpObject!.ActiveSelf);
    }

    [Fact]
    public void TheBuiltSphereGaugeShowsTheShownBossesSpheres()
    {
        // Puts the real gauge back so its label and fill can be read.
        _w.PopUp.infernoUI = _w.BuiltSpheres;
        // Spends all but seven spheres, whatever the maximum at this level is.
        _cow.useInfernoSphere(_cow.infernoSphereCount - 7);
        PopUpWorld.Touch(_cow);
        _w.World.Step();

        Assert.Equal("7 / " + _cow.infernoSphereMaxCount, _w.BuiltSpheres.sphereCountLabel!.text);
        Assert.Equal(7f / _cow.infernoSphereMaxCount, _w.BuiltSpheres.gage!.Value);
    }

    [Fact]
    public void ThePopUpAndTheMartPanelCloseEachOther()
    {
        _w.Mart.ShowUI(Vector3.Zero, false);
        _w.World.Step();
        Assert.True(_w.Mart.nowShow);

        PopUpWorld.Touch(_cow);
        _w.World.Step();
        Assert.False(_w.Mart.nowShow);
        Assert.False(_w.Mart.NowThisPanelShow);
        Assert.True(_w.PopUp.nowShow);

        // Opening the mart closes the pop-up just as the pop-up closed the mart, so at most one of
        // the two is open.
        _w.Mart.ShowUI(Vector3.Zero, false);
        _w.World.Step();
        Assert.False(_w.PopUp.nowShow);
        Assert.True(_w.Mart.nowShow);

        BossesUIControl.HideAllUI();
        Assert.False(_w.Mart.nowShow);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ADetailPanelUpgradeClosesThePanelOnlyDuringAFight(bool fighting, bool staysOpen)
    {
        _w.Dungeon.nowDungeonOpen = fighting;
        BossLvUpControl.Show(_cow);
        _w.World.Step();
        // Exactly the price, so the purchase leaves zero in both rows and only the panel's fate
        // differs.
        CurrencyData.gold = _cow.UpgradeGold;

        _w.Screens.detail.UpgradeBtnClicked();
        _w.World.Step();

        Assert.Equal(6, _cow.Lv);
        Assert.Equal(0, CurrencyData.gold);
        Assert.Equal(staysOpen, _w.Screens.detail.NowThisPanelShow);
    }
}

public sealed class BossHelpTriggerTests : StaticStateTest
{
    [Fact]
    public void AFallBelowThirtyPercentAsksForHelpOnceInFifteenSeconds()
    {
        var w = new PopUpWorld((Boss.cow, 5)).LogIn();
        var cow = PopUpWorld.Boss(Boss.cow);
        long max = cow.MaxHp;

        // Multiplying before dividing matters in integer arithmetic, since 31 / 100 alone would be
        // 0.
        cow.currentHp = max * 31 / 100;
        Assert.False(w.Help.nowShow);
        cow.currentHp = max * 29 / 100;
        Assert.True(w.Help.nowShow);
        Assert.Equal(Boss.cow, w.Help.thisBoss);
        Assert.Equal(1, w.HelpSounds);

        // The balloon hides after its 5 s; drops until the 15 s are over ask for nothing.
        w.World.Run(6.0);
        Assert.False(w.Help.nowShow);
        cow.currentHp = max * 20 / 100;
        w.World.Run(8.5);
        // At 14.5 s the boss is lower still, yet quiet. These drops do not restart the wait, or
        // the one at 15.5 s would be ignored too.
        cow.currentHp = max * 15 / 100;
        Assert.False(w.Help.nowShow);
        Assert.Equal(1, w.HelpSounds);

        w.World.Run(1.0);
        // HP goes from 15 to 14 percent without crossing 30, so what counts is being below the
        // threshold once the wait is over.
        cow.currentHp = max * 14 / 100;
        Assert.True(w.Help.nowShow);
        Assert.Equal(2, w.HelpSounds);
    }
}
