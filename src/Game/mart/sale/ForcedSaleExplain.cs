using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>Marks the forced-sale panel's explanation; it has no state and no operations.</summary>
public class ForcedSaleExplain : Component
{
}
