using System.Collections;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>Ra Rizur in the opening: he talks, summons the cow, shoots at the heroes and robs them.</summary>
public sealed class OpeningMrVeder : Component
{
    /// <summary>The keys of his sprite animation.</summary>
    public enum animKey { idle, attack, summon }

    /// <summary>The one opening Ra Rizur of the scene.</summary>
    public static OpeningMrVeder? current;

    static OpeningMrVeder() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds between two shots; seconds from the cow's arrival to its talk.</summary>
    public const float AttackInterval = 1f, BossShowTalkDelay = 5f;
    /// <summary>The camera shake of the summon: its strength along x and its seconds.</summary>
    public const float SummonShake = 0.1f, SummonShakeTime = 3f;
    /// <summary>The summon circle's grade for the cow.</summary>
    public const int SummonGrade = 1;
    /// <summary>How far below a stand point the warp shows, and the seconds from leaving to arriving.</summary>
    public const float WarpBelow = 0.2f, WarpTime = 0.3f;

    public SpriteRenderer? MrVederSprite;
    public SpriteAnimator? spriteAnim;
    public Transform? attackPos;
    public OpeningBoss? boss_open;
    public OpeningHero? hero;
    public Vector3 targetPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(BossShowTalkStart), BossShowTalkStart);
    }

    private static OpeningControl? Director => OpeningControl.current;

    /// <summary>His talk once the heroes have walked up; its end calls the cow.</summary>
    public void SummonStart()
    {
        if (Director is not { } director || director.Skipped) return;
        director.Talk(openingTalk.vederTalk, Summon);
    }

    /// <summary>The summon: the cinematic of the cow, the camera shaking; the cow's talk follows 5 s after it appears.</summary>
    public void Summon()
    {
        if (Director is not { } director || director.Skipped) return;
        spriteAnim?.SetAnim(animKey.summon);
        if (director.CamaraObject != null)
            NamedTweens.ShakePosition(director.CamaraObject, TweenArgs.Of("x", SummonShake, "time", SummonShakeTime));
        var at = boss_open != null ? boss_open.Transform.Position : Transform.Position;
        if (SummonEffect.current is { } summon)
            summon.ShowSummonEffect(Boss.cow, SummonGrade, TextUnit.GetText(StringFileName.bossName, Boss.cow), at, BossShow);
        else BossShow();
    }

    private void BossShow()
    {
        boss_open?.Show();
        spriteAnim?.SetAnim(animKey.idle);
        Invoke(nameof(BossShowTalkStart), BossShowTalkDelay);
    }

    /// <summary>The cow's appearance talk; its end starts the fight.</summary>
    public void BossShowTalkStart()
    {
        if (Director is not { } director || director.Skipped) return;
        director.Talk(openingTalk.bossShow, director.FightStart);
    }

    /// <summary>Starts his shots: one at once, then one a second until every hero fell.</summary>
    public void AttackStart() => StartRoutine(attackLoop());

    private IEnumerator attackLoop()
    {
        var director = Director;
        while (director is { allHeroDied: false })
        {
            Shoot(director);
            yield return Wait.Seconds(AttackInterval);
        }
    }

    // He picks any hero, fallen ones too; a fallen pick wastes his turn.
    private void Shoot(OpeningControl director)
    {
        spriteAnim?.SetAnim(animKey.attack);
        var target = director.getRandomHero();
        if (target == null || target.died || attackPos == null || target.hitPos == null) return;
        AudioSourcePool.AudioPlay(SfxEffect.mrVederFire);
        MrVederAttackEffectPool.current?.Fire(attackPos, target.hitPos, () =>
        {
            AudioSourcePool.AudioPlay(SfxEffect.mrVederExplosive_giftBox2);
            target.Attacked();
        });
    }

    /// <summary>Warps to the hero's looting point and robs it.</summary>
    public void MovePosAndLooting(OpeningHero target) => StartRoutine(warpAndLoot(target));

    private IEnumerator warpAndLoot(OpeningHero target)
    {
        hero = target;
        targetPos = target.lootingPos != null ? target.lootingPos.Position : target.Transform.Position;
        WarpEffectPool.current?.EffectFire(Transform.Position - new Vector3(0f, WarpBelow, 0f));
        if (MrVederSprite != null) MrVederSprite.Enabled = false;
        yield return Wait.Seconds(WarpTime);
        WarpEffectPool.current?.EffectFire(targetPos - new Vector3(0f, WarpBelow, 0f));
        Transform.Position = targetPos with { Z = targetPos.Y };
        if (MrVederSprite != null) MrVederSprite.Enabled = true;
        spriteAnim?.SetAnim(animKey.attack);
        target.Robbed();
    }
}
