using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>The clerks of the mart.</summary>
public class MartInsdeData : DataBase
{
    /// <summary>The number of normal clerks that a mart level makes available.</summary>
    public static int availableClerkCountMartLv(int martLv) => 0;
}
