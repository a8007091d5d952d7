using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>Marks a counter cell's information area; it has no behaviour of its own.</summary>
public class CounterInfo : Component
{
}
