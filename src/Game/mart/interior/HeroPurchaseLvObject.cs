using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>Holds the text of a queued hero's purchase grade.</summary>
public class HeroPurchaseLvObject : Component
{
    public TextMesh? LvText;
}
