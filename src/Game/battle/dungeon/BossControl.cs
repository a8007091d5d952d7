using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The boss unit of the dungeon: the heroes it may strike, its volley every <see cref="attackSpeed"/> seconds,
/// the blows it takes, what its death does in each fight, the two item effects on it and its pets' figures.
/// </summary>
/// <remarks>
/// A volley leaves when the attack animation ends, so the boss's attack clip must be shorter than
/// <see cref="attackSpeed"/>: each request restarts the clip, and a longer one would never reach its end.
/// </remarks>
public class BossControl : BossAnimControl
{
    /// <summary>The fighting boss unit of the scene.</summary>
    public static BossControl? current;

    static BossControl() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds after a death before the revive by chance, the revive offer and the ranking end.</summary>
    public const float ReviveDelay = 0.5f, ReviveOfferDelay = 2f, RankingEndDelay = 1f;

    private BossData? _bossData;
    private BossData.InfernoSphereChangeDelegate? _sphereChanged;
    public SpriteRenderer? BossSpriteRenderer;
    public Color AttackUpColor = new(1f, 0f, 0f);
    /// <summary>Where hero shots land.</summary>
    public Transform? HitPos;
    /// <summary>Where the boss's shots start; taken from the boss's dungeon at each fight start.</summary>
    public Transform? FirePos;
    /// <summary>The boss's shots fly in an arc.</summary>
    public bool arkAttack;
    public DungeonBackgroundControl? dungeonBackControl;
    public BossShieldEffect? shieldEffect;
    public BossAttackEffectPool? bossAttackEffect;
    public InfernoSphereUI? infernoUI;
    public Vector3 hitShakeAmount = new(0.05f, 0.05f, 0f);
    /// <summary>Every living dungeon hero of the fight, in the order deployed.</summary>
    public readonly List<HeroAttackControl> againstHeroes = new();
    /// <summary>The heroes still worth aiming at: alive, with reserved HP above 0.</summary>
    public readonly List<HeroAttackControl> tempAgainstHeroes = new();
    public PetControl[] petControls = [];
    public bool nowBattle;
    public float attackSpeed = 1f;
    public int tempAttackableHero;

    private Vector3 _effectPos, _textPos;
    private Vector3? _home;
    // Kept: the boss shakes at every blow of the fight.
    private ShakeTween? _shake;
    private bool _attackUp;
    private bool _shieldOn;
    private Routine? _pulse;
    private Tween? _pulseTween;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(AttackLoopStep), AttackLoopStep);
        RegisterTimed(nameof(bossReviveWithSkill), bossReviveWithSkill);
        RegisterTimed(nameof(DieEventEnd), DieEventEnd);
        RegisterTimed(nameof(RankingBattleEnd), RankingBattleEnd);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        current ??= this;
    }

    /// <summary>The boss now in the unit.</summary>
    public BossData? bossData
    {
        get => _bossData;
        set
        {
            // The dungeon's sphere gauge follows the boss in the unit.
            _sphereChanged ??= (boss, count) => infernoUI?.SetCount(count, boss.infernoSphereMaxCount);
            if (_bossData != null) _bossData.infernoCountChangeEvent -= _sphereChanged;
            _bossData = value;
            if (value != null) value.infernoCountChangeEvent += _sphereChanged;
        }
    }

    /// <summary>Puts a boss into the unit; Ra Rizur's info panel refreshes its shot line when it shows.</summary>
    public void SetBossData(BossData _bossData)
    {
        bossData = _bossData;
        if (MrVederInfoControl.current is { NowThisPanelShow: true } info) info.SetAttackInfo();
    }

    /// <summary>Installs the boss's idle, attack (ending in the volley) and die frames, plays idle, and skins the shots.</summary>
    public void SetAnimSprites(BossImagePool.bossImageObject bossImageObject)
    {
        if (bossAnimator != null)
        {
            bossAnimator.setSpriteAnim(nameof(AnimStatus.idle), Frames(bossImageObject.idleSprites), null);
            bossAnimator.setSpriteAnim(nameof(AnimStatus.attack), Frames(bossImageObject.attackSprites), AttackAction);
            bossAnimator.setSpriteAnim(nameof(AnimStatus.die), Frames(bossImageObject.dieSprites), dieEnd);
            bossAnimator.SetAnim(nameof(AnimStatus.idle));
        }
        currentAnimStatus = AnimStatus.idle;
        bossAttackEffect?.BulletSetting(bossImageObject.effectSprites);
    }

    private static Sprite[] Frames(Sprite?[] sprites) => [.. sprites.Where(s => s != null).Select(s => s!)];

    /// <summary>Readies the unit for a fight: loop stopped, flags and lists set, its dungeon's fire point, pets, one more battle.</summary>
    public void StartBattle()
    {
        CancelInvoke(nameof(AttackLoopStep));
        var boss = bossData!;
        boss.nowBattleWithDevil = true;
        infernoUI?.SetCount(boss.infernoSphereCount, boss.infernoSphereMaxCount);
        againstHeroes.Clear();
        tempAgainstHeroes.Clear();
        SetIdle();
        if (dungeonBackControl != null && dungeonBackControl.backgroundObjects.Length > (int)boss.thisBoss)
        {
            var dungeon = dungeonBackControl.GetDungeonBackObect(boss.thisBoss);
            FirePos = dungeon.FirePos ?? FirePos;
            arkAttack = dungeon.ArcFire;
        }
        SetPets();
        boss.BattleCountAdd();
    }

    /// <summary>Starts the attack loop: a step at once and one every <see cref="attackSpeed"/> seconds.</summary>
    public void AttackStart()
    {
        if (nowBattle || !GameObject.ActiveInHierarchy) return;
        nowBattle = true;
        AttackLoopStep();
        InvokeRepeating(nameof(AttackLoopStep), attackSpeed, attackSpeed);
    }

    private void AttackLoopStep()
    {
        if (die) return;
        if (TargetCount() <= 0) return;
        tempAttackableHero = 0;
        SetAttack();
    }

    private int TargetCount() =>
        DungeonBattleControl.current?.nowSuperheroBattle == true
            ? RaidBattleControl.current?.tempAgainstSuperHeroes.Count ?? 0
            : tempAgainstHeroes.Count;

    /// <summary>Stops the attack loop.</summary>
    public void AttackStoped()
    {
        if (!nowBattle) return;
        nowBattle = false;
        CancelInvoke(nameof(AttackLoopStep));
    }

    /// <summary>
    /// The volley, at the end of the attack animation: the first targets in list order with reserved HP, at
    /// most <see cref="maxAttackableHero"/>, each reserving its blow at once and taking it when the shot lands.
    /// </summary>
    public void AttackAction()
    {
        var boss = bossData;
        if (boss == null || FirePos == null || bossAttackEffect == null) return;
        int most = maxAttackableHero;
        if (DungeonBattleControl.current?.nowSuperheroBattle == true)
        {
            var supers = RaidBattleControl.current?.tempAgainstSuperHeroes;
            if (supers == null) return;
            for (int i = 0; i < supers.Count; i++)
            {
                if (tempAttackableHero >= most) break;
                var hero = supers[i];
                if (hero.__currentHp <= 0) continue;
                tempAttackableHero++;
                long value = boss.ActucalAtp;
                hero.BossFire(value);
                bossAttackEffect.Fire(FirePos, hero._transform, arkAttack, hero.HitAction, value);
            }
            return;
        }
        int index = 0;
        while (index < tempAgainstHeroes.Count)
        {
            if (tempAttackableHero >= most) break;
            var hero = tempAgainstHeroes[index];
            if (hero.__currentHp <= 0)
            {
                index++;
                continue;
            }
            tempAttackableHero++;
            long value = boss.ActucalAtp;
            hero.bossFire(value);
            // A hero whose reserve ran out has left the list, and the next one moved into its place.
            if (index < tempAgainstHeroes.Count && tempAgainstHeroes[index] == hero) index++;
            bossAttackEffect.Fire(FirePos, hero.ThisTransform!, arkAttack, hero.AttackedAction, value);
        }
    }

    /// <summary>
    /// Ends the unit's fight and cancels every outcome of a death still pending, except the ranking end: the
    /// boss is already marked as fought for the day, so a fight closed in the second after its death is still
    /// scored at once.
    /// </summary>
    public void BattleEnd()
    {
        bool rankingEndDue = IsInvoking(nameof(RankingBattleEnd));
        if (bossData != null) bossData.nowBattleWithDevil = false;
        nowBattle = false;
        CancelInvoke(nameof(AttackLoopStep));
        againstHeroes.Clear();
        tempAgainstHeroes.Clear();
        bossAttackEffect?.AllBulletDisable();
        for (int i = 0; i < petControls.Length; i++) petControls[i].GameObject.SetActive(false);
        HitEffectWhitShieldOff();
        CancelInvoke();
        if (!rankingEndDue) return;
        if (bossData != null) bossData.isDie = false;
        SendRankingScore();
    }

    /// <summary>
    /// A dungeon hero's blow: the pet's avoid roll (its stored value stands for the grade of the avoid skill's
    /// value), the hit shake, then the record's own handling.
    /// </summary>
    public void Attacked(long damage)
    {
        var boss = bossData;
        if (boss == null || boss.isDie) return;
        int stored = boss._pet_avoid_attack_grade;
        if (stored > 0 && ChanceCalculate.Chance(PetStaticData.getUniqueSkillValue(petAvilities.avoid_attack, stored))) return;
        Shake();
        boss.Attacked(damage);
    }

    private void Shake()
    {
        var t = Transform;
        _home ??= t.Position;
        // A new shake starts from the place the boss stands, not from where the last one left it.
        t.KillTweens();
        t.Position = _home.Value;
        t.ShakePosition(0.1f, hitShakeAmount, 40f, 90f, ref _shake);
    }

    /// <summary>Takes a dead hero off the boss's list.</summary>
    public void RemoveHero(HeroAttackControl hero)
    {
        for (int i = 0; i < againstHeroes.Count; i++)
        {
            if (againstHeroes[i].hero_key != hero.hero_key) continue;
            againstHeroes.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// The boss fell: the die animation and Ra Rizur stops; a revive by chance 0.5 s later, else the fight's own
    /// outcome (the raid's next boss, the revive offer 2 s later, the ranking end 1 s later).
    /// </summary>
    public void BossDie()
    {
        SetDie();
        MRVederControl.current?.BattleStart(false);
        var boss = bossData!;
        if (ChanceCalculate.Chance(boss.reviveChance))
        {
            Invoke(nameof(bossReviveWithSkill), ReviveDelay);
            return;
        }
        var dungeon = DungeonBattleControl.current;
        if (dungeon?.nowSuperheroBattle == true)
        {
            GameObject.SetActive(false);
            AttackStoped();
            dungeon.SetBossCellDie(thisBoss);
            dungeon.SummonNextBoss();
        }
        else if (dungeon?.nowRankingBattle != true)
        {
            Invoke(nameof(DieEventEnd), ReviveOfferDelay);
        }
        else
        {
            boss.alreayRankingBattle = true;
            RankingBattleData.lastRankBattleTime = MainController.currentTimeStamp;
            Invoke(nameof(RankingBattleEnd), RankingEndDelay);
        }
    }

    /// <summary>The revive by chance: the toast, Ra Rizur fires again and the boss is back at full HP.</summary>
    public void bossReviveWithSkill()
    {
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.reviveForPet));
        MRVederControl.current?.BattleStart(true);
        if (bossData != null) bossData.isDie = false;
    }

    /// <summary>The normal fight's death: the revive offer opens.</summary>
    public void DieEventEnd()
    {
        if (bossData != null) BossReviveInDungeon.current?.Show(bossData);
    }

    /// <summary>The ranking fight's end: the boss lives again, the dungeon closes and the score is sent.</summary>
    public void RankingBattleEnd()
    {
        if (bossData != null) bossData.isDie = false;
        DungeonBattleControl.current?.DungeonCloseAction();
        SendRankingScore();
    }

    private static void SendRankingScore() =>
        RankingBattleControl.current?.SendBattleResultScore(DungeonBattleControl.current?.rankBattleScore ?? 0);

    /// <summary>A random landing point for a hero shot around <see cref="HitPos"/>.</summary>
    public Vector3 getHitPos()
    {
        var p = (HitPos ?? Transform).Position;
        var random = GameRandom.Shared;
        return new Vector3(random.Range(p.X - 0.1f, p.X + 0.1f), random.Range(p.Y, p.Y + 0.1f), 0f);
    }

    /// <summary>Where effects play on the boss, worked out once.</summary>
    public Vector3 effectPos
    {
        get
        {
            if (_effectPos == Vector3.Zero)
            {
                var p = Transform.Position;
                _effectPos = new Vector3(p.X, p.Y - 0.2f, 0f);
            }
            return _effectPos;
        }
    }

    /// <summary>Where numbers show over the boss, worked out once.</summary>
    public Vector3 textPos
    {
        get
        {
            if (_textPos == Vector3.Zero)
            {
                var p = Transform.Position;
                _textPos = new Vector3(p.X, p.Y + 0.4f, 0f);
            }
            return _textPos;
        }
    }

    /// <summary>Heroes the boss strikes per volley.</summary>
    public int maxAttackableHero => bossData?.maxAttackableHero ?? 0;

    /// <summary>Whether the boss is dead.</summary>
    public bool die => bossData?.isDie ?? false;

    /// <summary>The boss-attack item runs: true starts the red pulse on the boss, false stops it.</summary>
    public bool nowUseDungeonItem_attack
    {
        get => _attackUp;
        set
        {
            _attackUp = value;
            if (value) AttackUpEffectOn();
            else AttackUpEffectOff();
        }
    }

    /// <summary>The shield item runs; its end hides the shield flash.</summary>
    public bool nowDungeonItemUse_reduce_dam
    {
        get => _shieldOn;
        set
        {
            _shieldOn = value;
            if (!value) HitEffectWhitShieldOff();
        }
    }

    /// <summary>The shield flash of a hit taken under the shield item.</summary>
    public virtual void HitEffectWithShield()
    {
        if (shieldEffect == null) return;
        if (!shieldEffect.GameObject.ActiveSelf) shieldEffect.GameObject.SetActive(true);
        shieldEffect.Hit();
    }

    /// <summary>Hides the shield flash.</summary>
    public void HitEffectWhitShieldOff() => shieldEffect?.GameObject.SetActive(false);

    /// <summary>Starts the red pulse afresh; it ends by itself when the item's time runs out.</summary>
    public void AttackUpEffectOn()
    {
        AttackUpEffectOff();
        ChangeColorValueTo(true);
    }

    /// <summary>Stops the pulse; the boss's picture is white again.</summary>
    public void AttackUpEffectOff()
    {
        if (_pulseTween != null && _pulseTween.IsAlive && BossSpriteRenderer != null) BossSpriteRenderer.KillTweens(complete: true);
        _pulseTween = null;
        StopRoutine(_pulse);
        _pulse = null;
        changeSpriteColor(Color.White);
    }

    /// <summary>Starts the pulse routine without stopping a running one.</summary>
    public void ChangeColorValueTo(bool forward)
    {
        _ = forward;
        _pulse = StartRoutine(Pulse());
    }

    private System.Collections.IEnumerator Pulse()
    {
        changeSpriteColor(Color.White);
        if (BossSpriteRenderer != null)
            _pulseTween = BossSpriteRenderer.ColorTo(AttackUpColor, 0.5f).SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo).OnKill(() => changeSpriteColor(Color.White));
        yield return Wait.Until(() => !_attackUp);
        _pulse = null;
        AttackUpEffectOff();
    }

    /// <summary>The boss picture's colour.</summary>
    public void changeSpriteColor(Color val)
    {
        if (BossSpriteRenderer != null) BossSpriteRenderer.Color = val;
    }

    /// <summary>Shows the boss's equipped pets beside it, each at its level.</summary>
    public void SetPets()
    {
        var boss = bossData;
        if (boss == null) return;
        for (int i = 0; i < boss.equipedPet.Length && i < petControls.Length; i++)
        {
            string name = boss.equipedPet[i];
            if (string.IsNullOrEmpty(name))
            {
                petControls[i].GameObject.SetActive(false);
                continue;
            }
            petControls[i].GameObject.SetActive(true);
            var pet = EnumParser.ParseEnum<Pet>(name);
            petControls[i].SetPet(pet, PetData.getPetSavedData(pet).lv);
        }
    }
}
