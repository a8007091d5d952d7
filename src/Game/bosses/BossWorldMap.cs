using System.Collections;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// A boss's place on the world map, on the same object as its <see cref="BossData"/> and its
/// <see cref="HeroWoldMap"/>: the figure (or the summon button before the summon), its HP gauge, the attack
/// animation every 3 s, and the tap that opens the pop-up, the revive panel or the summon panel.
/// </summary>
public partial class BossWorldMap : TouchableObject
{
    /// <summary>The figure and the text stand this far below and above the place.</summary>
    public const float EffectDrop = 0.4f;
    public const float AttackAnimSeconds = 3f;

    /// <summary>The boss of this place.</summary>
    public Boss currentBoss;
    /// <summary>Its dungeon.</summary>
    public Dungeon currentDungeon;
    /// <summary>The place's level in its dungeon, copied into the record.</summary>
    public int dungeonLv;
    public BossData? bossData;
    public HeroWoldMap? heroWorldMap;
    /// <summary>The boss's figure.</summary>
    public GameObject? BossImg;
    public BossWorldMapAnim? BossAnim;
    public BossWorldMapGage? gage;
    /// <summary>Shown in place of the figure until the boss is summoned.</summary>
    public GameObject? bossSummonBtnImg;
    /// <summary>Where Ra Rizur stands beside this boss.</summary>
    public Transform? MrVederPos;
    public Transform? thisTransform;
    /// <summary>The revive panel opened from this place is showing.</summary>
    public bool nowBossReviveControlShow;
    /// <summary>Set by <see cref="AddEvent"/> and cleared by <see cref="RemoveEvent"/>; nothing else reads it.</summary>
    public bool addedEvent;

    private static readonly Wait delay = Wait.Seconds(AttackAnimSeconds);
    private Vector3 _effectPos, _textPos;
    private Routine? _attackLoop;
    private Action? _reviveClosed, _revived;

    protected override void OnCreate()
    {
        base.OnCreate();
        bossData = GameObject.GetComponent<BossData>();
        heroWorldMap = GameObject.GetComponent<HeroWoldMap>();
        if (bossData != null)
        {
            bossData.thisBoss = currentBoss;
            bossData.upVal = dungeonLv;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        addTouchEvent(BossTouched);
        thisTransform = Transform;
        if (heroWorldMap != null) heroWorldMap.bossData = bossData;
        SetBossImg();
    }

    /// <summary>Where the record's effects play: a little below the place, found once.</summary>
    public Vector3 effectPos
    {
        get
        {
            if (_effectPos == Vector3.Zero)
            {
                Vector3 p = Transform.Position;
                _effectPos = new Vector3(p.X, p.Y - EffectDrop, 0f);
            }
            return _effectPos;
        }
    }

    /// <summary>Where the record's floating numbers show: a little above the place, found once.</summary>
    public Vector3 textPos
    {
        get
        {
            if (_textPos == Vector3.Zero)
            {
                Vector3 p = Transform.Position;
                _textPos = new Vector3(p.X, p.Y + EffectDrop, 0f);
            }
            return _textPos;
        }
    }

    /// <summary>Shows the boss, or the summon button before its summon, and starts its world-map fight.</summary>
    public void SetBossImg()
    {
        if (bossData is null) return;
        if (bossData.Lv <= 0)
        {
            gage?.GameObject.SetActive(false);
            BossImg?.SetActive(false);
            bossSummonBtnImg?.SetActive(true);
            return;
        }
        BossImg?.SetActive(true);
        if (bossData.isDie) BossAnim?.SetAnim(BossWorldMapAnim.Die);
        AttackStart();
        if (gage != null)
        {
            gage.GameObject.SetActive(true);
            SetGage();
        }
        bossSummonBtnImg?.SetActive(false);
    }

    /// <summary>Readies the hero stream and (re)starts the attack-animation loop.</summary>
    public void AttackStart()
    {
        if (heroWorldMap != null && bossData != null)
        {
            heroWorldMap.bossData = bossData;
            heroWorldMap.prepareHeroData();
        }
        // One loop per place: a later call replaces the running one rather than doubling the rhythm.
        StopRoutine(_attackLoop);
        _attackLoop = StartRoutine(AttackLoop());
    }

    private IEnumerator AttackLoop()
    {
        while (bossData is { isDie: false })
        {
            BossAnim?.SetAnim(BossWorldMapAnim.Attack);
            yield return delay;
        }
        _attackLoop = null;
    }

    /// <summary>The gauge follows the boss's HP, with the death look while the boss is dead.</summary>
    public void SetGage()
    {
        if (gage is null || bossData is null || bossData.Lv <= 0) return;
        if (bossData.isDie)
        {
            gage.SetReviveGage();
            gage.SetValue(0, 1);
        }
        else
        {
            gage.SetHpGage();
            gage.SetValue(bossData.currentHp, bossData.MaxHp);
        }
    }

    /// <summary>The death pose.</summary>
    public virtual void SetDie()
    {
        BossAnim?.SetAnim(BossWorldMapAnim.Die);
        SetGage();
    }

    /// <summary>One attack animation and the revive effect; the attack loop stays as it was.</summary>
    public virtual void SetRevive()
    {
        SetAttackAnim();
        EffectPool.current?.ShowBossReviveEffect(effectPos);
        SetGage();
    }

    /// <summary>Plays the attack animation.</summary>
    public virtual void SetAttackAnim() => BossAnim?.SetAnim(BossWorldMapAnim.Attack);

    /// <summary>
    /// The tap: the revive panel for a dead boss, the pop-up for a living one, the summon panel before the summon;
    /// nothing while the opening plays on the field below.
    /// </summary>
    public void BossTouched()
    {
        if (bossData is null) return;
        if (bossData.Lv > 0)
        {
            if (bossData.isDie)
            {
                BossesUIControl.HideAllUI();
                nowBossReviveControlShow = true;
                _reviveClosed ??= () => nowBossReviveControlShow = false;
                _revived ??= ReviveHere;
                BossReviveControl.Show(bossData, _reviveClosed, _revived);
            }
            else
            {
                BossAnim?.SetAnim(BossWorldMapAnim.Attack);
                Vector3 mark = bossSummonBtnImg?.Transform.Position ?? Transform.Position;
                BossesUIControl.ShowUI(bossData, Transform.Position, mark, MrVederPos?.Position ?? Transform.Position);
            }
        }
        else if (bossSummonBtnImg is { ActiveSelf: true })
        {
            BossesUIControl.HideAllUI();
            BossSummonControl.Show(this, bossData);
        }
    }

    private void ReviveHere()
    {
        if (bossData is null) return;
        EffectPool.current?.ShowBossReviveEffect(effectPos);
        bossData.isDie = false;
        bossData.addInfernoSphere(bossData.infernoSphereMaxCount);
    }

    /// <summary>Marks the place's subscriptions as made; the place subscribes to nothing itself.</summary>
    public void AddEvent() => addedEvent = true;

    /// <summary>Marks the place's subscriptions as dropped.</summary>
    public void RemoveEvent() => addedEvent = false;
}
