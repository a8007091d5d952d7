using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>The clerks' pictures by 0-based clerk id, for the older counter panels.</summary>
public class ClerkSpritePack : Component
{
    /// <summary>The one picture holder of the scene.</summary>
    public static ClerkSpritePack? current;

    static ClerkSpritePack() => StaticResets.Register(static () => current = null);

    /// <summary>The clerks, by 0-based id.</summary>
    public Sprite?[] ClerkSprites = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The picture of a 0-based clerk id.</summary>
    public Sprite? getSprite(int clerkId) => ClerkSprites[clerkId];
}
