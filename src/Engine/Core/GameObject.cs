namespace RizurMart.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer for camera culling, its own active flag, a transform and a list
/// of components. Create it with <see cref="Scene.CreateObject"/>.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag every object has until it is given another.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private int _layer;

    internal GameObject(Scene scene, string name, bool active)
    {
        Scene = scene;
        Name = name;
        ActiveSelf = active;
        Transform = new Transform(this);
    }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag (colliders report it, e.g. "Hero").</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0..31; cameras draw only the layers in their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>True when this object and every ancestor are active and the object is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>True once <see cref="Destroy"/> has run.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// Sets the object's own active flag. Components whose active-and-enabled state changes get
    /// <c>OnEnabled</c>/<c>OnDisabled</c> at once, parent before children; deactivation stops their
    /// routines but keeps their timed calls. A component activated here gets its <c>OnStart</c> at the next
    /// start pass (the next frame, or this one when called during the start pass).
    /// </summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        Scene.Lifecycle.RefreshSubtree(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds <paramref name="component"/>. During scene building or inside <see cref="Scene.Instantiate"/>
    /// its <c>OnCreate</c> waits until the batch ends (ordered by creation priority); otherwise it runs now.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        if (component.IsAttached) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        Scene.Lifecycle.Added(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.
    /// Inactive objects are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Destroys the object and its subtree at once: live components get <c>OnDisabled</c>, then every
    /// created component gets <c>OnDestroyed</c>; their timed calls and routines end and the object leaves
    /// its parent. No further callback of this frame reaches it, even when it destroys itself in its own
    /// <c>OnFrame</c>.
    /// </summary>
    public void Destroy() => Scene.Lifecycle.Destroy(this);

    internal List<Component> ComponentList => _components;

    /// <inheritdoc />
    public override string ToString() => Name;
}
