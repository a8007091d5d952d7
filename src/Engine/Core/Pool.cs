namespace RizurMart.Engine;

/// <summary>
/// An <see cref="ObjectPool"/> that hands out a component of each copy (the copy's root must carry a
/// <typeparamref name="T"/>). Same rules: first free in list order, grow by one or drop.
/// </summary>
public sealed class Pool<T> where T : class
{
    private readonly ObjectPool _objects;

    /// <summary>Makes <paramref name="count"/> inactive copies of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public Pool(Scene scene, Template template, Transform? parent, int count, bool willGrow)
    {
        _objects = new ObjectPool(scene, template, parent, count, willGrow);
        foreach (var item in _objects.Items) Require(item);
    }

    /// <summary>Whether the pool makes a new copy when every one is in use.</summary>
    public bool WillGrow
    {
        get => _objects.WillGrow;
        set => _objects.WillGrow = value;
    }

    /// <summary>Every copy's object, in list order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects.Items;

    /// <summary>The component of the first free copy, of a new one when growing, or null.</summary>
    public T? Get()
    {
        var item = _objects.Get();
        return item is null ? null : Require(item);
    }

    private static T Require(GameObject item) =>
        item.GetComponent<T>() ?? throw new InvalidOperationException($"The pooled object '{item.Name}' has no {typeof(T).Name}.");
}
