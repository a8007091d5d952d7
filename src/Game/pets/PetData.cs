using RizurMart.Engine;

namespace RizurMart.Pets;

/// <summary>The pet registry: the saved state of each owned pet.</summary>
public static partial class PetData
{
    /// <summary>Answers the saved state of a pet; null while no pet is owned.</summary>
    public static Func<Pet, PetSavedData?> getPetSavedData = static _ => null;

    static PetData() => StaticResets.Register(static () => getPetSavedData = static _ => null);
}
