namespace RizurMart.Core;

/// <summary>One candidate of a weighted pick: its weight and the name answered when it is picked.</summary>
public struct ChanceItem
{
    /// <summary>The weight, 0 or more.</summary>
    public int chance;

    /// <summary>The candidate's name (a member name, a pet grade, a row key).</summary>
    public string itemName;

    public ChanceItem(string itemName, int chance)
    {
        this.itemName = itemName;
        this.chance = chance;
    }
}
