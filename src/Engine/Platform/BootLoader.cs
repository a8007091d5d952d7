using RizurMart.Engine.Timing;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Builds the main scene in steps, one step per frame, with a progress value and held activation, for the
/// boot screens. While steps remain, <see cref="Progress"/> runs from 0 to 0.9; with every step done it
/// holds at 0.9 until <see cref="AllowActivation"/> is true, then the activation runs, progress becomes 1
/// and <see cref="IsDone"/> true. Register it in <see cref="Scene.FrameSteppers"/> (it removes itself when
/// done) or call <see cref="LoadNow"/> to do everything at once. With a work made ready elsewhere (a scene
/// built on a worker thread), the steps wait for it: the frames go on at progress 0 until it is done, and
/// <see cref="LoadNow"/> waits for it.
/// </summary>
public sealed class BootLoader : IFrameStepper
{
    private const float HeldProgress = 0.9f;

    private readonly IReadOnlyList<Action> _steps;
    private readonly Action _activate;
    private readonly Task? _ready;
    private Scene? _scene;
    private int _next;

    /// <summary>
    /// Makes a loader of <paramref name="steps"/> followed by <paramref name="activate"/>; the steps wait for
    /// <paramref name="ready"/> when given (a step reads its outcome, fault included).
    /// </summary>
    public BootLoader(IReadOnlyList<Action> steps, Action activate, Task? ready = null)
    {
        _steps = steps ?? throw new ArgumentNullException(nameof(steps));
        _activate = activate ?? throw new ArgumentNullException(nameof(activate));
        _ready = ready;
    }

    /// <summary>0..0.9 while loading, 0.9 while held, 1 once activated.</summary>
    public float Progress => IsDone ? 1f : _steps.Count == 0 ? HeldProgress : HeldProgress * _next / _steps.Count;

    /// <summary>Whether the activation may run once the steps are done.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>True once the activation has run.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Starts loading in the background of <paramref name="scene"/>'s frames.</summary>
    public void Start(Scene scene)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        if (!scene.FrameSteppers.Contains(this)) scene.FrameSteppers.Add(this);
    }

    /// <summary>Runs every remaining step and the activation now.</summary>
    public void LoadNow()
    {
        AllowActivation = true;
        // Waits without throwing: the step that reads the work's outcome throws its fault, as a step of its own would.
        _ready?.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Wait();
        while (!IsDone) Advance();
    }

    /// <inheritdoc />
    public void Step(Clock clock) => Advance();

    private void Advance()
    {
        if (IsDone || _ready is { IsCompleted: false }) return;
        if (_next < _steps.Count)
        {
            _steps[_next++]();
            return;
        }
        if (!AllowActivation) return;
        IsDone = true;
        _scene?.FrameSteppers.Remove(this);
        _activate();
    }
}
