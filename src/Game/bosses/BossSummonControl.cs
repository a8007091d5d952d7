using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// The summon panel of a boss not yet summoned: the gold price and one row per offering good. A confirmed summon
/// pays, gives the boss its first level and plays the summon cinematic.
/// </summary>
public class BossSummonControl : UIPanelBack
{
    /// <summary>The one summon panel of the scene.</summary>
    public static BossSummonControl? current;

    static BossSummonControl() => StaticResets.Register(static () => current = null);

    public GKLabel? goldAmountLabel, BossNameLabel;
    public UI2DSprite? NewBossImgSprite, dungeonSymboleImage;
    public UIGrid? summonNeedItemGrid;
    /// <summary>At least as many rows as the longest offering list.</summary>
    public BossSummonItem[] summonItems = [];

    /// <summary>The price shown.</summary>
    public int goldAmount;
    /// <summary>The boss's name in the current language.</summary>
    public string bossName = "";
    public BossData? selectedBossData;
    public BossWorldMap? bossWorldMap;

    // The offering as it stood when the summon button was pressed: the answer to the question pays for exactly
    // these goods, whatever the rows show by then.
    private readonly List<(totalItems item, int count)> _offering = [];
    private Action? _hideRows, _summonConfirmed, _bossShown;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _hideRows = HideRows;
        _summonConfirmed = SummonConfirmed;
    }

    /// <summary>Opens the panel for a world-map place and its record, or closes it when it is open.</summary>
    public static void Show(BossWorldMap place, BossData bossData) => current?.Show(place, bossData, bossData.dungeon);

    /// <summary>Opens the panel, or closes it when it is open; the dungeon plays no part.</summary>
    public void Show(BossWorldMap _bossWorldMap, BossData bossData, Dungeon d)
    {
        _ = d;
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        bossWorldMap = _bossWorldMap;
        selectedBossData = bossData;
        goldAmount = FormulaData.BossSummonCost(bossData.upVal);
        if (goldAmountLabel != null) goldAmountLabel.text = NumberFormat.ToNumString(goldAmount, NumberFormat.Type.Long);
        bossName = TextUnit.GetText(StringFileName.bossName, bossData.thisBoss.ToString());
        if (BossNameLabel != null) BossNameLabel.text = bossName;
        if (BossImagePool.current is { } pool)
        {
            dungeonSymboleImage?.SetSprite(pool.DragonSymboles[(int)bossData.dungeon]);
            NewBossImgSprite?.SetSprite(pool.getBossDarkFace(bossData.thisBoss));
        }
        HideRows();
        JsonArray offering = bossData.SummonData;
        for (int i = 0; i < offering.Count && i < summonItems.Length; i++)
        {
            summonItems[i].GameObject.SetActive(true);
            summonItems[i].SetData(offering[i]![BossData.summonItemKey]!.GetValue<string>(),
                int.Parse(offering[i]![BossData.summonItemCountKey]!.GetValue<string>(), CultureInfo.InvariantCulture));
        }
        summonNeedItemGrid?.Reposition();
        ShowUI(_hideRows);
    }

    private void HideRows()
    {
        foreach (BossSummonItem row in summonItems) row.GameObject.SetActive(false);
    }

    /// <summary>The summon button: checks the offering and the gold, then asks.</summary>
    public void SummonBtnClicked()
    {
        if (selectedBossData == null || bossWorldMap == null) return;
        _offering.Clear();
        foreach (BossSummonItem row in summonItems)
        {
            if (!row.GameObject.ActiveSelf) continue;
            if (!row.itemReady)
            {
                ShowShortOfOffering();
                return;
            }
            _offering.Add((row.itemKey, row.needItemCount));
        }
        if (!CurrencyData.checkGold(goldAmount))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        HideUI();
        if (bossWorldMap.MrVederPos is { } attend) MRVederControl.current?.MrVederMove(attend.Position);
        PopUp.ShowCurrency(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.summonBossPopUp, bossName),
            TextUnit.Yes, _summonConfirmed, TextUnit.No, null, PopUp.currencyType.gold, goldAmount);
    }

    private static void ShowShortOfOffering() =>
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughOfferingItem));

    // Yes: gold and goods may have been spent while the question was up, so nothing is taken unless all of it is
    // there. Short of gold, nothing happens; short of a good only, its toast shows. The goods are looked at before
    // the wallet pays, since the payment checks and takes at once.
    private void SummonConfirmed()
    {
        if (selectedBossData is not { } boss || bossWorldMap is not { } place) return;
        foreach (var (item, count) in _offering)
        {
            if (ItemData.itemCount(item) >= count) continue;
            if (CurrencyData.checkGold(goldAmount)) ShowShortOfOffering();
            return;
        }
        if (!CurrencyData.trySpendGold(goldAmount)) return;
        foreach (var (item, count) in _offering) ItemData.reduceItem(item, count);
        boss.LvUp();
        BossTotalControl.current?.setCurrentSummonBossCount();
        System.Numerics.Vector3 summonPos = place.bossSummonBtnImg?.Transform.Position ?? place.Transform.Position;
        place.bossSummonBtnImg?.SetActive(false);
        _bossShown = () =>
        {
            place.SetBossImg();
            QuestControl.current?.addQuestValue(boss.thisBoss, questSort.summon_boss, 1);
        };
        SummonEffect.current?.ShowSummonEffect(boss.thisBoss, boss.upVal, bossName, summonPos, _bossShown);
    }
}
