using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>The older clerk list's rows in their grid; the scene fills the rows.</summary>
public class ClerkScrollview : Component
{
    public ClerkCell[] cells = [];
    public UIGrid? grid;

    /// <summary>Kept for the list's scene wiring; the rows are filled one by one.</summary>
    public void SetCells()
    {
    }
}
