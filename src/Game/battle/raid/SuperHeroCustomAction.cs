using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A scene hook that shows one object when called.</summary>
public class SuperHeroCustomAction : Component
{
    public GameObject? customActionObject;

    /// <summary>Shows <see cref="customActionObject"/>.</summary>
    public void Active() => customActionObject?.SetActive(true);
}
