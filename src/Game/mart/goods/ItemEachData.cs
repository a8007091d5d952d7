namespace RizurMart.Mart;

/// <summary>One good of the catalogue, as its row of the item table gives it.</summary>
public struct ItemEachData
{
    /// <summary>The "category" cell.</summary>
    public ItemCategory category;
    /// <summary>The first raid stage at which the good is on sale.</summary>
    public int raid;
    /// <summary>The member name of the good.</summary>
    public string nameKey;
    /// <summary>The good.</summary>
    public totalItems itemKey;
    /// <summary>The base price in gold.</summary>
    public int price;
    /// <summary>The owner boss of a regional good (a boss member name); empty for other goods.</summary>
    public string boss;
}
