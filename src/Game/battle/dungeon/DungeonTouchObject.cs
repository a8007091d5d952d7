using RizurMart.Bosses;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The dungeon's tap area: a tap makes Ra Rizur fire one shot at the running fight.</summary>
public class DungeonTouchObject : TouchableObject
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        touchAction ??= touchDungeon;
    }

    protected override void OnStart()
    {
        base.OnStart();
        addTouchEvent(touchDungeon);
    }

    /// <summary>One shot of Ra Rizur, paid with the fighting boss's spheres; he fires only during a fight.</summary>
    public void touchDungeon() => MRVederControl.current?.AttackHero();
}
