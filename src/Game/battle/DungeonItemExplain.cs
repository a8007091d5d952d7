namespace RizurMart.Battle;

/// <summary>The explanation of a dungeon item.</summary>
public static partial class DungeonItemExplain
{
    /// <summary>Closes the explanation when it shows; it is not built yet, so it never shows.</summary>
    public static void HideIfShown() { }
}
