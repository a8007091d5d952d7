using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// What every pool of the scene shares: the copies made so far, how many are made at start and whether one more
/// is made when all are busy. Which copy is handed out is the engine's <see cref="Pool{T}"/> rule.
/// </summary>
/// <remarks>
/// The starting copies are made once, at the pool's start or at the first request if that comes earlier, and only
/// once the template is set; until then every request is dropped.
/// </remarks>
public abstract class PoolComponent<TItem> : Component where TItem : class
{
    private readonly Pool<TItem> _pool = new(willGrow: true);
    private readonly bool _fillAtStart;
    private bool _filled;

    /// <param name="count">How many copies are made at start.</param>
    /// <param name="fillAtStart">False for a pool that makes its copies only when first asked.</param>
    protected PoolComponent(int count, bool fillAtStart = true)
    {
        pooledCount = count;
        _fillAtStart = fillAtStart;
    }

    /// <summary>Every copy made so far, in the order made.</summary>
    public IReadOnlyList<TItem> PooledItems => _pool.Items;

    /// <summary>How many copies are made at start.</summary>
    public int pooledCount;

    /// <summary>Make a new copy when all are in use.</summary>
    public bool WillGrow
    {
        get => _pool.WillGrow;
        set => _pool.WillGrow = value;
    }

    /// <summary>What each copy is made from.</summary>
    protected abstract Template? PoolTemplate { get; }

    /// <summary>Where idle copies wait; this object when not set.</summary>
    public Transform? parentTransform;

    protected override void OnStart()
    {
        base.OnStart();
        if (_fillAtStart) EnsureFilled();
    }

    /// <summary>Makes the starting copies the first time there is a template to copy.</summary>
    protected void EnsureFilled()
    {
        if (_filled || PoolTemplate is not { } template) return;
        _filled = true;
        _pool.Fill(Scene, template, parentTransform ?? Transform, pooledCount);
        OnFilled();
    }

    /// <summary>Called once, right after the starting copies are made.</summary>
    protected virtual void OnFilled()
    {
    }

    /// <summary>The first free copy, a new one when all are busy and the pool grows, else null.</summary>
    protected TItem? NextFree() => NextFree(out _);

    /// <summary>As <see cref="NextFree()"/>; <paramref name="made"/> tells whether the copy was made for this request.</summary>
    protected TItem? NextFree(out bool made)
    {
        EnsureFilled();
        return _pool.Get(out made);
    }
}
