using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>Lets an effect switch itself off from an animation end bound in the scene.</summary>
public class EffectControl : Component
{
    /// <summary>Switches the effect's object off.</summary>
    public void EffectAnimEnd() => GameObject.SetActive(false);
}
