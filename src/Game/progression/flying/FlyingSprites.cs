using RizurMart.Engine.Rendering;

namespace RizurMart.Progression;

/// <summary>One creature kind's frames and flying speed.</summary>
public sealed class FlyingSprites
{
    public Sprite[] moveUp = [], moveDown = [], idle = [];
    public FlyingThing key;
    /// <summary>World units a second.</summary>
    public float speed;
}
