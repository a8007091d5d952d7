using System.Collections.Concurrent;
using System.Reflection;

namespace RizurMart.Engine;

/// <summary>
/// The component lifecycle of one scene: creation batches ordered by priority, the live state
/// (active in hierarchy and enabled) with its enable/disable callbacks, the start queue, the frame and
/// late-frame passes and destruction. Passes iterate by index up to the count at their start and
/// destroyed components are removed only after the frame, so callbacks may add, switch and destroy freely.
/// Each callback is guarded by the scene's failure policy; its state (created, live, started, destroyed) is
/// settled before the call, so a throwing callback leaves the lifecycle consistent either way.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Late)> Overrides = new();
    private static readonly Predicate<Component> IsDestroyedComponent = c => c.IsDestroyed;

    private readonly Scene _scene;
    private readonly List<Component> _attached = new();
    private readonly List<Component> _frameReceivers = new();
    private readonly List<Component> _lateReceivers = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _pendingCreation = new();
    private readonly List<Transform[]> _childrenCopies = new();
    private int _batchDepth;
    private int _copyDepth;
    private bool _needsCompaction;

    public Lifecycle(Scene scene) => _scene = scene;

    public bool HasBegun { get; private set; }

    /// <summary>Every attached component in the order added (destroyed ones until the frame ends).</summary>
    public List<Component> Attached => _attached;

    public void Begin()
    {
        if (HasBegun) return;
        HasBegun = true;
        FlushCreation();
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        _batchDepth--;
        if (_batchDepth == 0 && HasBegun) FlushCreation();
    }

    public void Added(Component component)
    {
        _attached.Add(component);
        if (!HasBegun || _batchDepth > 0) _pendingCreation.Add(component);
        else
        {
            Create(component);
            RefreshLive(component);
        }
    }

    public void RefreshSubtree(GameObject gameObject)
    {
        // Components are only ever appended, so indexing the live list is safe; children can move away
        // inside a callback, so they are walked from a copy. This runs on every SetActive, so the copies are
        // the scene's own, one per depth: the shared array pool drops its arrays when the collector trims it,
        // and a scrolling list would then allocate again.
        var components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++) RefreshLive(components[i]);
        var children = gameObject.Transform.Children;
        int count = children.Count;
        if (count == 0) return;
        var copy = ChildrenCopy(_copyDepth, count);
        _copyDepth++;
        try
        {
            for (int i = 0; i < count; i++) copy[i] = children[i];
            for (int i = 0; i < count; i++) RefreshSubtree(copy[i].GameObject);
        }
        finally
        {
            _copyDepth--;
            Array.Clear(copy, 0, count);
        }
    }

    private Transform[] ChildrenCopy(int depth, int count)
    {
        while (_childrenCopies.Count <= depth) _childrenCopies.Add([]);
        var copy = _childrenCopies[depth];
        if (copy.Length < count) _childrenCopies[depth] = copy = new Transform[Math.Max(count, 2 * copy.Length)];
        return copy;
    }

    public void RefreshLive(Component component)
    {
        bool live = component.Created && !component.IsDestroyed && component.Enabled && component.GameObject.ActiveInHierarchy;
        if (live == component.Live) return;
        component.Live = live;
        if (live)
        {
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                _startQueue.Add(component);
            }
            component.OnLiveChanged(true);
            try { component.OnEnabled(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
        else
        {
            _scene.Routines.StopAll(component, null);
            component.OnLiveChanged(false);
            try { component.OnDisabled(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
    }

    public void RunStarts()
    {
        // Components made live by an OnStart join this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            component.StartQueued = false;
            if (!component.Live || component.Started) continue;
            component.Started = true;
            try { component.OnStart(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
        _startQueue.Clear();
    }

    public void RunFrames()
    {
        for (int i = 0, n = _frameReceivers.Count; i < n; i++)
        {
            var component = _frameReceivers[i];
            if (!component.Live || !component.Started) continue;
            try { component.OnFrame(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
    }

    public void RunLateFrames()
    {
        for (int i = 0, n = _lateReceivers.Count; i < n; i++)
        {
            var component = _lateReceivers[i];
            if (!component.Live || !component.Started) continue;
            try { component.OnLateFrame(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
    }

    public void NotifyAppPause(bool paused)
    {
        for (int i = 0; i < _attached.Count; i++)
        {
            var component = _attached[i];
            if (!component.Live) continue;
            try { component.OnAppPause(paused); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
    }

    public void NotifyAppQuit()
    {
        for (int i = 0; i < _attached.Count; i++)
        {
            var component = _attached[i];
            if (!component.Live) continue;
            try { component.OnAppQuit(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
        }
    }

    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        MarkDestroyed(gameObject);
        RefreshSubtree(gameObject);
        FinishDestroy(gameObject);
        gameObject.Transform.Detach();
        _needsCompaction = true;
    }

    public void EndFrame()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _attached.RemoveAll(IsDestroyedComponent);
        _frameReceivers.RemoveAll(IsDestroyedComponent);
        _lateReceivers.RemoveAll(IsDestroyedComponent);
    }

    private void FlushCreation()
    {
        if (_pendingCreation.Count == 0) return;
        // Stable order: priority first, then the order the components were added.
        var batch = _pendingCreation.OrderBy(c => c.CreationPriority).ToArray();
        _pendingCreation.Clear();
        foreach (var component in batch)
            if (!component.IsDestroyed) Create(component);
        foreach (var component in batch) RefreshLive(component);
    }

    private void Create(Component component)
    {
        if (component.Created) return;
        component.Created = true;
        var (frame, late) = Overrides.GetOrAdd(component.GetType(), FindOverrides);
        if (frame) _frameReceivers.Add(component);
        if (late) _lateReceivers.Add(component);
        component.OnEngineCreate();
        try { component.OnCreate(); }
        catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
    }

    // Only components that override a frame callback join its pass, so thousands of plain components cost nothing per frame.
    private static (bool, bool) FindOverrides(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return (type.GetMethod(nameof(Component.OnFrame), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component),
            type.GetMethod(nameof(Component.OnLateFrame), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component));
    }

    private static void MarkDestroyed(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var child in gameObject.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void FinishDestroy(GameObject gameObject)
    {
        var components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            component.IsDestroyed = true;
            _scene.Scheduler.Cancel(component, null);
            _scene.Routines.StopAll(component, null);
            if (!component.Created) continue;
            component.OnEngineDestroy();
            try { component.OnDestroyed(); }
            catch (Exception e) when (_scene.CallbackFailed is { } failed) { failed(e, component); }
            component.RunReleases();
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) FinishDestroy(children[i].GameObject);
    }
}
