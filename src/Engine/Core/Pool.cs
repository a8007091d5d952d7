namespace RizurMart.Engine;

/// <summary>
/// The pool rule: copies of a template made up front, all inactive. <see cref="Get()"/> hands out the first
/// copy in list order that is not active in the hierarchy (the caller activates it; until then a second
/// <see cref="Get()"/> gives the same copy). When none is free it makes one more copy if
/// <see cref="WillGrow"/>, permanently, else it answers null and the request is dropped.
/// <para><typeparamref name="T"/> is what each copy is handed out as: its root object, the root's transform, or
/// a component on the root.</para>
/// </summary>
/// <remarks>
/// A component whose fields name the template keeps an empty pool from its construction (so its grow switch
/// can be set at any time) and fills it once those fields are set. Until then there is nothing to copy and
/// every request is dropped.
/// </remarks>
public class Pool<T> where T : class
{
    private readonly List<GameObject> _objects = new();
    private readonly List<T> _items = new();
    private Scene? _scene;
    private Template? _template;
    private Transform? _parent;

    /// <summary>An empty pool, to be filled by <see cref="Fill"/>.</summary>
    public Pool(bool willGrow) => WillGrow = willGrow;

    /// <summary>Makes <paramref name="count"/> inactive copies of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public Pool(Scene scene, Template template, Transform? parent, int count, bool willGrow)
        : this(willGrow) => Fill(scene, template, parent, count);

    /// <summary>Whether the pool makes a new copy when every one is in use.</summary>
    public bool WillGrow { get; set; }

    /// <summary>Every copy as handed out, in list order.</summary>
    public IReadOnlyList<T> Items => _items;

    /// <summary>Every copy's root object, in list order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>
    /// Makes <paramref name="count"/> inactive copies of <paramref name="template"/> under <paramref name="parent"/>;
    /// growth later copies the same template under the same parent. A pool is filled once.
    /// </summary>
    public void Fill(Scene scene, Template template, Transform? parent, int count)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (_template is not null) throw new InvalidOperationException("The pool is filled already.");
        _scene = scene;
        _template = template;
        _parent = parent;
        for (int i = 0; i < count; i++) Add();
    }

    /// <summary>The first free copy, a new one when growing, or null.</summary>
    public T? Get() => Get(out _);

    /// <summary>As <see cref="Get()"/>; <paramref name="made"/> tells whether the copy was made for this request.</summary>
    public T? Get(out bool made)
    {
        made = false;
        for (int i = 0; i < _objects.Count; i++)
        {
            var copy = _objects[i];
            if (copy.IsDestroyed)
            {
                // Something outside destroyed a copy: forget it rather than hand out a dead object.
                _objects.RemoveAt(i);
                _items.RemoveAt(i--);
                continue;
            }
            if (!copy.ActiveInHierarchy) return _items[i];
        }
        if (!WillGrow || _template is null) return null;
        made = true;
        return Add();
    }

    private T Add()
    {
        var copy = _scene!.Instantiate(_template!, _parent, active: false);
        var item = copy as T ?? copy.Transform as T ?? copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"The pooled object '{copy.Name}' has no {typeof(T).Name}.");
        _objects.Add(copy);
        _items.Add(item);
        return item;
    }
}
