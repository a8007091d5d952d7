using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A row of the clerk selection's normal-clerk list; a tap puts its clerk to work.</summary>
public class ClerkSelectCell : Component
{
    public clerkEachData _clerkData;
    public UI2DSprite? ClerkImage;
    public GKLabel? ClerkExplainLabel;

    /// <summary>Shows a clerk in the row.</summary>
    public void SetClerk(clerkEachData record)
    {
        _clerkData = record;
        ClerkImage?.SetSprite(ClerkImagePool.current?.getClerkImage(record.clerkNum));
        if (ClerkExplainLabel != null) ClerkExplainLabel.text = ClerkExplainString.getClerkExplainString(record);
    }

    /// <summary>The row's tap.</summary>
    public void clerkClicked() => ClerkSelectControl.current?.SetClerk(_clerkData);
}
