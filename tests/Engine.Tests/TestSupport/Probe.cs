/*
 * Lets a test observe and steer a component's lifecycle: each callback appends a line to Log, and
 * three of them then run an optional action supplied by the test.
 */
namespace RizurMart.Engine.Tests.TestSupport;

/// <summary>A component that writes each callback it receives into a shared log as "name.Callback".</summary>
public class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; give several the same one to see their callbacks
    /// interleaved.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "";

    public int Priority { get; set; }

    public override int CreationPriority => Priority;

    public Action? OnFrameAction { get; set; }

    public Action? OnStartAction { get; set; }

    public Action? OnEnabledAction { get; set; }

    protected override void OnCreate() => Write("Create");

    protected override void OnEnabled()
    {
        Write("Enabled");
        // Runs after the line is written, so whatever the action logs follows its cause.
        OnEnabledAction?.Invoke();
    }

    protected override void OnDisabled() => Write("Disabled");

    protected override void OnStart()
    {
        Write("Start");
        OnStartAction?.Invoke();
    }

    protected override void OnFrame()
    {
        Write("Frame");
        OnFrameAction?.Invoke();
    }

    protected override void OnLateFrame() => Write("Late");

    protected override void OnDestroyed() => Write("Destroyed");

    /// <summary>
    /// One callback covers both directions, told apart in the log as Pause and Resume.
    /// </summary>
    protected override void OnAppPause(bool paused) => Write(paused ? "Pause" : "Resume");

    private void Write(string callback) => Log.Add($"{Label}.{callback}");
}
