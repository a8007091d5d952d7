// The clerk screens and the saves name this record in lower camel case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>One clerk of the catalogue: sell period, bonuses, the mart level to hire and the prices.</summary>
public struct clerkEachData
{
    /// <summary>1 to 75 for normal clerks, 201 and up for special clerks.</summary>
    public int clerkNum;
    /// <summary>Seconds per sale at a counter.</summary>
    public float sellSpeed;
    /// <summary>The buy-count bonus in percent.</summary>
    public int sellAmount;
    /// <summary>The price bonus in percent.</summary>
    public int costUp;
    /// <summary>The mart level needed to hire the clerk.</summary>
    public int avaliableMartLv;
    /// <summary>The gold to hire a normal clerk.</summary>
    public int hireCost;
    /// <summary>The fairystones to buy a special clerk.</summary>
    public int hireFairystone;
}
