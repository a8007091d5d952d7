using System.Collections;
using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The achievements panel and the tracker behind it: after the start-up barrier it follows each key's value
/// through the events of its source, lights the achievements button's badge while a level can be claimed, and
/// lists the keys with claimable ones first.
/// </summary>
public class AchievementControl : UIPanelBack
{
    private const string startRoutine = "AchievementStart";
    private static readonly int KeyCount = Enum.GetValues<Achievementkey>().Length;

    /// <summary>The one achievements panel of the scene.</summary>
    public static AchievementControl? current;

    static AchievementControl() => StaticResets.Register(static () => current = null);

    /// <summary>One key and whether it can be claimed now, in the order the cells were filled.</summary>
    public sealed class achievementAvailable
    {
        public Achievementkey key;
        public bool receiveAvaliable;
    }

    /// <summary>The followed value of each key; in memory only, read again at every start.</summary>
    public readonly long[] currentAchievementDataCountValues = new long[KeyCount];
    /// <summary>The panel's rows, made from <see cref="cellTemplate"/> under the grid.</summary>
    public readonly List<AchievementCell> cells = new();
    public Template? cellTemplate;
    /// <summary>One picture per key, indexed by the key's value.</summary>
    public Sprite?[] AchievementImages = [];
    /// <summary>The achievements button's badge.</summary>
    public GameObject? Badge;
    public GKLabel? AchievementRateLabel;
    public UIScrollView? achievementScrollView;
    public UIGrid? achievementGrid;

    public List<achievementAvailable> achivementAvailables = new();
    public List<achievementAvailable> avsForReload = new();
    public int completeAchievementCount;
    public bool eventAdded;
    public bool nowShow;

    private readonly GKStringBuilder sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterRoutine(startRoutine, StartAfterPrepared);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(startRoutine);
    }

    private IEnumerator StartAfterPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        AchievementStaticData.sortAchievementData();
        if (!eventAdded)
        {
            eventAdded = true;
            StatisticsData.statisticsDataChangeEvent += valueChanged;
            BossData.battleCountChangeEvent += valueChanged;
            MrVederData.mrVederLvChangeEvent += mrVederLvChanged;
            MrVederData.ownCostumeCountChangeEvent += costumeCountChanged;
            MartData.martLvUpEvent += martLvChanged;
        }
        foreach (Achievementkey key in Enum.GetValues<Achievementkey>())
            currentAchievementDataCountValues[(int)key] = startValue(key);
        CheckAchievementCompleteData();
    }

    /// <summary>The value each key follows, read from its source.</summary>
    public static long startValue(Achievementkey key) => key switch
    {
        Achievementkey.dungeonBattleCount => StatisticsData.dungeonBattleCount,
        Achievementkey.sellingKing => StatisticsData.itemSellCount,
        Achievementkey.salesKing => StatisticsData.totalGetGold,
        Achievementkey.kickingHero => StatisticsData.heroOutCount,
        Achievementkey.martLv => MartData.martLv,
        Achievementkey.bossHeal => StatisticsData.bossHealCount,
        Achievementkey.mrVederLv => MrVederData.currentLv,
        Achievementkey.costumeCount => MrVederData.ownCostumeSortCount,
        Achievementkey.tradeKing => StatisticsData.vesselRewardGetTimes,
        Achievementkey.sebastianHeal => StatisticsData.sebastianHealCount,
        Achievementkey.bossRevive => StatisticsData.bossReviveCount,
        Achievementkey.defeatHero => StatisticsData.defeatHeroCount,
        Achievementkey.antiqueCollector => StatisticsData.antiqueCollectCount,
        Achievementkey.increaseInfernoSphere => StatisticsData.infernoSphereUseCount,
        Achievementkey.superHeroKiller => StatisticsData.superHeroKillCount,
        _ => StatisticsData.maxLvAntiqueCount,
    };

    private void mrVederLvChanged(int lv) => valueChanged(lv, Achievementkey.mrVederLv);

    private void costumeCountChanged(int count) => valueChanged(count, Achievementkey.costumeCount);

    // The mart's level is read from the record: it is the level the mart stands at after the rise.
    private void martLvChanged(int _) => valueChanged(MartData.martLv, Achievementkey.martLv);

    /// <summary>A followed value changed: the open panel's cell shows it and the badge lights when it reaches the need.</summary>
    public void valueChanged(long value, Achievementkey key)
    {
        if (!AchievementData.getAchievementComplete(key)) return;
        currentAchievementDataCountValues[(int)key] = value;
        long need = AchievementStaticData.getAchievementNeedValue(key);
        if (nowShow)
        {
            foreach (var cell in cells)
            {
                if (!cell.GameObject.ActiveSelf || cell.achievementKey != key) continue;
                cell.needValue = need;
                cell.currentValue = value;
                cell.CheckValue();
                break;
            }
        }
        if (Claimable(key) && Badge is { ActiveSelf: false })
        {
            Badge.SetActive(true);
            BtnContainerControl.current?.CheckAndShowBadge();
        }
    }

    /// <summary>Whether a level of the key can be claimed now: a need above 0 reached, and a level still to go.</summary>
    public bool Claimable(Achievementkey key)
    {
        long need = AchievementStaticData.getAchievementNeedValue(key);
        return need > 0 && currentAchievementDataCountValues[(int)key] >= need && AchievementData.getAchievementComplete(key);
    }

    /// <summary>The badge shows while some key can be claimed; the side list follows it.</summary>
    public void CheckAchievementCompleteData()
    {
        bool any = false;
        foreach (Achievementkey key in Enum.GetValues<Achievementkey>())
            if (Claimable(key)) any = true;
        Badge?.SetActive(any);
        BtnContainerControl.current?.CheckAndShowBadge();
    }

    /// <summary>The achievements button: opens the panel with claimable keys first, or closes it.</summary>
    public void ShowViews()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        nowShow = true;
        ShowUI(() => nowShow = false);
        if (achivementAvailables.Count == 0)
            foreach (Achievementkey key in Enum.GetValues<Achievementkey>())
                achivementAvailables.Add(new achievementAvailable { key = key });
        bool anyClaimable = false;
        foreach (var av in achivementAvailables)
        {
            av.receiveAvaliable = Claimable(av.key);
            anyClaimable |= av.receiveAvaliable;
        }
        avsForReload.Clear();
        if (anyClaimable)
        {
            foreach (var av in achivementAvailables) if (av.receiveAvaliable) avsForReload.Add(av);
            foreach (var av in achivementAvailables) if (!av.receiveAvaliable) avsForReload.Add(av);
        }
        else avsForReload.AddRange(achivementAvailables);
        SetCells(avsForReload);
    }

    /// <summary>Fills the cells in the given order, the rate of levels claimed and, when it is off, the badge.</summary>
    public void SetCells(List<achievementAvailable> order)
    {
        completeAchievementCount = 0;
        bool claimable = false;
        for (int i = 0; i < order.Count; i++)
        {
            Achievementkey key = order[i].key;
            var cell = UICellList.Show(cells, i, cellTemplate, achievementGrid?.Transform ?? Transform);
            if (cell == null) break;
            cell.SetData(key, (int)key < AchievementImages.Length ? AchievementImages[(int)key] : null,
                AchievementStaticData.getAchievementNeedValue(key), currentAchievementDataCountValues[(int)key]);
            completeAchievementCount += AchievementData.achievementLv(key);
            claimable |= Claimable(key);
        }
        UICellList.HideFrom(cells, order.Count);
        if (Badge is { ActiveSelf: false } && claimable) Badge.SetActive(true);
        if (AchievementRateLabel != null)
            AchievementRateLabel.text = sb.apend(completeAchievementCount.ToString(CultureInfo.InvariantCulture), " / ",
                (order.Count * AchievementData.maxLv).ToString(CultureInfo.InvariantCulture));
        achievementGrid?.Reposition();
    }

    /// <summary>Fills the cells again in the order of the last opening.</summary>
    public void ReloadCell() => SetCells(avsForReload);

    /// <summary>Brings the list back to its top.</summary>
    public void ScrollViewResetPostion() => achievementScrollView?.ResetPosition();
}
