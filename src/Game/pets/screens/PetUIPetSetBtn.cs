using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Pets;

/// <summary>One pet slot of a boss: the pet's picture and grade star, or an empty slot.</summary>
public class PetUIPetSetBtn : Component
{
    public UI2DSprite? petImage;
    public UI2DSprite? gradeStar;
    public Pet pet;
    public PetSavedData? petSavedData;
    /// <summary>The slot shows a pet.</summary>
    public bool nowEquiped;

    /// <summary>Shows the pet of that name, or an empty slot for the empty text.</summary>
    public void SetPet(string petName)
    {
        if (string.IsNullOrEmpty(petName))
        {
            nowEquiped = false;
            petSavedData = null;
            SetGrade(0);
            petImage?.SetSprite(null);
            return;
        }
        nowEquiped = true;
        pet = EnumParser.ParseEnum<Pet>(petName);
        petSavedData = PetData.getPetSavedData(pet);
        SetGrade(petSavedData.grade);
        petImage?.SetSprite(PetTotalControl.current?.getPetImage(petSavedData.lv, pet));
    }

    /// <summary>The star of the grade; none for 0.</summary>
    public void SetGrade(int grade) => gradeStar?.SetSprite(PetUIControl.GradeStar(grade));

    /// <summary>A slot with a pet opens its card for taking it out; an empty slot does nothing.</summary>
    public void Clicked()
    {
        if (nowEquiped && petSavedData != null) PetExplainMini.current?.SetData(petSavedData, false);
    }
}
