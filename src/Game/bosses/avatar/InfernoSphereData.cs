using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The equipped inferno sphere: what the bosses read of it.</summary>
public static partial class InfernoSphereData
{
    /// <summary>The type of the equipped sphere; the plain one until spheres can be changed.</summary>
    public static InfernoType infernoType;

    /// <summary>The attack bonus percent of the equipped sphere's level, read while it is a power sphere.</summary>
    public static Func<int> infernoAttackUpRate = static () => 0;

    static InfernoSphereData() => StaticResets.Register(static () =>
    {
        infernoType = InfernoType.Basic;
        infernoAttackUpRate = static () => 0;
    });
}
