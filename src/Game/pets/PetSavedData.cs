using RizurMart.Core;

namespace RizurMart.Pets;

/// <summary>The saved state of one owned pet; today only which pet it is and the boss it serves.</summary>
public partial class PetSavedData
{
    /// <summary>The pet this state belongs to.</summary>
    public Pet pet;

    /// <summary>The boss whose slot holds the pet, or null while it sits in no slot.</summary>
    public Boss? ownerBoss;

    /// <summary>Makes the state of a pet in no slot.</summary>
    public PetSavedData(Pet pet) => this.pet = pet;
}
