using System.Numerics;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The queue heroes: <see cref="PoolComponent{TItem}.pooledCount"/> made at start, one more whenever all are in line.</summary>
public class HeroControlPool : PoolComponent<HeroControl>
{
    /// <summary>The one hero pool of the scene.</summary>
    public static HeroControlPool? current;

    static HeroControlPool() => StaticResets.Register(static () => current = null);

    public HeroControlPool() : base(50)
    {
    }

    /// <summary>Template of a queue hero.</summary>
    public Template? heroControl;

    protected override Template? PoolTemplate => heroControl;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>A free hero (a new one when growing), active at (x, y, y) of <paramref name="pos"/>; null when none is free.</summary>
    public HeroControl? getHero(Vector3 pos)
    {
        var hero = NextFree();
        if (hero == null) return null;
        hero.GameObject.SetActive(true);
        hero.Transform.Position = new Vector3(pos.X, pos.Y, pos.Y);
        return hero;
    }
}
