using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Core;

/// <summary>A picture with lettering in it: the Korean drawing for Korean, the other drawing for every other language.</summary>
public sealed class LocalizeSprite : Component
{
    /// <summary>Element 0 for Korean, element 1 for every other language.</summary>
    public Sprite?[] Sprites = new Sprite?[2];

    /// <summary>The toolkit widget that shows the picture, if any.</summary>
    public UISprite? UISprites;

    /// <summary>The world renderer that shows the picture, if any.</summary>
    public SpriteRenderer? spriteRender;

    /// <summary>Picks the drawing each time the picture appears, so a language change shows on the next showing.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Sprite? sprite = Sprites[Localize.currentLocal == Local.Korean ? 0 : 1];
        if (sprite == null)
            return;
        if (UISprites != null)
        {
            UISprites.Atlas = sprite.Atlas;
            UISprites.SpriteName = sprite.Name;
        }
        if (spriteRender != null)
            spriteRender.Sprite = sprite;
    }
}
