using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>Sizes sprite widgets by their sprite's own size.</summary>
public static class GKWidgetScaleSetter
{
    /// <summary>The widget takes its sprite's pixel size times <paramref name="multiplyValue"/>, fractions dropped.</summary>
    public static void SetSpriteSize(UISprite Sprites, float multiplyValue)
    {
        Sprites.Width = (int)(Sprites.SpriteWidth * multiplyValue);
        Sprites.Height = (int)(Sprites.SpriteHeight * multiplyValue);
    }
}
