using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>A full-screen blocker that swallows every tap while it is on.</summary>
public class TouchRestrictionArea : Component
{
    /// <summary>The one blocker of the scene.</summary>
    public static TouchRestrictionArea? current;

    static TouchRestrictionArea() => StaticResets.Register(() => current = null);

    /// <summary>The blocking object; the blocker is on exactly while it is active.</summary>
    public GameObject? restrictionArea;

    /// <summary>Whether the blocker is on.</summary>
    public static bool isOn => current?.restrictionArea is { ActiveInHierarchy: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public static void On() => current?.restrictionArea?.SetActive(true);

    public static void Off() => current?.restrictionArea?.SetActive(false);
}
