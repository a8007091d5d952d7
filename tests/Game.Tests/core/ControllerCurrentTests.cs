/*
 * Finds by reflection the concrete components that declare a static current able to hold them, and
 * checks its lifetime: it holds the instance once the scene has begun and is null after the object
 * is destroyed. A second test loads one scene over another and expects current to hold the new
 * scene's instance.
 */
using System.Reflection;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// Every controller reached through a static <c>current</c> lets go of it with its scene, so a scene built
/// again never reaches a destroyed one.
/// </summary>
public sealed class ControllerCurrentTests : StaticStateTest
{
    private const BindingFlags StaticMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every component of the game with a static <c>current</c> of its own kind.</summary>
    private static readonly (Type Type, Func<object?> Current)[] Controllers = typeof(SaveData).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .Select(type => (type, Current: CurrentOf(type)))
        .Where(found => found.Current != null)
        .Select(found => (found.type, found.Current!))
        .ToArray();

    /// <summary>
    /// The returned delegate reads the member anew at each call, so the same delegate shows the
    /// value before and after the destruction. Null means the type has no fitting member and drops
    /// out of the list.
    /// </summary>
    private static Func<object?>? CurrentOf(Type type)
    {
        if (type.GetField("current", StaticMember) is { } field && field.FieldType.IsAssignableFrom(type))
            return () => field.GetValue(null);
        if (type.GetProperty("current", StaticMember) is { } property && property.PropertyType.IsAssignableFrom(type))
            return () => property.GetValue(null);
        return null;
    }

    [Fact]
    public void EveryControllerLetsGoOfCurrentWhenItsSceneIsDestroyed()
    {
        // Assert.All passes on an empty list, so a search that finds nothing has to fail here.
        Assert.NotEmpty(Controllers);
        // The components are added bare, with none of their fields filled in, so exceptions from
        // their callbacks are ignored; only current matters here.
        var scene = new Scene { CallbackFailed = static (_, _) => { } };
        var root = scene.CreateObject("scene");
        // ToArray builds the components once; a lazy query would create new ones in each of the
        // two checks below.
        var built = Controllers
            .Select(controller => (controller.Type, controller.Current,
                Instance: scene.CreateObject(controller.Type.Name, root.Transform).AddComponent((Component)Activator.CreateInstance(controller.Type)!)))
            .ToArray();
        scene.Begin();
        // Without this check, a controller that never set current would pass the null check after
        // the destruction.
        Assert.All(built, controller => Assert.True(ReferenceEquals(controller.Instance, controller.Current()),
            $"{controller.Type.Name} did not claim current when created"));

        root.Destroy();

        Assert.All(built, controller => Assert.True(controller.Current() is null,
            $"{controller.Type.Name}.current still points at its destroyed controller"));
    }

    [Fact]
    public void ALoadedSceneKeepsItsControllerWhenTheOldSceneGoes()
    {
        var scene = new Scene();
        var older = scene.CreateObject("EffectController").AddComponent<EffectController>();
        scene.Begin();
        EffectController? newer = null;
        GameScenes.Register("Again", s => newer = s.CreateObject("EffectController").AddComponent<EffectController>());

        // If the older controller cleared current without checking that it still held itself, the
        // newer one's claim could be lost during this call.
        GameScenes.LoadScene(scene, "Again");

        Assert.True(older.IsDestroyed);
        Assert.NotNull(newer);
        Assert.Same(newer, EffectController.current);
    }
}
