/*
 * Creates a host object in its own new scene and destroys it.
 */
namespace RizurMart.Engine.Tests.Tweens;

internal static class TestObjects
{
    public static GameObject NewObject() => new Scene().CreateObject("tweened");

    public static void Destroy(GameObject gameObject) => gameObject.Destroy();
}
