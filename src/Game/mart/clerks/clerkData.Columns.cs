// The clerk table's column names are lower camel case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The columns of the clerk table, in order; "hireCost" is not read, the rule book prices a hire.</summary>
public enum clerkData
{
    clerkNum, sellSpeed, sellAmount, costUp, avaliableMartLv, hireCost, hireFairystone,
}
