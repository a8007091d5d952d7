using RizurMart.Bosses;
using RizurMart.Engine;

namespace RizurMart.Pets;

/// <summary>Fills a boss's pet bonus fields from the pets in its slots, then its derived values.</summary>
public static partial class PetAvilityCalculator
{
    /// <summary>Refills the bonus fields of the boss; with no pets owned every field stays 0.</summary>
    public static Action<BossData> SetPetAvilities = static _ => { };

    static PetAvilityCalculator() => StaticResets.Register(static () => SetPetAvilities = static _ => { });
}
