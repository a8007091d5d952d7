using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine.UI;

/// <summary>
/// The UI toolkit of one scene: the registries of live widgets, colliders, tweens, springs and animations, the
/// selected object, the toggle handler guard, and the two frame hooks it runs in the scene's frame.
/// </summary>
/// <remarks>
/// <para>Input runs right after the scene samples its input, before any <c>OnFrame</c>, so game code sees this
/// frame's selected object.</para>
/// <para>Time base: toolkit tweens, play-tween groups, scroll springs and toolkit sprite animations run on
/// unscaled time. At time scale 0 (while the social network's screens cover the game) a panel still opens and
/// closes at its normal speed and its play-tween group still finishes, so the back-key lock that a close clears
/// in its finished actions is released; at time scale 3 they run at normal speed. Value tweens are on game time
/// (see <see cref="Tweens.TweenEngine"/>).</para>
/// <para>Toolkit tweens are components: they run only while their object is active and they are enabled. A group
/// played on an inactive target therefore finishes at the next step, so that its finished actions never wait
/// for an animation that cannot run.</para>
/// </remarks>
public sealed class UIToolkit
{
    private static readonly ConditionalWeakTable<Scene, UIToolkit> PerScene = new();

    private readonly List<UITweener> _tweeners = new();
    private readonly List<UIScrollView> _scrollViews = new();
    private readonly List<UISpriteAnimation> _animations = new();
    private readonly List<UIWrapContent> _wrapContents = new();
    private readonly List<UIPlayTween> _waitingGroups = new();
    private readonly List<UIPlayTween> _finishingGroups = new();
    private readonly List<UITweener> _steppingTweeners = new();
    private readonly List<UIToggle> _toggles = new();
    private readonly List<UICamera> _cameras = new();
    private int _registrationSerial;

    private UIToolkit(Scene scene)
    {
        Scene = scene;
        Pointer = new UIPointer(this);
        scene.Input.UI ??= Pointer;
        scene.InputSteppers.Add(new InputStep(this));
        scene.FrameSteppers.Add(new ToolkitStep(this));
    }

    /// <summary>The toolkit of <paramref name="scene"/>, made on first use.</summary>
    public static UIToolkit Of(Scene scene) => PerScene.GetValue(scene, static s => new UIToolkit(s));

    public Scene Scene { get; }

    /// <summary>Touch handling: the selected object and the press, drag and click dispatch.</summary>
    [SuppressMessage("Naming", "CA1720", Justification = "The touch pointer of the UI, not a memory address.")]
    public UIPointer Pointer { get; }

    /// <summary>The root object "UI Root", once <see cref="UIRoot"/> is live.</summary>
    public UIRoot? Root { get; internal set; }

    /// <summary>The input field that receives typed text, or null.</summary>
    public UIInput? FocusedInput { get; internal set; }

    /// <summary>Live widgets in registration order.</summary>
    internal List<UIWidget> Widgets { get; } = new();

    /// <summary>Live colliders in registration order.</summary>
    internal List<UICollider> Colliders { get; } = new();

    /// <summary>Live UI cameras.</summary>
    public IReadOnlyList<UICamera> Cameras => _cameras;

    internal List<UICamera> CameraList => _cameras;

    /// <summary>Nesting depth of running toggle change handlers; while above 0, values set from code raise none.</summary>
    internal int ToggleHandlerDepth { get; set; }

    internal IReadOnlyList<UIToggle> Toggles => _toggles;

    internal int NextSerial() => ++_registrationSerial;

    /// <summary>Number of toolkit steps begun; a group played during step N reports its end at step N + 1 at the earliest.</summary>
    internal int StepCount { get; private set; }

    /// <summary>True when <paramref name="screen"/> lies on a live widget of the engine's own UI (see <see cref="UIWidget.IsEngineUI"/>).</summary>
    public bool IsOverEngineUI(Vector2 screen)
    {
        for (int c = 0; c < _cameras.Count; c++)
        {
            var world = _cameras[c].ScreenToUI(screen);
            for (int i = 0; i < Widgets.Count; i++)
            {
                if (Widgets[i].IsEngineUI && Widgets[i].IsVisibleAt(world)) return true;
            }
        }
        return false;
    }

    internal void Register(UIWidget widget, bool live) => Toggle(Widgets, widget, live);

    internal void Register(UICollider collider, bool live) => Toggle(Colliders, collider, live);

    internal void Register(UITweener tweener, bool live) => Toggle(_tweeners, tweener, live);

    internal void Register(UIScrollView view, bool live) => Toggle(_scrollViews, view, live);

    internal void Register(UISpriteAnimation animation, bool live) => Toggle(_animations, animation, live);

    internal void Register(UIWrapContent wrap, bool live) => Toggle(_wrapContents, wrap, live);

    internal void Register(UICamera camera, bool live) => Toggle(_cameras, camera, live);

    internal void RegisterToggle(UIToggle toggle, bool exists) => Toggle(_toggles, toggle, exists);

    /// <summary>Queues a group to report its end at the next toolkit step (never inside the play call).</summary>
    internal void WaitForFinish(UIPlayTween group)
    {
        if (!_waitingGroups.Contains(group)) _waitingGroups.Add(group);
    }

    /// <summary>Runs one toolkit step of <paramref name="dt"/> unscaled seconds; the scene does this every frame.</summary>
    internal void Step(float dt)
    {
        StepCount++;
        _steppingTweeners.AddRange(_tweeners);
        foreach (var tweener in _steppingTweeners)
        {
            if (tweener.IsActiveAndEnabled) tweener.Step(dt);
        }
        _steppingTweeners.Clear();
        for (int i = 0; i < _scrollViews.Count; i++) _scrollViews[i].StepSpring(dt);
        for (int i = 0; i < _animations.Count; i++) _animations[i].Step(dt);
        for (int i = 0; i < _wrapContents.Count; i++) _wrapContents[i].WrapItems();
        // Groups played by a finished action of this pass wait for the next step.
        _finishingGroups.AddRange(_waitingGroups);
        _waitingGroups.Clear();
        foreach (var group in _finishingGroups)
        {
            if (group.PlayedAtStep < StepCount && group.HasFinished()) group.Finish();
            else if (!_waitingGroups.Contains(group)) _waitingGroups.Add(group);
        }
        _finishingGroups.Clear();
    }

    private static void Toggle<T>(List<T> list, T item, bool add)
    {
        if (add)
        {
            if (!list.Contains(item)) list.Add(item);
        }
        else
        {
            list.Remove(item);
        }
    }

    private sealed class InputStep(UIToolkit toolkit) : IFrameStepper
    {
        public void Step(Clock clock) => toolkit.Pointer.Process();
    }

    private sealed class ToolkitStep(UIToolkit toolkit) : IFrameStepper
    {
        public void Step(Clock clock) => toolkit.Step(clock.UnscaledDelta);
    }
}
