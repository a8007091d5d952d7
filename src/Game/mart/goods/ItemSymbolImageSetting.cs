using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The scene object the item pictures were once set up on; it holds nothing since the pictures come from the catalogue.</summary>
public class ItemSymbolImageSetting : Component
{
}
