namespace RizurMart.Engine;

/// <summary>
/// The rule of a controller that others reach through its static <c>current</c>: it claims the slot in its
/// create callback and gives it back when its object is destroyed, but only while the slot still holds it.
/// So a scene built anew over an old one (a scene load, a restore, a test that builds two scenes) reaches
/// its own controller, never a destroyed one, and the old controller's destruction leaves the new claim alone.
/// </summary>
public static class SceneCurrent
{
    /// <summary>
    /// Sets the slot that <paramref name="get"/> reads and <paramref name="set"/> writes to
    /// <paramref name="component"/>, and back to null after the component's <c>OnDestroyed</c> if the slot
    /// still holds it then. Pass static lambdas over the static field, so nothing but the component is kept.
    /// </summary>
    public static void Claim<T>(T component, Func<T?> get, Action<T?> set) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        set(component);
        component.AddRelease(() =>
        {
            if (ReferenceEquals(get(), component)) set(null);
        });
    }
}
