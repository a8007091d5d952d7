using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// What every pool of the scene shares: the copies made so far, how many are made at start and whether one more
/// is made when all are busy. Which copy is handed out is the engine's <see cref="Pool{T}"/> rule.
/// </summary>
public abstract class PoolComponent<TItem> : Component where TItem : class
{
    private protected readonly Pool<TItem> _pool = new(willGrow: true);

    /// <param name="count">How many copies are made at start.</param>
    protected PoolComponent(int count) => pooledCount = count;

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

    private bool _filled;

    /// <summary>Makes the starting copies of <paramref name="template"/> under <paramref name="parent"/>; nothing without a template.</summary>
    protected void FillPool(Template? template, Transform parent)
    {
        if (template != null) _pool.Fill(Scene, template, parent, pooledCount);
    }

    /// <summary>
    /// Makes the starting copies the first time it is asked with a template, so a pool used before its own start
    /// is filled on that first use; true only for the call that filled it.
    /// </summary>
    protected bool FillOnce(Template? template, Transform parent)
    {
        if (_filled || template == null) return false;
        _filled = true;
        FillPool(template, parent);
        return true;
    }
}
