using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>The pool of goods pictures that pop up where a hero drops loot or a customer pays.</summary>
public class HeroItemRobPool : Component
{
    /// <summary>The scene's pool.</summary>
    public static HeroItemRobPool? current;

    static HeroItemRobPool() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Pops the picture up under <paramref name="parent"/>; nothing shows until the pool is built.</summary>
    public void ShowItem(Sprite? img, Transform parent)
    {
        _ = img;
        _ = parent;
    }
}
