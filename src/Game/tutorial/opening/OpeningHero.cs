using System.Collections;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>
/// One of the four heroes of the opening: it warps in, walks up, strikes the cow until it falls and is robbed.
/// Its hit points live only in the scene.
/// </summary>
public sealed class OpeningHero : Component
{
    /// <summary>The keys of its sprite animation.</summary>
    public enum animKey { idle, walk, attack }

    /// <summary>Seconds between two of its blows.</summary>
    public const float AttackInterval = 1f;

    public SpriteAnimator? spriteAnim;
    public GageNoneUI? hpGage;
    public SpriteRenderer? HeroSpriteRenderer;
    public Sprite? heroDieAfter, die1, die2;
    public bool isWizard;
    public int Hp = 1000, currentHp = 1000, attackPoint = 100;
    public Sprite? wizardBulletImage;
    public AnimationClip? explosiveAnim;
    public Transform? itemShowTransform;
    public Sprite?[] belongingsImgs = [];
    public Transform? movePos, hitPos, lootingPos;
    public bool died;

    /// <summary>Shows the hero and its gauge once it has warped in.</summary>
    public void Show()
    {
        if (HeroSpriteRenderer != null) HeroSpriteRenderer.Enabled = true;
        hpGage?.GameObject.SetActive(true);
    }

    /// <summary>Starts its attack loop: a blow at once, then one a second until it falls.</summary>
    public void AttackStart() => StartRoutine(attackLoop());

    private IEnumerator attackLoop()
    {
        while (!died)
        {
            Strike();
            yield return Wait.Seconds(AttackInterval);
        }
    }

    private void Strike()
    {
        spriteAnim?.SetAnim(animKey.attack);
        var boss = OpeningBoss.current;
        if (boss == null) return;
        if (isWizard)
        {
            AudioSourcePool.AudioPlay(AttackType.magicFire);
            BulletPool.current?.getBullet(Transform.Position)?.Fire(boss.HitPos(), wizardBulletImage, explosiveAnim, boss.Attacked);
        }
        else
        {
            AudioSourcePool.AudioPlay(AttackType.mili);
            boss.Attacked();
        }
    }

    /// <summary>
    /// One hit from the cow or Ra Rizur. A shot still in flight when the hero fell hits it again: it stays at 0
    /// and falls once more, which the director's all-fallen check takes only once.
    /// </summary>
    public void Attacked()
    {
        currentHp -= attackPoint;
        if (currentHp <= 0)
        {
            currentHp = 0;
            died = true;
            if (spriteAnim != null) spriteAnim.Enabled = false;
            hpGage?.GameObject.SetActive(false);
            if (HeroSpriteRenderer != null) HeroSpriteRenderer.Sprite = die1;
            OpeningControl.current?.CheckAllHeroDied();
        }
        hpGage?.SetValue(currentHp, Hp);
    }

    /// <summary>The fallen hero's last picture, before it is robbed.</summary>
    public void ShowFall()
    {
        if (HeroSpriteRenderer != null) HeroSpriteRenderer.Sprite = die2;
    }

    /// <summary>Robbed: the plundered look, and its goods spring out one after another with a sound.</summary>
    public void Robbed() => StartRoutine(showLoot());

    /// <summary>Seconds between two of its goods springing out.</summary>
    public const float LootInterval = 0.1f;

    private IEnumerator showLoot()
    {
        if (HeroSpriteRenderer != null) HeroSpriteRenderer.Sprite = heroDieAfter;
        foreach (var img in belongingsImgs)
        {
            AudioSourcePool.AudioPlay(SfxEffect.bossRob);
            if (itemShowTransform != null) HeroItemRobPool.current?.ShowItem(img, itemShowTransform);
            yield return Wait.Seconds(LootInterval);
        }
    }
}
