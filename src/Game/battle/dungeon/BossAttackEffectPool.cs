using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The pool of boss shots: 20 made at start, one more whenever all fly; the opening scene uses it too.</summary>
public class BossAttackEffectPool : PoolComponent<BossAttackEffect>
{
    /// <summary>The one boss-shot pool of the scene.</summary>
    public static BossAttackEffectPool? current;

    static BossAttackEffectPool() => StaticResets.Register(static () => current = null);

    public BossAttackEffectPool() : base(20)
    {
    }

    /// <summary>Template of a shot.</summary>
    public Template? attackEffect;

    protected override Template? PoolTemplate => attackEffect;

    private Sprite?[] _effectImages = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Fires one shot from <paramref name="FirePos"/> at <paramref name="Target"/>; dropped when none is free and the pool may not grow.</summary>
    public BossAttackEffect? Fire(Transform FirePos, Transform Target, bool arc, Action? _hitAction)
    {
        var shot = Launch(FirePos);
        shot?.Fire(Target, arc, _hitAction);
        return shot;
    }

    /// <summary>As the other <c>Fire</c>; on arrival <paramref name="taker"/> takes <paramref name="damage"/>, with no closure made for the shot.</summary>
    public BossAttackEffect? Fire(Transform FirePos, Transform Target, bool arc, Action<long> taker, long damage)
    {
        var shot = Launch(FirePos);
        shot?.Fire(Target, arc, taker, damage);
        return shot;
    }

    private BossAttackEffect? Launch(Transform FirePos)
    {
        var shot = NextFree(out bool made);
        if (shot == null) return null;
        if (made && _effectImages.Length > 0) shot.SetAnimSprite(_effectImages);
        shot.Transform.Position = FirePos.Position;
        shot.GameObject.SetActive(true);
        return shot;
    }

    /// <summary>Gives every shot the fighting boss's shot frames.</summary>
    public void BulletSetting(Sprite?[] effectImages)
    {
        EnsureFilled();
        _effectImages = effectImages;
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++) items[i].SetAnimSprite(effectImages);
    }

    /// <summary>Every shot goes, its hit action cleared.</summary>
    public void AllBulletDisable()
    {
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++)
            if (items[i].GameObject.ActiveSelf || items[i].hitAction != null || items[i].hitDamageAction != null) items[i].Disable();
    }
}
