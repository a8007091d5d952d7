namespace RizurMart.Engine;

/// <summary>
/// A pool of template copies made up front, all inactive. <see cref="Get"/> hands out the first one in
/// list order that is not active in the hierarchy (the caller activates it; until then a second
/// <see cref="Get"/> gives the same object). When none is free it grows by one new copy if
/// <see cref="WillGrow"/>, permanently, else it answers null and the request is dropped.
/// </summary>
public sealed class ObjectPool
{
    private readonly Scene _scene;
    private readonly Template _template;
    private readonly Transform? _parent;
    private readonly List<GameObject> _items = new();

    /// <summary>Makes <paramref name="count"/> inactive copies of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public ObjectPool(Scene scene, Template template, Transform? parent, int count, bool willGrow)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        _template = template ?? throw new ArgumentNullException(nameof(template));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _parent = parent;
        WillGrow = willGrow;
        for (int i = 0; i < count; i++) Add();
    }

    /// <summary>Whether the pool makes a new copy when every one is in use.</summary>
    public bool WillGrow { get; set; }

    /// <summary>Every copy the pool made, in list order.</summary>
    public IReadOnlyList<GameObject> Items => _items;

    /// <summary>The first free copy, a new one when growing, or null.</summary>
    public GameObject? Get()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.IsDestroyed)
            {
                // Something outside destroyed a copy: forget it rather than hand out a dead object.
                _items.RemoveAt(i--);
                continue;
            }
            if (!item.ActiveInHierarchy) return item;
        }
        return WillGrow ? Add() : null;
    }

    private GameObject Add()
    {
        var item = _scene.Instantiate(_template, _parent, active: false);
        _items.Add(item);
        return item;
    }
}
