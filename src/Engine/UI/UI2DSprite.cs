using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>A sprite widget that takes an engine sprite directly, as sprite animators hand them over.</summary>
public sealed class UI2DSprite : UIBasicSprite
{
    private Sprite? _sprite;

    public override Sprite? Sprite => _sprite;

    /// <summary>Sets the sprite shown (null shows nothing).</summary>
    public void SetSprite(Sprite? sprite) => _sprite = sprite;
}
