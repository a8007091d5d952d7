using System.Collections;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>The cow of the opening: summoned by Ra Rizur, it shoots at the heroes; it cannot fall.</summary>
public sealed class OpeningBoss : Component
{
    /// <summary>The keys of its sprite animation.</summary>
    public enum animKey { idle, attack }

    /// <summary>The one opening boss of the scene.</summary>
    public static OpeningBoss? current;

    static OpeningBoss() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds between two volleys, and how long a hit shakes it.</summary>
    public const float AttackInterval = 1f, HitShakeTime = 0.1f;

    /// <summary>How many heroes a volley aims at: the first four of the director's list.</summary>
    public const int Targets = 4;

    public Transform[] hitPos = [];
    public SpriteRenderer? bossSpriteRenderer;
    public GageNoneUI? gage;
    public SpriteAnimator? spriteAnim;
    public Transform? FirePos;
    public BossAttackEffectPool? bossAttackEffect;
    public Vector3 hitShakeAmount = new(0.05f, 0.05f, 0f);
    public int maxHp = 1000, currentHp = 1000, heroAttackPoint = 10;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Where a hero's shot lands: one of its hit points, at random.</summary>
    public Vector3 HitPos() => hitPos.Length == 0 ? Transform.Position : hitPos[GameRandom.Shared.Range(0, hitPos.Length)].Position;

    /// <summary>Shows it when the summon calls back.</summary>
    public void Show()
    {
        spriteAnim?.SetAnim(animKey.idle);
        gage?.GameObject.SetActive(true);
        if (bossSpriteRenderer != null) bossSpriteRenderer.Enabled = true;
    }

    /// <summary>Starts its volleys, with the cow's shot pictures: one at once, then one a second until every hero fell.</summary>
    public void AttackStart()
    {
        if (BossImagePool.current is { } images) bossAttackEffect?.BulletSetting(images.getBossObject(Boss.cow).effectSprites);
        StartRoutine(attackLoop());
    }

    private IEnumerator attackLoop()
    {
        var director = OpeningControl.current;
        while (director is { allHeroDied: false })
        {
            Volley(director.heroes);
            yield return Wait.Seconds(AttackInterval);
        }
    }

    private void Volley(List<OpeningHero> heroes)
    {
        AudioSourcePool.AudioPlay(Boss.cow);
        spriteAnim?.SetAnim(animKey.attack);
        for (int i = 0; i < Targets; i++)
        {
            var hero = heroes[i];
            if (hero.died || FirePos == null || hero.hitPos == null) continue;
            bossAttackEffect?.Fire(FirePos, hero.hitPos, true, hero.Attacked);
        }
    }

    /// <summary>One hero hit: only shown, the cow has no fall.</summary>
    public void Attacked()
    {
        currentHp -= heroAttackPoint;
        gage?.SetValue(currentHp, maxHp);
        AudioSourcePool.AudioPlay(SfxEffect.bossHit);
        NamedTweens.ShakePosition(GameObject, TweenArgs.Of("amount", hitShakeAmount, "time", HitShakeTime));
    }
}
