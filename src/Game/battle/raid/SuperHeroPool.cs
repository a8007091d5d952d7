using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The pool of raid super heroes; the raid team is not built yet, so it brings nobody.</summary>
public partial class SuperHeroPool : Component
{
    /// <summary>The one super-hero pool of the scene.</summary>
    public static SuperHeroPool? current;

    static SuperHeroPool() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Brings the raid team of a stage at the spawn points.</summary>
    public virtual void SpawnHero(Transform[] spawnPoints, int raid) { }

    /// <summary>Removes every super hero from the field.</summary>
    public virtual void AllHeroDiable() { }
}
