using RizurMart.Engine;

namespace RizurMart.Pets;

/// <summary>A pet's figure beside its boss in the dungeon; the figures are not drawn yet.</summary>
public partial class PetControl : Component
{
    /// <summary>Shows <paramref name="pet"/> at level <paramref name="lv"/>.</summary>
    public virtual void SetPet(Pet pet, int lv) { }
}
