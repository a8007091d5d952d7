using System.Numerics;
using RizurMart.Engine.Audio;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine;

/// <summary>
/// The one live scene: its objects, the clock, timed calls, routines, input, physics queries, cameras and
/// drawables. A host calls <see cref="Step"/> once per frame, draws, then calls <see cref="AfterRender"/>.
/// <para>Building: objects and components made before <see cref="Begin"/> (or the first
/// <see cref="Step"/>) are created together when the scene begins, ordered by
/// <see cref="Component.CreationPriority"/>.</para>
/// <para>Changes during a pass: a component activated inside a callback gets <c>OnEnabled</c> at once and
/// its <c>OnStart</c> at the next start pass (so no <c>OnFrame</c> before it); a destroyed object receives no
/// further callback; timed calls and routines added during their own pass first run in a later pass.</para>
/// <para>Failures: see <see cref="CallbackFailed"/>.</para>
/// </summary>
public sealed class Scene
{
    private readonly List<Transform> _roots = new();
    private readonly CaptureQueue _captures = new();
    private AudioClips? _audioClips;

    /// <summary>Makes an empty scene with headless platform services.</summary>
    public Scene(PlatformServices? services = null)
        : this(services ?? new PlatformServices(), new Clock())
    {
    }

    private Scene(PlatformServices services, Clock clock)
    {
        Services = services;
        Clock = clock;
        Scheduler = new TimedCallScheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Input = new InputQueue();
        Physics2D = new Physics2D();
        Rendering = new RenderRegistry();
        Lifecycle = new Lifecycle(this);
    }

    /// <summary>Game, unscaled and real time, time scale, frame count and target frame rate.</summary>
    public Clock Clock { get; }

    /// <summary>Timed calls by name, on game time.</summary>
    public TimedCallScheduler Scheduler { get; }

    /// <summary>Step-wise routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The touch, back-key and pinch input of the current frame, fed by the host.</summary>
    public InputQueue Input { get; }

    /// <summary>Point queries and trigger pairs of the 2D colliders.</summary>
    public Physics2D Physics2D { get; }

    /// <summary>Cameras and drawables, and their draw order.</summary>
    public RenderRegistry Rendering { get; }

    /// <summary>The order of the sorting layers of renderers.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Names of the object layers 0..31.</summary>
    public Layers Layers { get; } = new();

    /// <summary>Platform services (preferences, files, audio, text metrics...) the host provides.</summary>
    public PlatformServices Services { get; set; }

    /// <summary>Audio clips by name over the audio backend of <see cref="Services"/> (set it before first use).</summary>
    public AudioClips AudioClips => _audioClips ??= new AudioClips(Services.Audio);

    /// <summary>Steppers run right after input is sampled (the UI toolkit works out its selected object here).</summary>
    public FrameStepperList InputSteppers { get; } = new();

    /// <summary>Steppers run after routines and before <c>OnLateFrame</c> (tweens, toolkit tweens, springs).</summary>
    public FrameStepperList FrameSteppers { get; } = new();

    /// <summary>
    /// Where a throwing callback is reported: component callbacks, timed calls, routine steps and
    /// conditions, steppers and trigger callbacks. When set, the exception and its source (the component,
    /// or the stepper) go here and the pass carries on with the next callback, so one faulty object cannot
    /// stop the others; a throwing timed call still fires once and a repeating one keeps its schedule, a
    /// throwing routine ends. When null (the default), the exception leaves the call that ran the callback.
    /// </summary>
    public Action<Exception, object>? CallbackFailed { get; set; }

    /// <summary>
    /// The scene that has taken this one's place (see <see cref="HandOver"/>); null while this one is the live
    /// scene. The host runs and draws the successor from then on.
    /// </summary>
    public Scene? Successor { get; private set; }

    /// <summary>
    /// Makes an empty scene that can go on from this one: it shares this scene's clock (so game time, the frame
    /// count and the target rate carry on), its services and its failure report, and nothing else. Call it on the
    /// thread that runs this scene; the new scene may then be built on another thread until it begins.
    /// </summary>
    public Scene MakeFollower() => new(Services, Clock) { CallbackFailed = CallbackFailed };

    /// <summary>
    /// Makes <paramref name="follower"/>, made by <see cref="MakeFollower"/>, the live scene in this one's place;
    /// the sheets released or asked for ahead here are released or asked for there too, so the host frees or
    /// decodes them all the same.
    /// </summary>
    public void HandOver(Scene follower)
    {
        ArgumentNullException.ThrowIfNull(follower);
        if (follower.Clock != Clock) throw new ArgumentException("Only a follower of this scene can take its place.", nameof(follower));
        if (Successor != null) throw new InvalidOperationException("The scene has handed over already.");
        foreach (var atlas in Rendering.ReleasedSheets) follower.Rendering.ReleaseSheet(atlas);
        Rendering.ClearReleasedSheets();
        foreach (var atlas in Rendering.AheadSheets) follower.Rendering.AheadSheet(atlas);
        Rendering.ClearAheadSheets();
        Successor = follower;
    }

    /// <summary>True once <see cref="Begin"/> has run.</summary>
    public bool HasBegun => Lifecycle.HasBegun;

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<Transform> Roots => _roots;

    internal List<Transform> RootList => _roots;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Creates an object under <paramref name="parent"/> (null = root), active or not.</summary>
    public GameObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is { GameObject.IsDestroyed: true })
            throw new InvalidOperationException($"'{parent.GameObject.Name}' is destroyed and cannot take children.");
        var gameObject = new GameObject(this, name, active);
        _roots.Add(gameObject.Transform);
        if (parent is not null) gameObject.Transform.SetParent(parent);
        return gameObject;
    }

    /// <summary>
    /// Builds a copy of <paramref name="template"/> under <paramref name="parent"/> at local position 0 and
    /// scale 1, active or not. The creation callbacks of the whole copy run together after the factory
    /// returns, ordered by creation priority, then the enable callbacks of its live components.
    /// </summary>
    public GameObject Instantiate(Template template, Transform? parent, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.BeginBatch();
        GameObject root;
        try
        {
            root = template(parent);
            if (root.Transform.Parent != parent) root.Transform.SetParent(parent);
            root.Transform.LocalPosition = Vector3.Zero;
            root.Transform.LocalScale = Vector3.One;
            root.SetActive(active);
        }
        finally
        {
            Lifecycle.EndBatch();
        }
        return root;
    }

    /// <summary>
    /// Ends scene building: creates every component made so far (lower creation priority first), then
    /// raises the enable callbacks of the live ones. Runs by itself at the first <see cref="Step"/>.
    /// </summary>
    public void Begin() => Lifecycle.Begin();

    /// <summary>
    /// The first component of type <typeparamref name="T"/> in the scene in the order they were added, or null:
    /// the first of <see cref="FindObjectsOfType{T}"/>, without walking the rest of the scene.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in Lifecycle.Attached)
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                return match;
        return null;
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> in the scene, in the order they were added.
    /// Components of inactive objects are included only with <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var component in Lifecycle.Attached)
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                results.Add(match);
        return results;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> measured seconds, in this order:
    /// 1 clock advance and input sampling (then <see cref="InputSteppers"/>);
    /// 2 <c>OnStart</c> of newly live components; 3 <c>OnFrame</c>; 4 due timed calls; 5 due routines;
    /// 6 <see cref="FrameSteppers"/> (tweens, toolkit); 7 <c>OnLateFrame</c>; 8 trigger enter/exit.
    /// The host then renders and calls <see cref="AfterRender"/>. Frame callbacks run in creation order.
    /// </summary>
    public void Step(double realDelta)
    {
        var failed = CallbackFailed;
        Begin();
        Clock.Advance(realDelta);
        Input.Sample();
        InputSteppers.Run(Clock, failed);
        Lifecycle.RunStarts();
        Lifecycle.RunFrames();
        Scheduler.Run(failed);
        Routines.RunFramePass(failed);
        FrameSteppers.Run(Clock, failed);
        Lifecycle.RunLateFrames();
        Physics2D.UpdateTriggers(failed);
        Lifecycle.EndFrame();
    }

    /// <summary>
    /// After the host has drawn the frame: resumes end-of-frame routines, then services the capture
    /// requests made so far (including those made by those routines).
    /// </summary>
    public void AfterRender()
    {
        Routines.RunEndOfFramePass(CallbackFailed);
        _captures.Service(Services.CaptureRenderer);
    }

    /// <summary>
    /// Asks the host to draw <paramref name="cameras"/>, in order, into a <paramref name="side"/> ×
    /// <paramref name="side"/> texture and hands the PNG bytes to <paramref name="done"/> after the frame is
    /// drawn. Without a capture renderer (headless) <paramref name="done"/> receives null.
    /// </summary>
    public void RequestCapture(IReadOnlyList<Camera> cameras, int side, Action<byte[]?> done)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        ArgumentNullException.ThrowIfNull(done);
        if (side <= 0) throw new ArgumentOutOfRangeException(nameof(side), side, "The capture side must be positive.");
        _captures.Add(new CaptureRequest(cameras.ToArray(), side, done));
    }

    /// <summary>Raises <c>OnAppPause</c> on every live component (the host calls it on focus loss and gain).</summary>
    public void NotifyAppPause(bool paused) => Lifecycle.NotifyAppPause(paused);

    /// <summary>Raises <c>OnAppQuit</c> on every live component.</summary>
    public void NotifyAppQuit() => Lifecycle.NotifyAppQuit();
}
