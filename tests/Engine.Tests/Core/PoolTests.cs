/*
 * Checks which copy a pool hands out, when it grows and how it drops destroyed copies. Get does
 * not activate what it returns: the caller does that, and the active state is what marks a copy as
 * taken. Make numbers its items through one counter, so an expected name tells both which copy
 * came back and when it was made.
 */
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Core;

public class PoolTests
{
    private readonly Scene _scene = new();
    private readonly Transform _parent;
    private int _made;

    public PoolTests()
    {
        _parent = _scene.CreateObject("pool").Transform;
        // The scene must be running so that copies made later go through creation at once.
        _scene.Begin();
    }

    private GameObject Make(Transform? parent)
    {
        var item = _scene.CreateObject($"item{_made++}", parent);
        item.AddComponent<Bare>();
        return item;
    }

    [Fact]
    public void GetHandsOutTheFirstInactiveInListOrderThenGrowsByOne()
    {
        var pool = new ObjectPool(_scene, Make, _parent, 3, willGrow: true);
        Assert.All(pool.Items, item => Assert.False(item.ActiveSelf));
        Assert.Equal(3, _parent.ChildCount);

        var first = pool.Get()!;
        // Nobody has activated the first copy yet, so a second request gets the same one.
        Assert.Same(first, pool.Get());
        first.SetActive(true);
        pool.Get()!.SetActive(true);
        pool.Get()!.SetActive(true);
        // Switching a copy off returns it to the pool, with no separate call. Being first in the
        // list, it is handed out next.
        first.SetActive(false);
        Assert.Same(first, pool.Get());
        first.SetActive(true);

        // With all three copies active, the pool makes one more, and the counter names it item3.
        var grown = pool.Get();
        Assert.Equal("item3", grown!.Name);
        Assert.Equal(4, pool.Items.Count);
        Assert.Same(_parent, grown.Transform.Parent);
    }

    [Fact]
    public void WithoutGrowthAFullPoolDropsTheRequest()
    {
        var pool = new Pool<Bare>(_scene, Make, _parent, 2, willGrow: false);
        pool.Get()!.GameObject.SetActive(true);
        pool.Get()!.GameObject.SetActive(true);

        Assert.Null(pool.Get());
        Assert.Equal(2, pool.Objects.Count);
    }

    [Fact]
    public void ADestroyedCopyIsNeverHandedOut()
    {
        var pool = new ObjectPool(_scene, Make, _parent, 2, willGrow: false);
        pool.Items[0].Destroy();
        Assert.Equal("item1", pool.Get()!.Name);
    }

    [Fact]
    public void ForgettingADestroyedCopyKeepsTheTypedListInStepWithTheObjects()
    {
        var pool = new Pool<Bare>(_scene, Make, _parent, 3, willGrow: false);
        pool.Objects[0].Destroy();
        // This request comes across the destroyed item0, drops it from both lists and hands out
        // item1. Were only one list trimmed, the indexes would drift apart and item2 would be
        // paired with the wrong object.
        pool.Get()!.GameObject.SetActive(true);

        Assert.Equal(["item1", "item2"], pool.Objects.Select(o => o.Name));
        Assert.Equal(pool.Objects, pool.Items.Select(b => b.GameObject));
        Assert.Equal("item2", pool.Get()!.GameObject.Name);
    }

    [Fact]
    public void ACopySwitchedOnUnderASwitchedOffParentIsFree()
    {
        var pool = new ObjectPool(_scene, Make, _parent, 2, willGrow: false);
        var anchor = _scene.CreateObject("anchor");
        var lent = pool.Get()!;
        lent.SetActive(true);
        lent.Transform.SetParent(anchor.Transform);
        // The lent copy keeps its own active flag, but the parent makes it inactive in the
        // hierarchy. That effective state decides whether it is free, and it comes before item1 in
        // the list.
        anchor.SetActive(false);

        Assert.Same(lent, pool.Get());
    }

    [Fact]
    public void ACopyIsHandedOutAsItsRootItsTransformOrAComponent()
    {
        Assert.Equal("item0", new Pool<GameObject>(_scene, Make, _parent, 1, willGrow: false).Get()!.Name);
        Assert.Equal("item1", new Pool<Transform>(_scene, Make, _parent, 1, willGrow: false).Get()!.GameObject.Name);
        Assert.Equal("item2", new Pool<Bare>(_scene, Make, _parent, 1, willGrow: false).Get()!.GameObject.Name);
        // Make adds no Probe, so the typed pool fails while it is being filled and not at the
        // first request.
        Assert.Throws<InvalidOperationException>(() => new Pool<Probe>(_scene, Make, _parent, 1, willGrow: false));
    }

    [Fact]
    public void GetTellsWhetherTheCopyWasMadeForTheRequest()
    {
        var pool = new Pool<Bare>(_scene, Make, _parent, 1, willGrow: true);
        var first = pool.Get(out bool made)!;
        Assert.False(made);
        first.GameObject.SetActive(true);

        Assert.Equal("item1", pool.Get(out made)!.GameObject.Name);
        Assert.True(made);
        // The grown item1 was not activated, so this request finds it free and reports that
        // nothing was made.
        Assert.NotNull(pool.Get(out made));
        Assert.False(made);
    }

    [Fact]
    public void AnEmptyPoolDropsRequestsUntilFilledAndKeepsTheGrowSwitchSetBefore()
    {
        var pool = new Pool<Bare>(willGrow: true);
        // Growth is switched on, but before Fill there is nothing to make a copy with, so the
        // request gives null.
        Assert.Null(pool.Get(out bool made));
        Assert.False(made);
        Assert.Empty(pool.Items);

        pool.WillGrow = false;
        pool.Fill(_scene, Make, _parent, 1);
        pool.Get()!.GameObject.SetActive(true);
        Assert.Null(pool.Get());
        Assert.Single(pool.Items);

        pool.WillGrow = true;
        Assert.Equal("item1", pool.Get()!.GameObject.Name);
        // A pool can be filled once; a second Fill throws.
        Assert.Throws<InvalidOperationException>(() => pool.Fill(_scene, Make, _parent, 1));
    }
}
