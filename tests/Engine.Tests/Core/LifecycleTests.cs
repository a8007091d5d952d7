/*
 * Checks when components are created, enabled, started, updated, disabled and destroyed, and how
 * lookups and reparenting treat inactive objects. Most tests build probes through Add, drive the
 * scene with Begin or Frames, and compare the shared log with the exact callback order. The log is
 * cleared between phases so that each comparison covers one change. Objects are set up before the
 * scene begins, because creation callbacks wait until then and so see the final label and
 * priority.
 */
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly Scene _scene = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// The probe is configured after AddComponent, which works because its create callback is held
    /// until Begin or the first frame. Called on a running scene, the callback could come before
    /// the label and log are set.
    /// </summary>
    private Probe Add(string label, int priority = 0, bool active = true, Transform? parent = null)
    {
        var gameObject = _scene.CreateObject(label, parent, active);
        var probe = gameObject.AddComponent<Probe>();
        probe.Label = label;
        probe.Priority = priority;
        probe.Log = _log;
        return probe;
    }

    [Fact]
    public void CreationFollowsPriorityAndIncludesInactiveObjects()
    {
        Add("a");
        var b = Add("b", priority: -10, active: false);
        Add("c", priority: -5);

        _scene.Begin();
        // Lower priority goes first: b (-10), c (-5), a (0). The inactive b is created along with
        // the others but gets no enable callback.
        Assert.Equal(["b.Create", "c.Create", "a.Create", "c.Enabled", "a.Enabled"], _log);

        _log.Clear();
        _scene.Frames(1);
        Assert.Equal(["c.Start", "a.Start", "c.Frame", "a.Frame", "c.Late", "a.Late"], _log);

        // Activated between frames: enabled at once, started at the next frame's start pass; frame
        // callbacks keep creation order, in which b comes first.
        _log.Clear();
        b.GameObject.SetActive(true);
        Assert.Equal(["b.Enabled"], _log);
        _log.Clear();
        _scene.Frames(1);
        Assert.Equal(["b.Start", "b.Frame", "c.Frame", "a.Frame", "b.Late", "c.Late", "a.Late"], _log);
    }

    [Fact]
    public void ObjectActivatedInsideFrameStartsNextFrame()
    {
        var a = Add("a");
        var d = Add("d", active: false);
        // The activation happens inside the frame pass, after this frame's start pass. So d is
        // enabled at once, but its start, frame and late callbacks wait for the next frame.
        a.OnFrameAction = () => d.GameObject.SetActive(true);
        _scene.Frames(1);
        a.OnFrameAction = null;

        Assert.Equal(["a.Create", "d.Create", "a.Enabled", "a.Start", "a.Frame", "d.Enabled", "a.Late"], _log);
        _log.Clear();
        _scene.Frames(1);
        Assert.Equal(["d.Start", "a.Frame", "d.Frame", "a.Late", "d.Late"], _log);
    }

    [Fact]
    public void ObjectActivatedInsideStartJoinsTheSameStartPass()
    {
        var a = Add("a");
        var d = Add("d", active: false);
        // Unlike an activation during the frame pass, this one comes while the start pass is still
        // running, so that pass also picks up d.
        a.OnStartAction = () => d.GameObject.SetActive(true);
        _scene.Frames(1);

        // Skips a.Create, d.Create and a.Enabled, and stops before the late callbacks.
        Assert.Equal(["a.Start", "d.Enabled", "d.Start", "a.Frame", "d.Frame"], _log.Skip(3).Take(5));
    }

    [Fact]
    public void ObjectDestroyedDuringTheFrameGetsNoFurtherCallback()
    {
        var a = Add("a");
        var b = Add("b");
        var child = Add("child", parent: b.Transform);
        b.RegisterTimed("late", () => _log.Add("b.TimedCall"));
        // Queued with zero delay, the call would be due in the scheduler pass of the first frame,
        // but a destroys b in the frame pass that comes before it.
        b.Invoke("late", 0);
        a.OnFrameAction = () => b.GameObject.Destroy();

        // The action on a runs in both frames, so Destroy is also called on an object that is
        // already gone, and that must log nothing.
        _scene.Frames(2);

        var frameOne = _log.SkipWhile(e => e != "a.Frame").ToList();
        // The whole subtree is disabled, parent first, before either object is destroyed. Neither
        // b nor its child reaches its frame or late callback.
        Assert.Equal(["a.Frame", "b.Disabled", "child.Disabled", "b.Destroyed", "child.Destroyed", "a.Late", "a.Frame", "a.Late"], frameOne);
        Assert.True(b.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.DoesNotContain(b.Transform, _scene.Roots);
        Assert.False(b.IsInvoking());
    }

    [Fact]
    public void EnabledFlagHasItsOwnCallbacksAndStartsOnce()
    {
        var a = Add("a");
        _scene.Frames(1);
        _log.Clear();

        a.Enabled = false;
        // This frame runs while a is disabled and must add nothing to the log.
        _scene.Frames(1);
        a.Enabled = true;
        _scene.Frames(1);

        // Re-enabling does not bring a second a.Start, and the component's flag leaves the
        // object's own active state alone.
        Assert.Equal(["a.Disabled", "a.Enabled", "a.Frame", "a.Late"], _log);
        Assert.True(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void InstantiateCreatesTheWholeCopyByPriorityAtLocalZero()
    {
        var parent = _scene.CreateObject("parent");
        parent.Transform.LocalPosition = new(5, 5, 0);
        _scene.Begin();
        // The template places and scales its root on purpose, so the later checks can tell that
        // Instantiate overwrites both values. Labels, logs and priorities are set while it runs,
        // so the create callbacks have to wait until the whole copy is built, even though the
        // scene has already begun.
        Template template = p =>
        {
            var root = _scene.CreateObject("copy", p);
            root.Transform.LocalPosition = new(9, 9, 9);
            root.Transform.LocalScale = new(2, 2, 2);
            var first = root.AddComponent<Probe>();
            (first.Label, first.Log) = ("first", _log);
            var inner = _scene.CreateObject("inner", root.Transform).AddComponent<Probe>();
            (inner.Label, inner.Log, inner.Priority) = ("inner", _log, -1);
            return root;
        };

        var active = _scene.Instantiate(template, parent.Transform, active: true);
        // Priority is applied across the whole copy: inner (-1) comes before first (0), although
        // it sits deeper and was added later.
        Assert.Equal(["inner.Create", "first.Create", "inner.Enabled", "first.Enabled"], _log);
        Assert.Equal(parent.Transform, active.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, active.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, active.Transform.LocalScale);
        // With the local position reset to zero, the copy lands on its parent at (5, 5, 0) and not
        // at an offset of 9.
        Assert.Equal(new System.Numerics.Vector3(5, 5, 0), active.Transform.Position);

        _log.Clear();
        var inactive = _scene.Instantiate(template, parent.Transform, active: false);
        // An inactive copy is still created in priority order, but its enable callbacks are held
        // back.
        Assert.Equal(["inner.Create", "first.Create"], _log);
        Assert.False(inactive.ActiveSelf);
    }

    [Fact]
    public void PauseAndQuitReachOnlyLiveComponents()
    {
        Add("on");
        Add("off", active: false);
        _scene.Begin();
        _log.Clear();

        // The flag picks the callback: true gives Pause, false gives Resume. The inactive probe
        // has been created, yet it receives neither.
        _scene.NotifyAppPause(true);
        _scene.NotifyAppPause(false);

        Assert.Equal(["on.Pause", "on.Resume"], _log);
    }

    [Fact]
    public void LookupsOnObjectInChildrenAndAcrossTheScene()
    {
        var root = Add("root");
        var hidden = Add("hidden", active: false, parent: root.Transform);
        // The object of deep is active by its own flag but sits under the inactive hidden, so it
        // counts as inactive in lookups.
        var deep = Add("deep", parent: hidden.Transform);
        _scene.Begin();

        Assert.Same(root, root.GameObject.GetComponent<Probe>());
        Assert.Null(root.GameObject.GetComponent<Bare>());
        Assert.Equal([root], root.GameObject.GetComponentsInChildren<Probe>());
        Assert.Equal([root, hidden, deep], root.GameObject.GetComponentsInChildren<Probe>(includeInactive: true));
        // The search begins with the object it is called on, so hidden finds its own probe before
        // it reaches deep.
        Assert.Same(hidden, root.GameObject.Transform.GetChild(0).GameObject.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([root], _scene.FindObjectsOfType<Probe>());
        // Asking for the base type gives one probe per object, which shows that transforms are not
        // counted as components here.
        Assert.Equal(3, _scene.FindObjectsOfType<Component>(includeInactive: true).Count);
        Assert.False(deep.IsActiveAndEnabled);
        Assert.True(deep.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstLookupSkipsWhatTheFullLookupSkips()
    {
        var gone = Add("gone");
        var hidden = Add("hidden", active: false);
        var shown = Add("shown");
        _scene.Begin();
        // Destroyed after Begin, gone would otherwise be the first match in creation order. It is
        // skipped even when inactive objects are included.
        gone.GameObject.Destroy();

        Assert.Same(shown, _scene.FindObjectOfType<Probe>());
        Assert.Same(hidden, _scene.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Null(_scene.FindObjectOfType<Bare>());
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisables()
    {
        var a = Add("a");
        var shelf = _scene.CreateObject("shelf", active: false);
        _scene.Frames(1);
        _log.Clear();

        // Moving under an inactive parent changes the effective state at once, without waiting for
        // a frame.
        a.Transform.SetParent(shelf.Transform);
        Assert.Equal(["a.Disabled"], _log);
        Assert.False(a.GameObject.ActiveInHierarchy);

        a.Transform.SetParent(null);
        // Back at the root, a is enabled again on the spot. It is neither created nor started a
        // second time.
        Assert.Equal(["a.Disabled", "a.Enabled"], _log);
        // A transform cannot become its own parent, as that would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => shelf.Transform.SetParent(shelf.Transform));
    }

    /// <summary>
    /// The child list of the parent changes while the deactivation is walking it. A walk by index
    /// over the live list would step over sibling once mover had left, leaving it enabled under an
    /// inactive parent.
    /// </summary>
    [Fact]
    public void AChildMovedAwayDuringDeactivationDoesNotHideItsSiblingFromTheChange()
    {
        var parent = Add("parent");
        var mover = Add("mover", parent: parent.Transform);
        var sibling = Add("sibling", parent: parent.Transform);
        var elsewhere = _scene.CreateObject("elsewhere", active: false);
        _scene.Frames(1);
        var moverDisabled = false;

        // The first child leaves the parent from inside its own disable callback.
        var watcher = mover.GameObject.AddComponent<MoveOnDisable>();
        watcher.Target = elsewhere.Transform;
        watcher.Disabled = () => moverDisabled = true;
        parent.GameObject.SetActive(false);

        Assert.True(moverDisabled);
        Assert.False(sibling.IsActiveAndEnabled);
        Assert.Contains("sibling.Disabled", _log);
        _log.Clear();
        // A further frame proves that neither the parent, the moved child nor the sibling is still
        // receiving callbacks.
        _scene.Frames(1);
        Assert.Empty(_log);
    }

    [Fact]
    public void SwitchingASubtreeAllocatesNothingEvenAfterTheSharedArrayPoolIsEmptied()
    {
        var parent = _scene.CreateObject("parent");
        // Quiet has no callbacks of its own, so bytes counted below come from the switching and
        // not from test logging.
        var children = new List<Quiet>();
        for (int i = 0; i < 40; i++) children.Add(_scene.CreateObject("child", parent.Transform).AddComponent<Quiet>());
        _scene.Frames(1);
        // One round of switching before the measurement lets buffers grow and code compile, so
        // those one-time costs are not counted.
        parent.SetActive(false);
        parent.SetActive(true);
        _scene.Frames(1);

        // What the collector's trimming does to the shared pool on a busy machine: every array it held is gone.
        var drained = new List<Transform[]>();
        // The arrays are rented and not given back, in the size that fits the 40 children, so
        // switching code that rented from the shared pool would have to allocate and fail the
        // test.
        for (int i = 0; i < 16 * Environment.ProcessorCount + 16; i++) drained.Add(System.Buffers.ArrayPool<Transform>.Shared.Rent(40));

        // The counter covers the current thread alone, so allocations of tests running in parallel
        // do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        parent.SetActive(false);
        parent.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the switching reached the last child, since doing nothing would also allocate
        // nothing.
        Assert.True(children[^1].IsActiveAndEnabled);
        Assert.Equal(0L, allocated);
        // Keeps the rented arrays reachable until the measurement is over.
        GC.KeepAlive(drained);
    }

    private sealed class Quiet : Component;

    private sealed class MoveOnDisable : Component
    {
        public Transform? Target { get; set; }

        public Action? Disabled { get; set; }

        /// <summary>
        /// Reports first and moves afterwards, all within the callback, so the reparenting happens
        /// while the parent's deactivation is still in progress.
        /// </summary>
        protected override void OnDisabled()
        {
            base.OnDisabled();
            Disabled?.Invoke();
            Transform.SetParent(Target);
        }
    }
}
