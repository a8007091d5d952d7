using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>A sprite widget showing an atlas sprite chosen by name, looked up in the scene's sprite source (<see cref="Platform.PlatformServices.Sprites"/>).</summary>
public sealed class UISprite : UIBasicSprite
{
    private string _atlas = "";
    private string _spriteName = "";
    private Sprite? _sprite;
    private bool _resolved;

    public string Atlas
    {
        get => _atlas;
        set { if (_atlas != value) { _atlas = value; _resolved = false; } }
    }

    public string SpriteName
    {
        get => _spriteName;
        set { if (_spriteName != value) { _spriteName = value; _resolved = false; } }
    }

    public override Sprite? Sprite
    {
        get
        {
            if (_resolved) return _sprite;
            _sprite = Scene.Services.Sprites.Get(_atlas, _spriteName);
            _resolved = true;
            return _sprite;
        }
    }

    /// <summary>Shows <paramref name="sprite"/> directly (the frame animation hands over its looked-up frames).</summary>
    internal void SetSprite(Sprite sprite)
    {
        _sprite = sprite;
        _atlas = sprite.Atlas;
        _spriteName = sprite.Name;
        _resolved = true;
    }

    /// <summary>The pixel width of the sprite itself, 0 without a sprite.</summary>
    public int SpriteWidth => Sprite?.Rect.Width ?? 0;

    /// <summary>The pixel height of the sprite itself, 0 without a sprite.</summary>
    public int SpriteHeight => Sprite?.Rect.Height ?? 0;
}
