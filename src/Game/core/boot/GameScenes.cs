using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The game's scenes by name, each assembled in code by its builder, and their loading. A load replaces the
/// scene on screen (what stood when the load began): the new scene's objects are built together under a
/// switched-off holder, so their creation order holds and nothing of them starts early; then the old
/// scene's objects go and the new ones come alive. A background load builds in the frames that follow and
/// waits for its activation to be allowed.
/// </summary>
public static class GameScenes
{
    /// <summary>The one game scene.</summary>
    public const string MainScene = "MainScene";

    private static readonly Dictionary<string, Action<Scene>> builders = new();

    static GameScenes() => StaticResets.Register(builders.Clear);

    /// <summary>Sets the builder of the scene called <paramref name="name"/>.</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = build;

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

    private static BootLoader Prepare(Scene scene, string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene called '{name}' is registered.");
        var replaced = scene.Roots.ToArray();
        GameObject? holder = null;
        return new BootLoader([() => holder = BuildHeld(scene, name, build)], () => Activate(replaced, holder!));
    }

    // Builds in one creation batch: every component of the new scene is created after the whole scene exists,
    // in creation-priority order, as when a scene is built before it begins.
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

    // The scene on screen is what stood when the load began; what the new scene's creation made stays.
    private static void Activate(Transform[] replaced, GameObject holder)
    {
        foreach (var root in replaced) root.GameObject.Destroy();
        var children = holder.Transform;
        while (children.ChildCount > 0) children.GetChild(0).SetParent(null);
        holder.Destroy();
    }
}
