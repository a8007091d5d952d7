using RizurMart.Core;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>The pictures of one decoration; a decoration without any has an empty value and shows nothing.</summary>
public struct DecoResrs
{
    /// <summary>The decoration.</summary>
    public DecoKey decoKey;
    /// <summary>Its picture, also the list cell's and the reward effect's; the left wall for a wall skin.</summary>
    public Sprite? sprite;
    /// <summary>The frames of its frame animation.</summary>
    public Sprite[]? animSprites;
    /// <summary>A separate mirrored picture exists.</summary>
    public bool hasFlipImage;
    /// <summary>What a mirrored piece shows instead of a mirrored <see cref="sprite"/>; the right wall for a wall skin.</summary>
    public Sprite? FlipImage;
}
