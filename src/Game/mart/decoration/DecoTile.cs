using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>One floor or wall tile of the interior, shown from the smallest interior size that has it.</summary>
public class DecoTile : Component
{
    /// <summary>The smallest interior size that shows the tile.</summary>
    public int Lv;
    /// <summary>Floor, left wall or right wall.</summary>
    public TileSort sort;
    /// <summary>The tile's picture; its own object's renderer when not set.</summary>
    public SpriteRenderer? tileSprite;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        tileSprite ??= GameObject.GetComponent<SpriteRenderer>();
    }
}
