using System.Collections;
using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Battle;

/// <summary>
/// The raid and ranking fights in the dungeon scene. In the raid the line-up's bosses enter one after
/// another against the raid team, their cells sliding in along the top; in the ranking fight one chosen boss
/// meets heroes of growing stages and the overlay counts them.
/// </summary>
/// <remarks>
/// The timed one-shot steps of a fight (a boss's set-up and attack start, the raid team, the ranking heroes,
/// the win message) are not cancelled by a close; each remembers the fight it belongs to and does nothing
/// once that fight has closed, so a late step never wakes a closed scene.
/// </remarks>
public partial class DungeonBattleControl
{
    /// <summary>Seconds from a summon to the set-up, from the set-up to the attack, from the arrival to the heroes.</summary>
    public const float SetUpDelay = 0.3f, AttackStartDelay = 1f, HeroesDelay = 0.8f;
    /// <summary>How long one cell slides, and the win effect grows.</summary>
    public const float CellSlideSeconds = 0.3f, WinEffectSeconds = 0.6f;

    /// <summary>Raid fight: the index of the next line-up boss to enter.</summary>
    public int bossOrder;
    /// <summary>The score word, looked up at its first use.</summary>
    public string? rankBattleScoreStr;
    /// <summary>The local start of a line-up cell, and the first cell's local x and the step between cells.</summary>
    public Vector3 basePos = new(800f, 0f, 0f);
    public float CellStartXpos = 51.5f, CellWidth = 85f;
    /// <summary>The pause between two cells of the slide-in.</summary>
    public readonly Wait delay = Wait.Seconds(0.2);

    public Transform? SuperHeroBattleVederPos, RankingBattleBlakcPos;
    /// <summary>The line-up cells, at least as many as the longest line-up.</summary>
    public DungeonBattleBossCell[] bossCells = [];
    public UI2DSprite? BossFaceImage;
    public GKLabel? RankingScoreLabel;

    /// <summary>The older screens' summon flag; the live flow never sets it.</summary>
    public bool nowSummonNextBoss => false;
    /// <summary>The older screens' line-up-gone flag; the live flow never sets it.</summary>
    public bool allBossDied => false;

    /// <summary>Grows at every close: a step made for an earlier fight finds it changed.</summary>
    public int fightSerial { get; private set; }

    private readonly Wait _setUpWait = Wait.Seconds(SetUpDelay), _attackWait = Wait.Seconds(AttackStartDelay), _heroesWait = Wait.Seconds(HeroesDelay);
    private Routine? _slideIn;
    private Action? _raidArrival, _rankingArrival, _raidSetUp, _rankingSetUp, _attackStart, _superHeroes, _rankingHeroes;

    /// <summary>Whether the fight of <paramref name="serial"/> is still the open one.</summary>
    public bool IsFightOpen(int serial) => nowDungeonOpen && serial == fightSerial;

    // The close: the slide-in stops and every pending step of the closed fight lapses.
    private void FightClosed()
    {
        fightSerial++;
        StopRoutine(_slideIn);
        _slideIn = null;
        for (int i = 0; i < bossCells.Length; i++) bossCells[i].Transform.KillTweens();
    }

    private void BindRaidSteps()
    {
        _raidArrival ??= RaidArrival;
        _rankingArrival ??= RankingArrival;
        _raidSetUp ??= RaidBossSetUp;
        _rankingSetUp ??= RankingBossSetUp;
        _attackStart ??= () => bossControl?.AttackStart();
        _superHeroes ??= () => HeroDungeon.current?.SpawnSuperHeroes();
        _rankingHeroes ??= () => HeroDungeon.current?.SpawnHeroes(bossControl!);
    }

    private IEnumerator After(Wait wait, Action step)
    {
        int serial = fightSerial;
        yield return wait;
        if (IsFightOpen(serial)) step();
    }

    private void Later(Wait wait, Action step) => StartRoutine(After(wait, step));

    /// <summary>Opens the raid fight against the line-up; false, with nothing changed, when every line-up boss is dead.</summary>
    public virtual bool StartSuperHeroBattle()
    {
        BindRaidSteps();
        var lineUp = RaidBattleControl.current?.battleBosses ?? [];
        for (int i = 0; i < bossCells.Length; i++) bossCells[i].GameObject.SetActive(false);
        bool anyLiving = false;
        for (int i = 0; i < lineUp.Count && i < bossCells.Length; i++)
        {
            var cell = bossCells[i];
            cell.GameObject.SetActive(true);
            cell.Transform.LocalPosition = basePos;
            cell.setBossImage(lineUp[i].isDie, lineUp[i].thisBoss);
            if (!lineUp[i].isDie) anyLiving = true;
        }
        if (!anyLiving)
        {
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noMoreLiveBoss), TextUnit.Yes, () =>
            {
                UIPanelControl.current?.HideAllUIPanelBack();
                RaidControl.current?.resetAction();
            }, TextUnit.No, null);
            return false;
        }
        EndRunningFight();
        nowDungeonOpen = true;
        nowSuperheroBattle = true;
        nowRankingBattle = false;
        ShowSpecialField(SuperHeroBattleVederPos, SuperHeroBattleZone, RankingBattleZone);
        RaidLineUpObject?.SetActive(true);
        RankingOverlayObject?.SetActive(false);
        CoverOff(null);
        CamControl.current?.ShowDungeonCam(_raidArrival);
        return true;
    }

    // A fight already in the scene ends: the boss unit's, and an open dungeon's waves and floating numbers.
    private void EndRunningFight()
    {
        if (bossControl?.bossData != null)
        {
            bossControl.BattleEnd();
            bossControl.GameObject.SetActive(false);
        }
        if (!nowDungeonOpen) return;
        HeroDungeon.current?.DungeonBattleEnd();
        TextObjectPool.current?.DisableAllObject();
    }

    private void ShowSpecialField(Transform? vederPos, GameObject? shown, GameObject? hidden)
    {
        _dungeonUI?.SetActive(true);
        for (int i = 0; i < MainViewHideObjects.Length; i++) MainViewHideObjects[i].SetActive(false);
        for (int i = 0; i < BottomBtnObjects.Length; i++) BottomBtnObjects[i].SetActive(false);
        CoverOn();
        if (MRVederControl.current is { } veder)
        {
            veder.bossControl = bossControl;
            if (vederPos != null) veder.MrVederMove(vederPos.Position);
        }
        shown?.SetActive(true);
        hidden?.SetActive(false);
        for (int i = 0; i < DungeonBackground.Length; i++) DungeonBackground[i].SetActive(false);
    }

    private void RaidArrival()
    {
        if (!nowDungeonOpen || !nowSuperheroBattle) return;
        AudioSourcePool.PlayBGM(music.summon);
        bossOrder = 0;
        SummonNextBoss();
        StopRoutine(_slideIn);
        _slideIn = StartRoutine(SlideIn());
        Later(_heroesWait, _superHeroes!);
    }

    /// <summary>Brings the next living line-up boss, or loses the raid when none is left.</summary>
    public virtual void SummonNextBoss()
    {
        BindRaidSteps();
        var lineUp = RaidBattleControl.current?.battleBosses ?? [];
        while (true)
        {
            if (bossOrder >= lineUp.Count)
            {
                TutorialControl.current?.SuperHeroBattleLose();
                PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.loseSuperheroBattle), TextUnit.OK, () =>
                {
                    DungeonCloseAction();
                    RaidControl.current?.resetAction();
                });
                return;
            }
            bossData = lineUp[bossOrder];
            bossOrder++;
            if (!bossData.isDie) break;
        }
        SummonEffect();
        Later(_setUpWait, _raidSetUp!);
    }

    private void SummonEffect()
    {
        SummonEffectObject?.SetActive(false);
        SummonEffectObject?.SetActive(true);
        AudioSourcePool.AudioPlay(SfxEffect.bossSpawn1);
    }

    // The summoned boss takes the field; it attacks a second later.
    private void BossSetUp()
    {
        var boss = bossData!;
        MRVederControl.current?.BattleStart(true);
        thisBoss = boss.thisBoss;
        var unit = bossControl!;
        unit.SetBossData(boss);
        unit.thisBoss = thisBoss;
        unit.GameObject.SetActive(true);
        unit.StartBattle();
        if (BossImagePool.current is { } images && images.BossImageObjects.Length > (int)thisBoss)
            unit.SetAnimSprites(images.getBossObject(thisBoss));
        bossHpGage?.GameObject.SetActive(true);
        SetHpGage();
        Later(_attackWait, _attackStart!);
    }

    private void RaidBossSetUp() => BossSetUp();

    private IEnumerator SlideIn()
    {
        int count = Math.Min(RaidBattleControl.current?.battleBosses.Count ?? 0, bossCells.Length);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return delay;
            var cell = bossCells[i];
            cell.Transform.MoveAxisTo(0, CellStartXpos + CellWidth * i, CellSlideSeconds, local: true)
                .SetEase(Ease.InExpo).OnComplete(cell.ShowAgain);
        }
        _slideIn = null;
    }

    /// <summary>Shows the first cell of <paramref name="boss"/> as defeated.</summary>
    public virtual void SetBossCellDie(Boss boss)
    {
        for (int i = 0; i < bossCells.Length; i++)
        {
            var cell = bossCells[i];
            if (!cell.GameObject.ActiveSelf || cell.thisBoss != boss || !cell.hasBoss) continue;
            cell.setBossImage(true, boss);
            return;
        }
    }

    /// <summary>The raid win effect: it grows from nothing in 0.6 s with a spring.</summary>
    public void WinEffectOn()
    {
        if (WinEffectObject == null) return;
        var t = WinEffectObject.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0f, 0f, 1f);
        WinEffectObject.SetActive(true);
        t.ScaleTo(Vector3.One, WinEffectSeconds).SetEase(Ease.OutElastic);
    }

    /// <summary>Opens the ranking fight with the boss the player chose; always true.</summary>
    public virtual bool StartRankingBattle()
    {
        BindRaidSteps();
        rankBattleScore = 0;
        rankBattleHeroRaid = 1;
        rankBattleHeroAccel = 0;
        RaidLineUpObject?.SetActive(false);
        RankingOverlayObject?.SetActive(true);
        BossFaceImage?.SetSprite(null);
        AddScore(0);
        EndRunningFight();
        nowDungeonOpen = true;
        nowSuperheroBattle = false;
        nowRankingBattle = true;
        ShowSpecialField(RankingBattleBlakcPos, RankingBattleZone, SuperHeroBattleZone);
        CoverOff(null);
        CamControl.current?.ShowDungeonCam(_rankingArrival);
        return true;
    }

    private void RankingArrival()
    {
        if (!nowDungeonOpen || !nowRankingBattle) return;
        AudioSourcePool.PlayBGM(music.summon);
        var chosen = RankingBattleControl.current?.currentBattleBoss;
        if (chosen == null) return;
        bossData = chosen;
        SummonEffect();
        Later(_setUpWait, _rankingSetUp!);
        Later(_heroesWait, _rankingHeroes!);
    }

    private void RankingBossSetUp()
    {
        BossSetUp();
        BossFaceImage?.SetSprite(BossImagePool.current?.getBossFace(thisBoss));
    }

    /// <summary>Adds to the ranking score and shows "score word, space, score".</summary>
    public virtual void AddScore(int score)
    {
        rankBattleScore += score;
        rankBattleScoreStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rankBattleScore);
        if (RankingScoreLabel != null)
            RankingScoreLabel.text = _sb.apend(rankBattleScoreStr, " ", rankBattleScore.ToString(CultureInfo.InvariantCulture));
    }
}
