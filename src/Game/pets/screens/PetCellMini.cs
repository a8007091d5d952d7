using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>One pet of the pet tab's grid.</summary>
public class PetCellMini : Component
{
    public PetSavedData? petSavedData;
    /// <summary>The pet sits in a boss's slot.</summary>
    public bool equiped;

    /// <summary>One mark per level.</summary>
    public GameObject[] LvObjects = [];
    public UI2DSprite? petImage;
    public GKLabel? PetNameLabel;
    public GKLabel? FamilyName;
    public UI2DSprite? BackgroundImage;
    /// <summary>The cell backgrounds by grade minus one.</summary>
    public Sprite?[] BackgroundSprites = [];
    public UI2DSprite? RegionImage;
    public GameObject? EquipedPetMask;
    public UI2DSprite? OwnerBossImage;
    public UIProgressBar? ExpGage;
    public GameObject? newPetObject;
    public GameObject? Badge;
    public UI2DSprite? GradeStarImage;

    /// <summary>Fills the cell with <paramref name="pet"/>.</summary>
    public void SetPetData(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        petSavedData = pet;
        petImage?.SetSprite(PetTotalControl.current?.getPetImage(pet.lv, pet.pet));
        if (PetNameLabel != null) PetNameLabel.text = TextUnit.GetText(StringFileName.petName, pet.pet);
        BackgroundImage?.SetSprite(pet.grade >= 1 && pet.grade <= BackgroundSprites.Length ? BackgroundSprites[pet.grade - 1] : null);
        GradeStarImage?.SetSprite(PetUIControl.GradeStar(pet.grade));
        if (RegionImage != null)
        {
            RegionImage.GameObject.SetActive(pet.grade == 4);
            if (pet.grade == 4) RegionImage.SetSprite(BossImagePool.current?.getDungeonSymbols(pet.dungeon));
        }
        if (FamilyName != null)
        {
            FamilyName.GameObject.SetActive(pet.grade <= 3);
            if (pet.grade <= 3) FamilyName.text = TextUnit.GetText(StringFileName.petName, pet.family);
        }
        for (int i = 0; i < LvObjects.Length; i++) LvObjects[i].SetActive(i < pet.lv);
        equiped = pet.ownerBoss != null;
        if (equiped) OwnerBossImage?.SetSprite(BossImagePool.current?.getBossFace(pet.ownerBoss!.Value));
        OwnerBossImage?.GameObject.SetActive(equiped);
        EquipedPetMask?.SetActive(equiped);
        newPetObject?.SetActive(pet.isNew);
        Badge?.SetActive(ShowsBadge(pet));
        if (ExpGage != null) ExpGage.Value = ExpFraction(pet);
    }

    /// <summary>
    /// The cell's badge: below the top level when the pet can level up, and, at any level, when it holds the
    /// duplicates for a limit break it has not had.
    /// </summary>
    public static bool ShowsBadge(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        bool badge = !pet.isPetMaxLv() && pet.canLvUp();
        return badge || (!pet.isBeyond && pet.petSummonCount >= pet.beyondNeedCount);
    }

    /// <summary>The EXP gauge: the part of this level's EXP gathered; full at the top level.</summary>
    public static float ExpFraction(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (pet.nextExp == pet.beforeExp) return 1f;
        return Math.Clamp((float)(pet.exp - pet.beforeExp) / (pet.nextExp - pet.beforeExp), 0f, 1f);
    }

    /// <summary>
    /// The cell's tap: while a boss's pet-slot screen is open, a free pet opens its card to go in; otherwise, or
    /// when that boss has no free slot, the pet's status screen opens. The new mark goes either way.
    /// </summary>
    public void Clicked()
    {
        if (petSavedData == null) return;
        bool carded = PetEquipControl.current is { NowThisPanelShow: true } && !equiped
            && PetExplainMini.current?.SetData(petSavedData, true) == true;
        if (!carded) PetUIControl.current?.ShowPetStatus(petSavedData);
        petSavedData.isNew = false;
        newPetObject?.SetActive(false);
    }
}
