using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>Sizes sprite widgets by their sprite's own size.</summary>
public static class GKWidgetScaleSetter
{
    /// <summary>The widget takes its sprite's pixel size times <paramref name="multiplyValue"/>, fractions dropped.</summary>
    public static void SetSpriteSize(UIBasicSprite Sprites, float multiplyValue)
    {
        if (Sprites.Sprite is not { } sprite)
        {
            Sprites.Width = Sprites.Height = 0;
            return;
        }
        Sprites.Width = (int)(sprite.Rect.Width * multiplyValue);
        Sprites.Height = (int)(sprite.Rect.Height * multiplyValue);
    }
}
