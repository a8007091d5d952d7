using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>Least form of a clerk figure of the older counter line; the hero-queue selling replaces it.</summary>
public class ClerkControl : Component
{
    /// <summary>The clerk's saved record.</summary>
    public deprecate_clerkEachData? clerkData;
    public SpriteRenderer? spriteRenderer;

    /// <summary>Hides the figure.</summary>
    public void removeClerk()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
    }
}
