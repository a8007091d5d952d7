using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>Marks the object that holds the interior's strolling customers.</summary>
public class ExtraCustomerImagePool : Component
{
}
