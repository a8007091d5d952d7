/*
 * Exercises the sphere tab and the upgrade and equip panel against live save data and a running
 * dungeon. The constructor assembles both screens by hand, fills the level table and only then
 * opens the battle. Tests set levels or stones through the static data classes, press buttons by
 * calling their handlers, and read labels, cells, the dungeon's automatic fire and the cow's
 * damage.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Battle;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The sphere tab and its detail panel, in a running dungeon fight against the cow.</summary>
public sealed class InfernoSpherePanelTests : StaticStateTest
{
    private readonly BattleWorld _w;
    private readonly InfernoSphereUIControl _tab;
    private readonly InfernoSelectUIControl _panel;

    public InfernoSpherePanelTests()
    {
        _w = new BattleWorld(BattleWorld.Levels(1, Boss.cow));
        var scene = _w.Scene;
        var tab = scene.CreateObject(nameof(InfernoSphereUIControl));
        _tab = tab.AddComponent<InfernoSphereUIControl>();
        // Five cells match the five kinds a tab shows. The two sprite names and the grey noColor
        // differ from each other and from white, so the tests can tell equipped, owned and not
        // owned apart.
        _tab.cells = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var cell = scene.CreateObject("Cell" + i, tab.Transform).AddComponent<InfernoSphereCell>();
            cell.InnnerBackImage = cell.GameObject.AddComponent<UISprite>();
            cell.selectedSprite = "selected";
            cell.unSelectedSprite = "plain";
            cell.noColor = new Engine.Rendering.Color(0.3f, 0.3f, 0.3f);
            return cell;
        })];
        _tab.infernoLvLabel = Label(tab);
        _tab.infernoStatLabel = Label(tab);

        var panel = scene.CreateObject(nameof(InfernoSelectUIControl));
        _panel = panel.AddComponent<InfernoSelectUIControl>();
        _panel.ExplainLabel = Label(panel);
        _panel.InfernoTitleLabel = Label(panel);
        _panel.InfernoCurrentStatLabel = Label(panel);
        _panel.InfernoNextStatLabel = Label(panel);
        _panel.UpgradeAmountLabel = Label(panel);
        _panel.LvLabel = Label(panel);
        _panel.FairystoneLabel = Label(panel);
        _panel.UpgradeBtnObject = scene.CreateObject("Upgrade", panel.Transform);
        // The collider sits on the upgrade button's own object; its Enabled flag is what the tap
        // test reads to see the lock.
        _panel._btnCollider = _panel.UpgradeBtnObject.AddComponent<UICollider>();
        _panel.EquipBtnObject = scene.CreateObject("Equip", panel.Transform);
        // The levels are made before Open, so the fight starts with the table and both screens
        // already in place.
        InfernoSphereData.makeInfernoLvs();
        _w.Open();
    }

    private GKLabel Label(GameObject parent) => _w.Scene.CreateObject("Label", parent.Transform).AddComponent<GKLabel>();

    private static string T(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// Builds the expected text for a Power kind from its level: level 3 uses 4 spheres a shot and
    /// adds 150% attack.
    /// </summary>
    private static string PowerLine(int lv) =>
        $"{T(TextUnit.defaults.infernoUsage)} : {lv + 1}\n{T(TextUnit.defaults.AttackIncrease)} : {50 * lv}%";

    /// <summary>
    /// The edges are the levels 0 and 10. At 0 the kind is not owned, so the current effect is
    /// blank and Equip is hidden; at 10 the next effect becomes the maximum text and Upgrade is
    /// hidden, though a price is still shown.
    /// </summary>
    [Theory]
    [InlineData(0, "", "200", false, true)]
    [InlineData(3, "3", "800", true, true)]
    [InlineData(9, "9", "8,000", true, true)]
    [InlineData(10, "10", "10,000", true, false)]
    public void APowerKindShowsItsEffectNowAndNextWithThePriceAndOnlyAnOwnedKindCanBeEquipped(
        int lv, string current, string price, bool equip, bool upgrade)
    {
        InfernoSphereData.SetInfernoSphereLv(infernoSphereSort.kunai, lv);
        _panel.Show(infernoSphereSort.kunai, null);

        Assert.Equal(current == "" ? "" : PowerLine(lv), _panel.InfernoCurrentStatLabel!.text);
        Assert.Equal(lv < 10 ? PowerLine(lv + 1) : T(TextUnit.defaults.maxLv), _panel.InfernoNextStatLabel!.text);
        Assert.Equal(price, _panel.UpgradeAmountLabel!.text);
        Assert.Equal("Lv." + lv, _panel.LvLabel!.text);
        Assert.Equal(equip, _panel.EquipBtnObject!.ActiveSelf);
        Assert.Equal(upgrade, _panel.UpgradeBtnObject!.ActiveSelf);
        Assert.Equal(T(TextUnit.defaults.infernoPowerExplain), _panel.ExplainLabel!.text);
    }

    [Fact]
    public void AnAutoKindShowsItsFiringPeriodInItsShortestForm()
    {
        // Level 2 fires every 2.7 s and level 3 every 2.4 s, so one level takes 0.3 s off the
        // period.
        InfernoSphereData.SetInfernoSphereLv(infernoSphereSort.octopus, 2);
        _panel.Show(infernoSphereSort.octopus, null);
        string auto = T(TextUnit.defaults.infernoAuto), speed = T(TextUnit.defaults.infernoSpeed), sec = T(TextUnit.defaults.sec);
        Assert.Equal($"{auto}\n{speed} : 2.7{sec}", _panel.InfernoCurrentStatLabel!.text);
        Assert.Equal($"{auto}\n{speed} : 2.4{sec}", _panel.InfernoNextStatLabel!.text);
    }

    [Fact]
    public void TwoUpgradeTapsWithinTheLockBuyOneLevelAndTooFewStonesBuyNothing()
    {
        // 600 stones pay for exactly two levels and leave a rest: 200 for the first gives 400, 300
        // for the second gives 100, and that is too little for a third.
        CurrencyData.addFairystone(600);
        _panel.Show(infernoSphereSort.meteo, null);
        _panel.UpgradeBtnClicked();
        _w.Step(2);
        // The handler is called directly, past the disabled collider, so the lock has to hold
        // inside the handler too.
        _panel.UpgradeBtnClicked();
        Assert.Equal(1, InfernoSphereData.InfernoSphereLv(infernoSphereSort.meteo));
        Assert.Equal(400, CurrencyData.fairystone);
        Assert.False(_panel._btnCollider!.Enabled);

        _w.Run(0.3);
        Assert.True(_panel._btnCollider.Enabled);
        _panel.UpgradeBtnClicked();
        Assert.Equal(2, InfernoSphereData.InfernoSphereLv(infernoSphereSort.meteo));
        Assert.Equal(100, CurrencyData.fairystone);
        Assert.Equal("100", _panel.FairystoneLabel!.text);

        // Waits out the lock again, so that the refused third purchase can only come from the lack
        // of stones.
        _w.Run(0.3);
        _panel.UpgradeBtnClicked();
        Assert.Equal(2, InfernoSphereData.InfernoSphereLv(infernoSphereSort.meteo));
        Assert.Equal(100, CurrencyData.fairystone);
    }

    [Theory]
    [InlineData(InfernoSphereUIControl.currentType.auto, new[] { "rainbowCat", "shootingStar", "iceSpear", "octopus", "poseidon" })]
    [InlineData(InfernoSphereUIControl.currentType.power, new[] { "meteo", "superMoon", "darkMatter", "kunai", "devilSword" })]
    public void EachTabShowsItsFiveKindsInOrderTintingThoseNotOwned(InfernoSphereUIControl.currentType tab, string[] kinds)
    {
        // Only the second kind of the tab gets a level, which makes its neighbours the not owned
        // case. The level is set before the tab button is pressed, because the press fills the
        // cells.
        InfernoSphereData.SetInfernoSphereLv(EnumParser.ParseEnum<infernoSphereSort>(kinds[1]), 1);
        if (tab == InfernoSphereUIControl.currentType.power) _tab.PowerUpSortBtnClicked();
        else _tab.AutoFireSortBtnClicked();

        Assert.Equal(kinds, _tab.cells.Select(c => c.infernoSort.ToString()));
        Assert.Equal(Engine.Rendering.Color.White, _tab.cells[1].InnnerBackImage!.Color);
        // Owned but not equipped, so the cell keeps the unselected sprite even though its tint is
        // white.
        Assert.Equal("plain", _tab.cells[1].InnnerBackImage!.SpriteName);
        Assert.Equal(_tab.cells[0].noColor, _tab.cells[0].InnnerBackImage!.Color);
    }

    [Fact]
    public void EquippingDuringAFightRecomputesTheShotAndRestartsOrStopsTheAutomaticFire()
    {
        var cow = BattleWorld.Boss(Boss.cow);
        // The damage is read before anything is equipped and serves as the base for the later
        // comparisons.
        long basic = cow.InfernoSphereDam;
        InfernoSphereData.SetInfernoSphereLv(infernoSphereSort.rainbowCat, 4);
        InfernoSphereData.SetInfernoSphereLv(infernoSphereSort.devilSword, 2);

        _panel.Show(infernoSphereSort.rainbowCat, null);
        _panel.EquipBtnClicked();
        Assert.True(_w.Dungeon.autoFiring);
        Assert.Equal(FormulaData.infernoAutoFireRate(4), _w.Dungeon.autoFireSpeed);
        // The tab updates without a press of its own: rainbowCat is the first Auto kind, so cell 0
        // must now carry the selected sprite.
        Assert.Equal(_tab.cells[0].selectedSprite, _tab.cells[0].InnnerBackImage!.SpriteName);

        _panel.Show(infernoSphereSort.devilSword, null);
        _panel.EquipBtnClicked();
        Assert.False(_w.Dungeon.autoFiring);
        // Level 2 of a Power kind adds 50 * 2 = 100%, which doubles the base. Being a Power kind,
        // it also ends the automatic fire that rainbowCat had started.
        Assert.Equal(basic + basic, cow.InfernoSphereDam);
        Assert.Equal("Lv.2", _tab.infernoLvLabel!.text);

        _tab.SetBasicBtnClicked();
        Assert.Equal(basic, cow.InfernoSphereDam);
        Assert.Equal("", _tab.infernoStatLabel!.text);
    }
}
