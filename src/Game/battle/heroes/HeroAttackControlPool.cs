using System.Numerics;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The pool of dungeon heroes: 10 made at start, one more whenever all fight; the i-th made has key i.</summary>
public class HeroAttackControlPool : PoolComponent<HeroAttackControl>
{
    /// <summary>The one hero pool of the scene.</summary>
    public static HeroAttackControlPool? current;

    static HeroAttackControlPool() => StaticResets.Register(static () => current = null);

    public HeroAttackControlPool() : base(10)
    {
    }

    /// <summary>Template of a hero.</summary>
    public Template? heroAttackControl;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        EnsureFilled();
    }

    private void EnsureFilled()
    {
        if (!FillOnce(heroAttackControl, Transform)) return;
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++) items[i].hero_key = i;
    }

    /// <summary>Deploys a hero at (x, y, y) of <paramref name="pos"/> for the stage against the boss unit; dropped when none is free and the pool may not grow.</summary>
    public HeroAttackControl? spawnHero(Vector3 pos, BossControl bossControl, int stage)
    {
        ArgumentNullException.ThrowIfNull(bossControl);
        EnsureFilled();
        var hero = _pool.Get(out bool made);
        if (hero == null) return null;
        if (made) hero.hero_key = PooledItems.Count - 1;
        hero.CancelInvoke();
        var place = new Vector3(pos.X, pos.Y, pos.Y);
        hero.GameObject.SetActive(true);
        hero.ThisTransform!.Position = place;
        hero.SetHeroData(stage, bossControl);
        bossControl.againstHeroes.Add(hero);
        bossControl.tempAgainstHeroes.Add(hero);
        WarpEffectPool.current?.EffectFire(place);
        return hero;
    }

    /// <summary>Removes every hero on the field, their timed calls first.</summary>
    public void AllHeroDiable(string caller)
    {
        _ = caller;
        var items = PooledItems;
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].GameObject.ActiveSelf) continue;
            items[i].CancelInvoke();
            items[i].heroDeactive();
        }
    }
}
