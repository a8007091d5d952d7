using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The game's scenes by name, each assembled in code by its builder, and their loading. A load replaces the
/// scene on screen (what stood when the load began): the new scene's objects are built together under a
/// switched-off holder, so their creation order holds and nothing of them starts early; then the old
/// scene's objects go and the new ones come alive. A background load builds in the frames that follow and
/// waits for its activation to be allowed.
/// <para>A scene may be built ahead on a worker thread (<see cref="BuildAhead"/>) while the window opens and
/// the boot screen shows: it is built in a scene of its own that follows the one on screen (same clock and
/// services). The load of its name then waits for that build instead of building, runs the creation pass on
/// the host's thread and hands the screen over to it.</para>
/// </summary>
public static class GameScenes
{
    /// <summary>The one game scene.</summary>
    public const string MainScene = "MainScene";

    private static readonly Dictionary<string, Action<Scene>> builders = new();
    private static readonly Dictionary<string, AheadBuild> ahead = new();

    static GameScenes() => StaticResets.Register(() =>
    {
        builders.Clear();
        ahead.Clear();
    });

    /// <summary>Sets the builder of the scene called <paramref name="name"/>.</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>
    /// Starts building the scene called <paramref name="name"/> on a worker thread, in a follower of
    /// <paramref name="scene"/> (see <see cref="Scene.MakeFollower"/>), for the next load of that name to take.
    /// The states the builder registers wait for that load (see <see cref="NamedStates.HoldBack"/>).
    /// </summary>
    public static void BuildAhead(Scene scene, string name)
    {
        var build = BuilderOf(name);
        var follower = scene.MakeFollower();
        ahead[name] = new AheadBuild(Task.Run(() =>
        {
            GameObject? holder = null;
            var register = NamedStates.HoldBack(() => holder = BuildHeld(follower, name, build));
            return (holder!, register);
        }));
    }

    /// <summary>
    /// Waits for the builds started ahead that no load has taken, so that nothing writes the preferences or
    /// the documents while the game quits; a build that failed throws its fault here.
    /// </summary>
    public static void SettleAhead()
    {
        foreach (var build in ahead.Values) build.Work.GetAwaiter().GetResult();
    }

    /// <summary>Replaces the scene on screen by the scene called <paramref name="name"/> now.</summary>
    public static void LoadScene(Scene scene, string name) => Prepare(scene, name).LoadNow();

    /// <summary>
    /// Starts loading the scene called <paramref name="name"/> in the background, with its activation held
    /// until <see cref="BootLoader.AllowActivation"/> is set.
    /// </summary>
    public static BootLoader LoadSceneAsync(Scene scene, string name)
    {
        var load = Prepare(scene, name);
        load.Start(scene);
        return load;
    }

    private static Action<Scene> BuilderOf(string name) =>
        builders.TryGetValue(name, out var build)
            ? build
            : throw new InvalidOperationException($"No scene called '{name}' is registered.");

    private static BootLoader Prepare(Scene scene, string name)
    {
        var build = BuilderOf(name);
        var replaced = scene.Roots.ToArray();
        GameObject? holder = null;
        if (ahead.Remove(name, out var early))
            return new BootLoader([() => holder = early.Take()], () => Activate(scene, replaced, holder!), early.Work);
        return new BootLoader([() => holder = BuildHeld(scene, name, build)], () => Activate(scene, replaced, holder!));
    }

    // Builds in one creation batch: every component of the new scene is created after the whole scene exists,
    // in creation-priority order, as when a scene is built before it begins. In a scene that has not begun (one
    // built ahead) the batch waits for the scene's beginning.
    private static GameObject BuildHeld(Scene scene, string name, Action<Scene> build) =>
        scene.Instantiate(_ =>
        {
            var holder = scene.CreateObject(name, null, active: false);
            int firstNew = scene.Roots.Count;
            build(scene);
            var roots = scene.Roots;
            while (roots.Count > firstNew) roots[firstNew].SetParent(holder.Transform);
            return holder;
        }, null, active: false);

    // The scene on screen is what stood when the load began; what the new scene's creation made stays. A scene
    // built ahead then takes the place of the one on screen.
    private static void Activate(Scene scene, Transform[] replaced, GameObject holder)
    {
        foreach (var root in replaced) root.GameObject.Destroy();
        var children = holder.Transform;
        while (children.ChildCount > 0) children.GetChild(0).SetParent(null);
        holder.Destroy();
        if (holder.Scene != scene) scene.HandOver(holder.Scene);
    }

    // A build on a worker thread: its holder, and what registers the states it held back.
    private sealed record AheadBuild(Task<(GameObject Holder, Action Register)> Work)
    {
        // On the host's thread, once the work is done: its fault is thrown here, as a build's own would be.
        public GameObject Take()
        {
            var (holder, register) = Work.GetAwaiter().GetResult();
            register();
            holder.Scene.Begin();
            return holder;
        }
    }
}
