using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>A pet's figure beside its boss in the dungeon, playing its idle frames of its stage.</summary>
public partial class PetControl : Component
{
    /// <summary>The key of the figure's idle animation.</summary>
    public const string IdleKey = "idle";

    public Pet pet;
    public int evolveLv;
    public SpriteAnimator? spriteAnim;

    /// <summary>Shows <paramref name="pet"/> at the stage <paramref name="lv"/> and starts its idle frames.</summary>
    public virtual void SetPet(Pet pet, int lv)
    {
        this.pet = pet;
        evolveLv = lv;
        if (spriteAnim == null || PetTotalControl.current?.petSprite(lv, pet) is not { } frames) return;
        spriteAnim.setSpriteAnim(IdleKey, frames, null);
        spriteAnim.SetAnim(spriteAnim.defaultAnimKey);
    }
}
