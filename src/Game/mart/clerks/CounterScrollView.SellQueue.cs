using RizurMart.Engine;

namespace RizurMart.Mart;

public partial class CounterScrollView : Component
{
    /// <summary>Hands a sale to the panel's queue, which runs it at once.</summary>
    public void addSellQueue(Action sellAction)
    {
        ArgumentNullException.ThrowIfNull(sellAction);
        sellAction();
    }
}
