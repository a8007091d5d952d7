/*
 * Checks the dungeon item buttons in a running fight: what a use spends, saves, switches on and
 * reports to the quest line, and how the tray and the explanation panel show it. The constructor
 * builds a save with known counts and opens a fight against the cow. Tests then use an item by a
 * raised click, DungeonItemUse or BtnClicked, move time on with Run and read the button, the save
 * and the effect flags. The save and the MrVederData flags are static, so they outlive a single
 * BattleWorld.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;
using Kind = RizurMart.Core.itemSort;

namespace RizurMart.Game.Tests.Battle;

/// <summary>A quest line that records the dungeon item uses reported to it.</summary>
public sealed class RecordingQuests : QuestControl
{
    public List<Kind> Uses { get; } = [];

    public override void addQuestDungeonItem(Kind kind) => Uses.Add(kind);
}

public sealed class DungeonItemTests : StaticStateTest
{
    private readonly BattleWorld _w;
    private readonly RecordingQuests _quests;

    // A fight against the cow, on a save that holds the given counts.
    public DungeonItemTests()
    {
        var counts = new JsonObject();
        // Counts are stored as text under the kind's name, the same key Saved reads back. Two of
        // each lets a test spend one and still have one left.
        foreach (var kind in Enum.GetValues<Kind>()) counts[kind.ToString()] = "2";
        // A single heal makes its first use the last one, which the empty-button test needs.
        counts[nameof(Kind.hpRegen)] = "1";
        var save = BattleWorld.Levels(1, Boss.cow);
        save[DungeonItemData.category] = counts;
        _w = new BattleWorld(save);
        BattleWorld.Boss(Boss.cow)._petReduceHeroAtp = 100;
        _quests = _w.Scene.CreateObject(nameof(RecordingQuests)).AddComponent<RecordingQuests>();
        _w.Open();
        // The tray's buttons stand in the dungeon screen; the revive overlay of this fight is a bare one.
        Button(Kind.reincarnation);
        var heal = Of(Kind.hpRegen);
        heal.countLabel_l = _w.Scene.CreateObject("ListCount").AddComponent<GKLabel>();
        heal.MaskImage_l = _w.Scene.CreateObject("ListMask");
        _w.Step();
    }

    /// <summary>
    /// Raises the click event and so runs what is wired to it, quest report included; a direct
    /// BtnClicked skips that report. The item's object must carry a UIButton.
    /// </summary>
    private static void Tap(DungeonItemData item) => item.GameObject.GetComponent<UIButton>()!.Clicked.Raise();

    /// <summary>
    /// Builds a tray button by hand. The count label hangs under the badge, so a badge hidden
    /// during a countdown takes the number with it, while mask and timer hang on the item itself.
    /// </summary>
    private DungeonItemData Button(Kind kind)
    {
        var obj = _w.Scene.CreateObject("Item" + kind);
        var item = obj.AddComponent<DungeonItemData>();
        item.currentItem = kind;
        item.DungeonObject = obj;
        item.MaskImage_d = _w.Scene.CreateObject("Mask", obj.Transform).AddComponent<UISprite>();
        item.CountObject_d = _w.Scene.CreateObject("Badge", obj.Transform);
        item.countLabel_d = _w.Scene.CreateObject("Count", item.CountObject_d.Transform).AddComponent<GKLabel>();
        item.TimerLabel_d = _w.Scene.CreateObject("Timer", obj.Transform).AddComponent<GKLabel>();
        return item;
    }

    private static DungeonItemData Of(Kind kind) => DungeonItemControl.First(kind)!;

    /// <summary>
    /// Reads the save rather than the button's itemCount, so a spend that is not written through
    /// shows up.
    /// </summary>
    private static int Saved(Kind kind) => SaveData.getInt(DungeonItemData.category, kind.ToString());

    [Fact]
    public void ACountdownDrainsInTenthsAndEndsItsEffectOnTimeWhileTheScreenIsHidden()
    {
        var item = Of(Kind.InfinityInferno);
        Tap(item);
        Assert.Equal([Kind.InfinityInferno], _quests.Uses);

        Assert.True(MrVederData.InfinityInferno);
        Assert.True(item.nowTimerOn);
        // The first tenth is already gone after the tap: 15 becomes 14.9, the label drops the
        // fraction to 14, and the mask stands at 14.9 / 15.
        Assert.Equal("14", item.TimerLabel_d!.text);
        Assert.True(item.TimerLabel_d.GameObject.ActiveSelf);
        Assert.False(item.CountObject_d!.ActiveSelf);
        Assert.Equal(14.9f / 15f, item.MaskImage_d!.FillAmount, 3);
        Assert.Equal(1, Saved(Kind.InfinityInferno));

        // The dungeon closes and its screen hides; the effect still ends with its time.
        _w.Dungeon.DungeonUIObject!.SetActive(false);
        // Makes sure the button is inactive in the hierarchy, or the runs below would prove
        // nothing about a hidden screen.
        Assert.False(item.GameObject.ActiveInHierarchy);
        // 14.9 less 7.5 leaves about 7.4 seconds, shown as 7. The next run brings the total to
        // 15.1, just past the end.
        _w.Run(7.5);
        Assert.True(MrVederData.InfinityInferno);
        Assert.Equal("7", item.TimerLabel_d.text);
        _w.Run(7.6);
        Assert.False(MrVederData.InfinityInferno);
        Assert.False(item.nowTimerOn);
        Assert.True(item.CountObject_d.ActiveSelf);
        Assert.Equal("1", item.countLabel_d!.text);
        // One item is left, so the mask clears; the heal test shows it covering the button when
        // none is left.
        Assert.Equal(0f, item.MaskImage_d.FillAmount);
    }

    public static TheoryData<Kind, Func<BattleWorld, bool>> Effects => new()
    {
        { Kind.InfinityInferno, _ => MrVederData.InfinityInferno },
        { Kind.shield, w => w.Unit.nowDungeonItemUse_reduce_dam },
        { Kind.mrVederAttack, _ => MrVederData.nowDungeonItemAttackUse },
        { Kind.bossAttack, w => w.Unit.nowUseDungeonItem_attack },
    };

    /// <summary>
    /// Runs an effect to half a second before its end and then to 0.2 seconds past it, so flag and
    /// countdown must end together. The length comes from FormulaData, so a changed duration needs
    /// no change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void EachTimedEffectIsOnExactlyWhileItsButtonCountsDown(Kind kind, Func<BattleWorld, bool> on)
    {
        Assert.False(on(_w));
        DungeonItemControl.DungeonItemUse(kind);
        Assert.True(on(_w));
        float seconds = FormulaData.dungeonItemEffectSec(kind);
        _w.Run(seconds - 0.5);
        Assert.True(on(_w));
        Assert.True(Of(kind).nowTimerOn);
        _w.Run(0.7);
        Assert.False(on(_w));
        Assert.False(Of(kind).nowTimerOn);
    }

    /// <summary>
    /// The first use takes the shield from 2 to 1. During its countdown a second DungeonItemUse
    /// still reaches the quest line but spends nothing, and a direct BtnClicked does neither, which
    /// leaves one item and two reports.
    /// </summary>
    [Fact]
    public void AUseWhileCountingDownSpendsNothingButTheTrayStillReportsTheQuest()
    {
        var item = Of(Kind.shield);
        DungeonItemControl.DungeonItemUse(Kind.shield);
        _w.Run(1);
        DungeonItemControl.DungeonItemUse(Kind.shield);
        item.BtnClicked();

        Assert.Equal(1, item.itemCount);
        Assert.Equal(1, Saved(Kind.shield));
        Assert.Equal([Kind.shield, Kind.shield], _quests.Uses);
        // The button's own path reports nothing.
        _w.Run(30);
        // 31 seconds after the first use the 30 second shield is over, so this click spends the
        // last item, 1 to 0.
        item.BtnClicked();
        Assert.Equal(0, item.itemCount);
        Assert.Equal(2, _quests.Uses.Count);
    }

    /// <summary>
    /// hpRegen starts with a count of 1, so this use is also its last. Its countdown is a lock with
    /// no number in the timer label, checked at 2.8 and 3.2 seconds.
    /// </summary>
    [Fact]
    public void TheLastHealHealsAtOnceLocksForThreeSecondsSilentlyThenCoversTheEmptyButton()
    {
        var boss = BattleWorld.Boss(Boss.cow);
        boss.currentHp = boss.MaxHp / 3;
        var item = Of(Kind.hpRegen);

        DungeonItemControl.DungeonItemUse(Kind.hpRegen);
        Assert.Equal(boss.MaxHp, boss.currentHp);
        Assert.Equal("", item.TimerLabel_d!.text);
        Assert.True(item.MaskImage_l!.ActiveSelf);
        Assert.Equal("0", item.countLabel_l!.text);

        _w.Run(2.8);
        Assert.True(item.nowTimerOn);
        Assert.True(item.MaskImage_d!.FillAmount is > 0f and < 1f);
        _w.Run(0.4);
        Assert.False(item.nowTimerOn);
        Assert.Equal(1f, item.MaskImage_d.FillAmount);
    }

    [Theory]
    [InlineData(Kind.hpRegen)]
    [InlineData(Kind.shield)]
    public void HealAndShieldSpendNothingOnABossAtZeroHp(Kind kind)
    {
        var boss = BattleWorld.Boss(Boss.cow);
        boss.currentHp = 0;
        int before = Of(kind).itemCount;
        Of(kind).BtnClicked();
        Assert.Equal(before, Of(kind).itemCount);
        Assert.False(Of(kind).nowTimerOn);
        Assert.False(_w.Unit.nowDungeonItemUse_reduce_dam);
    }

    [Fact]
    public void ADeadDungeonBossTakesNoTrayUseAndNoQuestReport()
    {
        // Here the dead flag is set and the HP left alone. The use must stop before both spend and
        // report, unlike one made during a countdown, which still reports.
        BattleWorld.Boss(Boss.cow).isDie = true;
        DungeonItemControl.DungeonItemUse(Kind.bossAttack);
        Assert.Equal(2, Of(Kind.bossAttack).itemCount);
        Assert.Empty(_quests.Uses);
    }

    [Fact]
    public void WonItemsAreSavedAndTheReviveRowsTakeThemThroughTheButtons()
    {
        DungeonItemControl.AddDungeonItem(Kind.shield, 3);
        Assert.Equal(5, Saved(Kind.shield));
        Assert.Equal(5, DungeonItemControl.DungeonItemCount(Kind.shield));

        DungeonItemControl.ReincanatinoUse();
        Assert.Equal(1, Saved(Kind.reincarnation));
        Assert.False(Of(Kind.reincarnation).nowTimerOn);

        // More than held changes nothing.
        Of(Kind.mrVederAttack).reduceItem(3);
        // Asking for 3 of 2 is refused as a whole: no partial spend and no countdown.
        Assert.Equal(2, Saved(Kind.mrVederAttack));
        Assert.False(Of(Kind.mrVederAttack).nowTimerOn);
    }

    [Fact]
    public void ARunningEffectIsNotSavedAndAFreshSceneStartsIdle()
    {
        DungeonItemControl.DungeonItemUse(Kind.mrVederAttack);
        // Copied before the reset, so the second world starts from the save as the running effect
        // left it, with 2 items down to 1.
        var saved = SaveData.data!.DeepClone().AsObject();
        StaticResets.ResetAll();
        var again = new BattleWorld(saved);
        var item = again.Scene.CreateObject("Again").AddComponent<DungeonItemData>();
        item.currentItem = Kind.mrVederAttack;
        Assert.Equal(1, item.itemCount);
        Assert.False(item.nowTimerOn);
        Assert.False(MrVederData.nowDungeonItemAttackUse);
    }

    /// <summary>
    /// The text must carry the effect's numbers filled in. Showing another kind while the panel is
    /// open changes its content and keeps it open; showing the kind already on display closes it.
    /// </summary>
    [Theory]
    [InlineData(Kind.InfinityInferno, "Fire inferno spheres freely for 15 seconds!")]
    [InlineData(Kind.shield, "For 30 seconds, the boss takes 50% less damage.")]
    [InlineData(Kind.hpRegen, "Restores the boss's HP.")]
    public void TheExplanationFillsInTheEffectNumbersAndASecondTapOnTheKindClosesIt(Kind kind, string text)
    {
        var panel = DungeonItemExplain.current!;
        var icon = DungeonItemControl.getDungeonItemImage(kind);
        Assert.NotNull(icon);
        Assert.NotSame(icon, DungeonItemControl.getDungeonItemImage(Kind.bossAttack));
        panel.Show(kind, icon);
        Assert.True(panel.NowThisPanelShow);
        Assert.Equal(text, panel.itemExplainLabel!.text);
        Assert.Equal(TextUnit.GetText(StringFileName.dungeonItemName, kind.ToString()), panel.itemNameLabel!.text);
        Assert.Same(icon, panel.itemIcon!.Sprite);

        panel.Show(Kind.bossAttack, icon);
        Assert.True(panel.NowThisPanelShow);
        Assert.Contains("200", panel.itemExplainLabel.text, StringComparison.Ordinal);
        panel.Show(Kind.bossAttack, icon);
        Assert.False(panel.NowThisPanelShow);
    }

    [Fact]
    public void TheTraysHelpTabSlidesTheTrayOutWithTheGeneralLineAndTheOtherTabSlidesItBack()
    {
        var tray = _w.Dungeon.DungeonUIObject!.Transform.Children.Single(c => c.GameObject.Name == "ItemTray");
        var help = tray.GameObject.GetComponent<DungeonItemShowControl>()!;
        var folded = tray.LocalPosition;
        var onlyFolded = _w.World.Scene.CreateObject("OnlyFolded");
        // Gives the tab one object that belongs to the folded tray. It goes away as soon as the
        // tray slides out, but returns after the slide back has ended.
        help.ShowBtns = [onlyFolded];
        help.ShowBtn!.GetComponent<UIButton>()!.Clicked.Raise();
        var panel = DungeonItemExplain.current!;
        Assert.True(panel.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonItemExplain), panel.itemExplainLabel!.text);
        Assert.Equal("", panel.itemNameLabel!.text);
        Assert.True(help.HideBtn!.ActiveSelf);
        Assert.False(onlyFolded.ActiveSelf);
        _w.World.Run(DungeonItemsBuilder.TraySlideTime + 0.1);
        Assert.Equal(folded.Y + DungeonItemsBuilder.TrayLift, tray.LocalPosition.Y, 3);

        help.HideBtn.GetComponent<UIButton>()!.Clicked.Raise();
        Assert.False(panel.NowThisPanelShow);
        Assert.True(help.ShowBtn.ActiveSelf);
        Assert.False(onlyFolded.ActiveSelf);
        _w.World.Run(DungeonItemsBuilder.TraySlideTime + 0.1);
        Assert.Equal(folded.Y, tray.LocalPosition.Y, 3);
        Assert.True(onlyFolded.ActiveSelf);

        // Opened again before the slide back is over: the folded tray's objects stay away.
        help.ShowBtnClicked();
        // Cuts the slide out short after 0.1 seconds, starts the slide back and reopens one step
        // later. If that slide back still ran its end action, onlyFolded would reappear beside an
        // open tray.
        _w.World.Run(0.1);
        help.HideBtnClicked();
        _w.World.Step();
        help.ShowBtnClicked();
        _w.World.Run(DungeonItemsBuilder.TraySlideTime + 0.1);
        Assert.False(onlyFolded.ActiveSelf);
        Assert.Equal(folded.Y + DungeonItemsBuilder.TrayLift, tray.LocalPosition.Y, 3);

        // Shown again, the tray stands folded.
        _w.Dungeon.DungeonUIObject.SetActive(false);
        // Switching the screen off and on needs no slide: position, tabs, objects and panel are in
        // the folded state at once.
        _w.Dungeon.DungeonUIObject.SetActive(true);
        Assert.Equal(folded.Y, tray.LocalPosition.Y, 3);
        Assert.True(onlyFolded.ActiveSelf);
        Assert.True(help.ShowBtn.ActiveSelf);
        Assert.False(DungeonItemExplain.current!.NowThisPanelShow);
    }
}
