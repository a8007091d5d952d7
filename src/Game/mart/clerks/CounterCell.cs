using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>
/// Least form of a cell of the counter-list panel: what the clerk information view takes from it. The
/// counter-list selling replaces it with the full cell.
/// </summary>
public class CounterCell : Component
{
    /// <summary>The cell's index and clerk id.</summary>
    public int clerkId;
    public string clerkName = "";
    public UI2DSprite? ClerkImg;
}
