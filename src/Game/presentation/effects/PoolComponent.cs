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

    /// <summary>Makes the starting copies of <paramref name="template"/> under <paramref name="parent"/>; nothing without a template.</summary>
    protected void FillPool(Template? template, Transform parent)
    {
        if (template != null) _pool.Fill(Scene, template, parent, pooledCount);
    }
}
