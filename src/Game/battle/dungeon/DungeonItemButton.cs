using System.Collections;
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>
/// One item button: it holds its kind's saved count, shows it, and runs the effect's countdown in 0.1 s steps.
/// The countdown is a timed call of the button, so it ends its effect on time even while the button's screen is
/// hidden (the fight closed, the mart interior over the dungeon).
/// </summary>
public partial class DungeonItemData : Component
{
    /// <summary>The save category of the counts; each kind is saved under its member name.</summary>
    public const string category = "dungeon_item_data";

    /// <summary>The seconds between two countdown steps.</summary>
    public const float Step = 0.1f;

    /// <summary>Effect times above this show their whole seconds left; shorter ones (the heal's lock) show none.</summary>
    public const float ShownTimerOver = 5f;

    public itemSort currentItem;
    /// <summary>Seconds of effect left; set to the kind's effect time at each use.</summary>
    public float timeval;

    // The parts in the dungeon screen; each may be absent.
    public GameObject? DungeonObject, CountObject_d;
    public UIBasicSprite? MaskImage_d;
    public GKLabel? countLabel_d, TimerLabel_d;

    // The parts in a list entry; each may be absent.
    public GKLabel? countLabel_l;
    public GameObject? MaskImage_l;

    private Saved<int>? _itemCount;
    private bool _nowTimerOn;
    private float _total;

    protected override void OnCreate()
    {
        base.OnCreate();
        DungeonItemControl.itemDatas.Add(this);
        RegisterTimed(nameof(CountDown), CountDown);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    protected override void OnDestroyed()
    {
        DungeonItemControl.itemDatas.Remove(this);
        base.OnDestroyed();
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        _ = itemCount;
        nowTimerOn = false;
    }

    /// <summary>The saved count of the kind, loaded on first read; every read and write refreshes the button.</summary>
    public int itemCount
    {
        get
        {
            int count = Count.Value;
            ShowCount(count, true);
            return count;
        }
        set => Count.Set(value, this, static (button, count) => button.ShowCount(count, !button._nowTimerOn));
    }

    // Made at its first use, once the builder has set the kind.
    private Saved<int> Count => _itemCount ??= Saved.Int(category, currentItem.ToString());

    /// <summary>The effect's countdown runs; the button does nothing meanwhile.</summary>
    public bool nowTimerOn
    {
        get => _nowTimerOn;
        set
        {
            _nowTimerOn = value;
            TimerLabel_d?.GameObject.SetActive(value);
            if (value && MaskImage_d != null) MaskImage_d.FillAmount = 0f;
            CountObject_d?.SetActive(!value);
        }
    }

    private void ShowCount(int count, bool mask)
    {
        string text = count.ToString(CultureInfo.InvariantCulture);
        if (countLabel_l != null) countLabel_l.text = text;
        if (countLabel_d != null) countLabel_d.text = text;
        MaskImage_l?.SetActive(count == 0);
        if (mask && DungeonObject != null && MaskImage_d != null) MaskImage_d.FillAmount = count == 0 ? 1f : 0f;
    }

    /// <summary>The button's own path: uses the item unless its countdown runs (no boss check, no quest report).</summary>
    public void BtnClicked()
    {
        if (!nowTimerOn) UseItem();
    }

    /// <summary>Spends one item on its effect; a boss that cannot take the heal or the shield spends nothing.</summary>
    public void UseItem()
    {
        int count = itemCount;
        timeval = FormulaData.dungeonItemEffectSec(currentItem);
        if (count <= 0) return;
        if (Apply()) reduceItem(1);
        DungeonBattleControl.current?.SetBossHpGage();
    }

    private bool Apply()
    {
        var boss = BossControl.current?.bossData;
        bool alive = boss is { isDie: false } && boss.currentHp > 0;
        switch (currentItem)
        {
            case itemSort.reincarnation:
                BossReviveInDungeon.current?.ReviveBoss();
                return true;
            case itemSort.InfinityInferno:
                AudioSourcePool.AudioPlay(currentItem);
                MrVederData.InfinityInferno = true;
                return true;
            case itemSort.hpRegen:
                AudioSourcePool.AudioPlay(SfxEffect.bossHeal);
                if (!alive) return false;
                boss!.Heal(boss.MaxHp);
                return true;
            case itemSort.shield:
                AudioSourcePool.AudioPlay(currentItem);
                if (!alive) return false;
                BossControl.current!.nowDungeonItemUse_reduce_dam = true;
                return true;
            case itemSort.mrVederAttack:
                AudioSourcePool.AudioPlay(currentItem);
                MrVederData.nowDungeonItemAttackUse = true;
                return true;
            case itemSort.bossAttack:
                AudioSourcePool.AudioPlay(currentItem);
                if (BossControl.current is { } unit) unit.nowUseDungeonItem_attack = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes <paramref name="n"/> items off, never below 0; a kind with an effect time starts its countdown.</summary>
    public void reduceItem(int n)
    {
        int c = itemCount;
        if (c - n < 0) return;
        itemCount = c - n;
        if (timeval <= 0f) return;
        nowTimerOn = true;
        _total = timeval;
        CancelInvoke(nameof(CountDown));
        CountDown();
    }

    // One step now, the next 0.1 s later, until the time is used up.
    private void CountDown()
    {
        if (timeval <= 0f)
        {
            TimerEnd();
            return;
        }
        timeval -= Step;
        if (countLabel_d != null && TimerLabel_d != null)
            TimerLabel_d.text = _total > ShownTimerOver ? ((int)timeval).ToString(CultureInfo.InvariantCulture) : "";
        if (countLabel_d != null && MaskImage_d != null) MaskImage_d.FillAmount = timeval / _total;
        Invoke(nameof(CountDown), Step);
    }

    /// <summary>The effect's time is up: its flag goes off and the button shows its count again.</summary>
    public void TimerEnd()
    {
        nowTimerOn = false;
        switch (currentItem)
        {
            case itemSort.InfinityInferno: MrVederData.InfinityInferno = false; break;
            case itemSort.shield: if (BossControl.current is { } s) s.nowDungeonItemUse_reduce_dam = false; break;
            case itemSort.mrVederAttack: MrVederData.nowDungeonItemAttackUse = false; break;
            case itemSort.bossAttack: if (BossControl.current is { } a) a.nowUseDungeonItem_attack = false; break;
        }
        _ = itemCount;
        DungeonBattleControl.current?.SetBossHpGage();
    }
}
