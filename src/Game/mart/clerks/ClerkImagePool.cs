using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>The clerks' pictures: normal clerk n at index n - 1, special clerk n at index n - 201.</summary>
public class ClerkImagePool : Component
{
    /// <summary>The one picture holder of the scene.</summary>
    public static ClerkImagePool? current;

    static ClerkImagePool() => StaticResets.Register(static () => current = null);

    /// <summary>The normal clerks, clerk n at index n - 1.</summary>
    public Sprite?[] ClerkSprites = [];

    /// <summary>The special clerks, clerk n at index n - 201.</summary>
    public Sprite?[] S_classSprites = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>A clerk's picture; numbers above the normal clerks are special clerks.</summary>
    public Sprite? getClerkImage(int clerkNum) =>
        clerkNum > Core.FormulaData.ClerkMaxNum ? getSclerkImage(clerkNum) : ClerkSprites[clerkNum - 1];

    /// <summary>A special clerk's picture.</summary>
    public Sprite? getSclerkImage(int sClerk) => S_classSprites[sClerk - 201];
}
