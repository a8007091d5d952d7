namespace RizurMart.Mart;

/// <summary>The named roads of the world.</summary>
public enum PathName
{
    EnterDragonNest,
}
