/*
 * Checks that a static "current" slot claimed by a component is released when that component is
 * destroyed. Controller claims the slot in its create callback, which Build triggers through
 * Begin, and notes the slot's content in its destroy callback. The slot is shared by all scenes,
 * so a newer claim must survive the end of an older claimant.
 */
namespace RizurMart.Engine.Tests.Core;

public class SceneCurrentTests
{
    /// <summary>
    /// The static slot outlives a single test, so it is emptied before each one.
    /// </summary>
    public SceneCurrentTests() => Controller.current = null;

    private sealed class Controller : Component
    {
        public static Controller? current;

        public Controller? currentInOwnDestroy;

        protected override void OnCreate()
        {
            base.OnCreate();
            SceneCurrent.Claim(this, static () => current, static value => current = value);
        }

        protected override void OnDestroyed()
        {
            base.OnDestroyed();
            // Records whether the slot still points here, as cleanup code in a destroy callback
            // may rely on it.
            currentInOwnDestroy = current;
        }
    }

    private static Controller Build(Scene scene, Transform? parent = null)
    {
        var controller = scene.CreateObject("controller", parent).AddComponent<Controller>();
        scene.Begin();
        return controller;
    }

    [Fact]
    public void DestroyingTheClaimantClearsItsSlotAfterItsOwnDestroyCallback()
    {
        var scene = new Scene();
        var root = scene.CreateObject("root");
        var controller = Build(scene, root.Transform);
        Assert.Same(controller, Controller.current);

        root.Destroy();

        Assert.Null(Controller.current);
        Assert.Same(controller, controller.currentInOwnDestroy);
    }

    [Fact]
    public void AnOlderControllerDestroyedLeavesTheNewerClaim()
    {
        var oldScene = new Scene();
        var older = Build(oldScene);
        var newer = Build(new Scene());
        Assert.Same(newer, Controller.current);

        // The slot already holds newer, so the release of older must compare before it clears.
        older.GameObject.Destroy();

        Assert.Same(newer, Controller.current);
    }
}
