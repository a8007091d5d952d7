namespace RizurMart.Mart.Decoration;

/// <summary>The decoration catalogue: which pieces the player owns.</summary>
public static class DecoDataControl
{
    /// <summary>Gives the pieces that a new mart level unlocks; there are none until the catalogue exists.</summary>
    public static void AddDecosMartLvUp(int martLv) { }
}
