using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The pool of parts-based heroes: 100 made at start; a request takes the first free one, and one more is made
/// when all are out and the pool may grow.
/// </summary>
public class HeroObjectPool : PoolComponent<HeroObject>
{
    /// <summary>The one parts-based hero pool of the scene.</summary>
    public static HeroObjectPool? current;

    static HeroObjectPool() => StaticResets.Register(static () => current = null);

    public HeroObjectPool() : base(100)
    {
    }

    /// <summary>Makes one figure.</summary>
    public Template? heroObject;

    protected override Template? PoolTemplate => heroObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// Hands out a figure at local <paramref name="pos"/> under <paramref name="parent"/>, carrying goods rolled for
    /// its stage (stage 1 in the mart), patrolling in the mart and attacking elsewhere, dressed; none when all are
    /// out and the pool may not grow. A figure made for the request carries a dungeon hero's goods of
    /// <paramref name="lv"/> and keeps the template's move type.
    /// </summary>
    public HeroObject? getHeroObject(Vector3 pos, Transform parent, Dungeon dungeon, Boss boss, int lv, bool isMart)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var hero = NextFree(out bool made);
        if (hero == null) return null;
        hero.GameObject.SetActive(true);
        hero.Transform.SetParent(parent);
        hero.Transform.LocalPosition = pos;
        var goods = ItemStaticData.current;
        if (made)
        {
            if (goods != null) hero.heroBelongings = goods.getHeroBelongings(lv, true, boss);
        }
        else
        {
            if (goods != null) hero.heroBelongings = goods.getHeroBelongings(isMart ? 1 : lv, false, boss);
            hero.moveType = isMart ? HeroMovement.HeroMoveType.patrol : HeroMovement.HeroMoveType.attack;
        }
        hero.HeroSetting();
        return hero;
    }
}
