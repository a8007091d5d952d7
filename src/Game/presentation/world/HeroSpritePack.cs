using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>Every hero sprite pack (per armour), attack effect (per attack kind) and thumbnail of the game.</summary>
public class HeroSpritePack : Component
{
    /// <summary>The one pack holder of the scene.</summary>
    public static HeroSpritePack? current;

    static HeroSpritePack() => StaticResets.Register(() => current = null);

    /// <summary>The animations a pack holds.</summary>
    public enum animType
    {
        idle,
        attack,
        walk,
        die,
    }

    /// <summary>One armour's animations.</summary>
    public sealed class spritePack
    {
        public armor key;
        public Sprite[] idle = [];
        public Sprite[] attack = [];
        public int[] attackKeyframe = [];
        /// <summary>Seconds per attack frame.</summary>
        public float attackFramerate;
        public Sprite[] walk = [];
        public Sprite[] die = [];
    }

    /// <summary>One attack kind's shot and explosion.</summary>
    public sealed class heroAttackEffect
    {
        public AttackType attackType;
        public Sprite? bulletImg;
        public AnimationClip? explosiveAnimController;
    }

    /// <summary>The sprite of a dead hero.</summary>
    public Sprite? HeroDieSprite;
    public heroAttackEffect[] attackEffects = [];
    /// <summary>Index = armour value − 1.</summary>
    public Sprite[] thumbnails = [];
    public spritePack[] packs = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The first pack of <paramref name="key"/>, or an empty one.</summary>
    public spritePack getSpritePack(armor key)
    {
        foreach (var pack in packs)
            if (pack.key == key) return pack;
        return new spritePack();
    }

    /// <summary>The first effect of <paramref name="type"/>, or an empty one.</summary>
    public heroAttackEffect getHeroAttackEffect(AttackType type)
    {
        foreach (var effect in attackEffects)
            if (effect.attackType == type) return effect;
        return new heroAttackEffect();
    }

    /// <summary>The thumbnail of an armour above none.</summary>
    public Sprite getThumbnailImg(armor key) => thumbnails[(int)key - 1];
}
