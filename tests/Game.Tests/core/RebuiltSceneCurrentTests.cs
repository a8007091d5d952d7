using System.Reflection;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// A main scene torn down and a second one built, as a restore or a test that builds two scenes does: every
/// controller's static <c>current</c> lets go of the first scene and reaches only the live second one.
/// </summary>
public sealed class RebuiltSceneCurrentTests : Support.LoopbackServerTest
{
    /// <summary>Every static <c>current</c> slot of the game's controllers.</summary>
    private static readonly FieldInfo[] Slots = typeof(MainSceneBuilder).Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .Select(type => type.GetField("current", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .OfType<FieldInfo>()
        .Where(field => typeof(Component).IsAssignableFrom(field.FieldType))
        .ToArray();

    private static IEnumerable<string> Held(Func<Component, bool> wrong) =>
        Slots.Where(field => field.GetValue(null) is Component held && wrong(held))
            .Select(field => field.DeclaringType!.Name)
            .Order(StringComparer.Ordinal);

    [Fact]
    public void NoCurrentReachesAControllerOfADestroyedScene()
    {
        using var http = new HttpWebClient();
        var first = StartMainScene(http);
        Assert.NotEmpty(Held(static _ => true));

        foreach (var root in first.Roots.ToArray()) root.GameObject.Destroy();
        Assert.Empty(Held(static _ => true));

        var second = StartMainScene(http);
        Assert.Empty(Held(held => held.IsDestroyed || held.Scene != second));
        Assert.NotEmpty(Held(static _ => true));
        second.NotifyAppQuit();
    }
}
