using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The queue heroes: <see cref="pooledCount"/> made at start, one more whenever all are in line.</summary>
public class HeroControlPool : Component
{
    /// <summary>The one hero pool of the scene.</summary>
    public static HeroControlPool? current;

    static HeroControlPool() => StaticResets.Register(static () => current = null);

    /// <summary>Template of a queue hero.</summary>
    public Template? heroControl;
    public int pooledCount = 50;
    private readonly Pool<HeroControl> _pool = new(willGrow: true);

    /// <summary>Make a new hero when all are in line.</summary>
    public bool WillGrow
    {
        get => _pool.WillGrow;
        set => _pool.WillGrow = value;
    }

    /// <summary>Every hero made so far, in the order made.</summary>
    public IReadOnlyList<HeroControl> PooledItems => _pool.Items;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (heroControl != null) _pool.Fill(Scene, heroControl, Transform, pooledCount);
    }

    /// <summary>A free hero (a new one when growing), active at (x, y, y) of <paramref name="pos"/>; null when none is free.</summary>
    public HeroControl? getHero(Vector3 pos)
    {
        var hero = _pool.Get();
        if (hero == null) return null;
        hero.GameObject.SetActive(true);
        hero.Transform.Position = new Vector3(pos.X, pos.Y, pos.Y);
        return hero;
    }
}
