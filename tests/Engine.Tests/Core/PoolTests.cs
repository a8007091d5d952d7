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
        Assert.Same(first, pool.Get());
        first.SetActive(true);
        pool.Get()!.SetActive(true);
        pool.Get()!.SetActive(true);
        first.SetActive(false);
        Assert.Same(first, pool.Get());
        first.SetActive(true);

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
}
