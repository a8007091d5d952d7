using System.Collections;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the callbacks it needs; an override calls
/// the base first, so a chain of subclasses runs in slot order.
/// <para>Lifecycle, in this order:</para>
/// <list type="number">
/// <item><c>OnCreate</c>: once, for every component, active or not. A scene build or an
/// <see cref="Scene.Instantiate"/> creates its components together, lower <see cref="CreationPriority"/>
/// first, ties in the order they were added; a component added outside a batch is created at once.</item>
/// <item><c>OnEnabled</c>/<c>OnDisabled</c>: whenever "object active in hierarchy and component
/// <see cref="Enabled"/>" changes; in a batch every <c>OnEnabled</c> follows every <c>OnCreate</c>.</item>
/// <item><c>OnStart</c>: once, at the start pass of the first frame in which the component is live, after
/// every <c>OnCreate</c> of its batch and before its first <c>OnFrame</c>.</item>
/// <item><c>OnFrame</c>, then timed calls, routines, steppers, <c>OnLateFrame</c>, triggers (see
/// <see cref="Scene.Step"/>).</item>
/// <item><c>OnAppPause</c>/<c>OnAppQuit</c>: to live components when the host reports them.</item>
/// <item><c>OnDestroyed</c>: once, when the object is destroyed.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private Dictionary<string, Action>? _timed;
    private Dictionary<string, Func<IEnumerator>>? _routineFactories;
    private Action? _releases;

    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    internal int TimedCount;
    internal int RoutineCount;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not on an object yet.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The scene of the object.</summary>
    public Scene Scene => GameObject.Scene;

    /// <summary>The scene clock.</summary>
    public Clock Clock => GameObject.Scene.Clock;

    /// <summary>
    /// The component's own flag, separate from the object's active flag. Turning it off raises
    /// <c>OnDisabled</c> (when it was live), stops its routines and skips its frame callbacks; its timed
    /// calls stay pending.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) _gameObject.Scene.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>True while the component is enabled, created, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>True once the component's object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Creation order within a batch: lower runs <c>OnCreate</c> first. The save store and the main
    /// controller use negative values so that they are created before anything reads a record.
    /// </summary>
    public virtual int CreationPriority => 0;

    internal bool IsAttached => _gameObject is not null;

    // Also true inside OnCreate of an active object, before the component turns live.
    internal bool CanRunRoutines => !IsDestroyed && _enabled && _gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Once, when the component comes into being (also for inactive objects).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>When the component becomes live (active in hierarchy and enabled).</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>When the component stops being live.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>The per-frame step.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>After every component's <see cref="OnFrame"/>, the timed calls, routines and tweens of the frame.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>When the application is about to quit.</summary>
    protected internal virtual void OnAppQuit() { }

    /// <summary>Once, when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>When a collider of this object starts overlapping <paramref name="other"/> with a trigger involved.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>When a collider of this object stops overlapping <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Hook for engine components that keep registries of live members.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    /// <summary>Hook for engine components that register themselves on creation.</summary>
    internal virtual void OnEngineCreate() { }

    /// <summary>Hook for engine components that must unregister when destroyed.</summary>
    internal virtual void OnEngineDestroy() { }

    /// <summary>Adds an action run once after <see cref="OnDestroyed"/> (how <see cref="SceneCurrent"/> gives a slot back).</summary>
    internal void AddRelease(Action release) => _releases += release;

    internal void RunReleases()
    {
        var releases = _releases;
        _releases = null;
        releases?.Invoke();
    }

    // ---- timed calls by name ----

    /// <summary>Registers <paramref name="method"/> under <paramref name="name"/> for the timed-call methods.</summary>
    public void RegisterTimed(string name, Action method)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(method);
        (_timed ??= new Dictionary<string, Action>(StringComparer.Ordinal))[name] = method;
    }

    /// <summary>
    /// Calls the method registered as <paramref name="name"/> after <paramref name="delay"/> seconds of game
    /// time. A delay ≤ 0 fires at the next scheduler pass, never inside this call. A name with no method
    /// registered is a wiring fault: it throws, or, when the scene has a <see cref="Scene.CallbackFailed"/>
    /// policy, schedules nothing and is reported there once per component type and name.
    /// </summary>
    public void Invoke(string name, float delay)
    {
        if (TryResolveTimed(name, out var method)) Scene.Scheduler.Schedule(this, name, method, delay, 0);
        else Scene.Scheduler.Missing(this, name, Scene.CallbackFailed);
    }

    /// <summary>
    /// Calls the method registered as <paramref name="name"/> after <paramref name="firstDelay"/> and then
    /// every <paramref name="rate"/> seconds of game time; each next due time is the previous due time plus
    /// the rate, so it does not drift. A name with no method fails as with <see cref="Invoke"/>.
    /// </summary>
    public void InvokeRepeating(string name, float firstDelay, float rate)
    {
        if (!(rate > 0)) throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeating call needs a rate above 0.");
        if (TryResolveTimed(name, out var method)) Scene.Scheduler.Schedule(this, name, method, firstDelay, rate);
        else Scene.Scheduler.Missing(this, name, Scene.CallbackFailed);
    }

    /// <summary>Cancels every pending call of <paramref name="name"/> on this component.</summary>
    public void CancelInvoke(string name) => Scene.Scheduler.Cancel(this, name);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => Scene.Scheduler.Cancel(this, null);

    /// <summary>Whether a call of <paramref name="name"/> is pending on this component.</summary>
    public bool IsInvoking(string name) => Scene.Scheduler.IsPending(this, name);

    /// <summary>Whether any call is pending on this component.</summary>
    public bool IsInvoking() => Scene.Scheduler.IsPending(this, null);

    private bool TryResolveTimed(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Action? method)
    {
        ArgumentNullException.ThrowIfNull(name);
        method = null;
        return _timed is not null && _timed.TryGetValue(name, out method);
    }

    // ---- routines ----

    /// <summary>Registers a routine factory under <paramref name="name"/> for <see cref="StartRoutine(string)"/>.</summary>
    public void RegisterRoutine(string name, Func<IEnumerator> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        (_routineFactories ??= new Dictionary<string, Func<IEnumerator>>(StringComparer.Ordinal))[name] = factory;
    }

    /// <summary>
    /// Starts a routine; its first step runs inside this call. On a disabled component or an inactive
    /// object the routine does not run and the returned handle is already finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine, null);

    /// <summary>Starts the routine registered as <paramref name="name"/>; it can be stopped by that name.</summary>
    public Routine StartRoutine(string name)
    {
        if (_routineFactories is null || !_routineFactories.TryGetValue(name, out var factory))
            throw new KeyNotFoundException($"{GetType().Name} has no routine registered as '{name}'.");
        return Scene.Routines.Start(this, factory(), name);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) Scene.Routines.Stop(routine);
    }

    /// <summary>Stops every running routine of this component started by <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Scene.Routines.StopAll(this, name);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this, null);
}
