using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Tells a short press of its widget from a long one: a press held for <see cref="longTouchTime"/> runs
/// <see cref="longTouchAction"/> while still held, a release before that runs <see cref="shortTouchAction"/>.
/// Nothing in the game uses it.
/// </summary>
/// <remarks>
/// <para>The held time counts in steps of 0.1 s of game time, the first at the press itself, so with the default
/// 1 s the long action runs at the tenth step, 0.9 s after the press.</para>
/// <para>A drag of the widget stops the count, and presses are ignored until 0.5 s after a drag passes over the
/// widget ("DragOverWait"); the release that ends a drag runs no action.</para>
/// <para>The toolkit's pointer-handler interface is internal to the engine, so the four handlers are reached
/// through the notifications of the <see cref="UIWidget"/> on the same object (press, release, drag start,
/// drag over); like the toolkit's own handlers, they are skipped while this component is not live.</para>
/// </remarks>
public class TouchEventTrigger : Component
{
    private const string DragOverWaitName = nameof(DragOverWait);

    /// <summary>Seconds of game time between one timing step and the next.</summary>
    public const float CheckInterval = 0.1f;
    /// <summary>Seconds after a drag-over until presses count again.</summary>
    public const float DragOverDelay = 0.5f;

    /// <summary>Seconds a press must be held to count as long.</summary>
    public float longTouchTime = 1f;
    public Action? shortTouchAction;
    public Action? longTouchAction;
    /// <summary>The timing routine, made on first use and reused; each start begins it afresh.</summary>
    public IEnumerator? checkTouchTime;
    /// <summary>Seconds held, in steps of <see cref="CheckInterval"/>.</summary>
    public float checkSum;
    public bool nowDrag;
    public bool nowPress;

    private Routine? _timing;
    private UIWidget? _widget;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(DragOverWaitName, DragOverWait);
        BindWidget();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A widget added after this component is picked up here.
        BindWidget();
    }

    /// <summary>The drag-start handler: the count stops and presses are ignored while the drag lasts.</summary>
    public void OnDragStart()
    {
        nowDrag = true;
        checkSum = 0f;
        StopTiming();
    }

    /// <summary>The drag-over handler: presses count again 0.5 s from now.</summary>
    public void OnDragOver() => Invoke(DragOverWaitName, DragOverDelay);

    /// <summary>The press handler: starts counting, unless a press or a drag is under way.</summary>
    public void OnPress()
    {
        if (nowPress || nowDrag) return;
        nowPress = true;
        checkSum = 0f;
        StopTiming();
        var timer = (TouchTimer)(checkTouchTime ??= new TouchTimer(this));
        timer.Reset();
        _timing = StartRoutine(timer);
    }

    /// <summary>The release handler: outside a drag, stops the count and runs the short action if it fell short.</summary>
    public void OnRelease()
    {
        nowPress = false;
        if (nowDrag) return;
        StopTiming();
        if (checkSum < longTouchTime) shortTouchAction?.Invoke();
    }

    /// <summary>The timed call "DragOverWait": the drag is over.</summary>
    public void DragOverWait() => nowDrag = false;

    private void StopTiming()
    {
        StopRoutine(_timing);
        _timing = null;
    }

    private void BindWidget()
    {
        if (_widget is not null || GameObject.GetComponent<UIWidget>() is not { } widget) return;
        _widget = widget;
        widget.Pressed += pressed =>
        {
            if (pressed && IsActiveAndEnabled) OnPress();
        };
        widget.Released.Add(() =>
        {
            if (IsActiveAndEnabled) OnRelease();
        });
        widget.DragStarted.Add(() =>
        {
            if (IsActiveAndEnabled) OnDragStart();
        });
        widget.DraggedOver += _ =>
        {
            if (IsActiveAndEnabled) OnDragOver();
        };
    }

    /// <summary>
    /// The timing routine: adds a step at once and then every 0.1 s; at <see cref="longTouchTime"/> it runs the
    /// long action and ends. One instance serves every press: <see cref="Reset"/> rewinds it, and the stop that
    /// the runner signals through <see cref="Dispose"/> leaves it reusable.
    /// </summary>
    private sealed class TouchTimer(TouchEventTrigger owner) : IEnumerator, IDisposable
    {
        private static readonly Wait Step = Wait.Seconds(CheckInterval);
        private bool _done;

        public object? Current => Step;

        public bool MoveNext()
        {
            if (_done) return false;
            owner.checkSum += CheckInterval;
            if (owner.checkSum < owner.longTouchTime) return true;
            _done = true;
            owner.longTouchAction?.Invoke();
            return false;
        }

        public void Reset() => _done = false;

        public void Dispose() { }
    }
}
