using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The small pet card of the pet-slot screen: the pet, its skills, and the button that puts it in or takes it out.</summary>
public class PetExplainMini : UIPanelBack
{
    /// <summary>The one instance of the scene.</summary>
    public static PetExplainMini? current;

    public UI2DSprite? petImage;
    public GameObject[] petLvObejcts = [];
    public UI2DSprite? gradeStar;
    public GKLabel? nameLabel;
    public GKLabel? familyLabel;
    public UI2DSprite? regionSymbol;
    public GKLabel? skillLabel;
    public GameObject? equipBtnObject;
    public GameObject? unEquipBtnObject;
    /// <summary>The card was opened to put the pet in.</summary>
    public bool nowEquip;
    public PetSavedData? petSavedData;
    /// <summary>Set by the first button tap of an opening.</summary>
    public bool equipCheck;

    static PetExplainMini() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// Opens the card stacked; opened to equip while the pet-slot screen's boss has no empty slot it stays
    /// closed and answers false.
    /// </summary>
    public bool SetData(PetSavedData pet, bool nowEquip)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (nowEquip && !checkCanEquip()) return false;
        this.nowEquip = nowEquip;
        equipCheck = false;
        ShowUIDrillDown(null);
        petSavedData = pet;
        equipBtnObject?.SetActive(nowEquip);
        unEquipBtnObject?.SetActive(!nowEquip);
        petImage?.SetSprite(PetTotalControl.current?.getPetImage(pet.lv, pet.pet));
        for (int i = 0; i < petLvObejcts.Length; i++) petLvObejcts[i].SetActive(i < pet.lv);
        gradeStar?.SetSprite(PetUIControl.GradeStar(pet.grade));
        if (nameLabel != null) nameLabel.text = TextUnit.GetText(StringFileName.petName, pet.pet);
        if (familyLabel != null)
        {
            bool family = pet.grade <= 3;
            familyLabel.GameObject.SetActive(family);
            if (family) familyLabel.text = TextUnit.GetText(StringFileName.petName, pet.family);
        }
        if (regionSymbol != null)
        {
            regionSymbol.GameObject.SetActive(pet.grade == 4);
            regionSymbol.SetSprite(pet.grade == 4 ? Bosses.BossImagePool.current?.getDungeonSymbols(pet.dungeon) : null);
        }
        if (skillLabel != null) skillLabel.text = SkillText(pet);
        return true;
    }

    /// <summary>The pet-slot screen's boss has an empty slot.</summary>
    public static bool checkCanEquip() => PetEquipControl.current?.bossData?.checkCanEquipPetSlot() >= 0;

    /// <summary>
    /// The card's skill text: the family's two set lines (grades 1 to 3) or the unique line (4 and 5), the
    /// limit-break line when the pet is limit-broken, then one line per level skill in the colour of its kind.
    /// </summary>
    public static string SkillText(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        string head = pet.grade <= 3
            ? PetUIPetStatus.FamilyLines(pet.family, pet.grade)
            : PetUIControl.UniqueColr + Effect(pet.uniqueSkill, PetStaticData.getUniqueSkillValue(pet.uniqueSkill, pet.grade));
        if (pet.isBeyond) head += "\n" + Effect(pet.beyondSkill, PetStaticData.getUniqueSkillValue(pet.beyondSkill, pet.grade));
        var text = new System.Text.StringBuilder(head).Append('\n');
        for (int n = 0; n <= pet.lv && n < pet.petSkills.Length; n++)
        {
            if (n > 0) text.Append('\n');
            petSkill skill = pet.petSkills[n];
            text.Append(PetUIControl.SkillColour(skill.type)).Append(Effect(skill.skill, skill.value));
        }
        return text.ToString();
    }

    /// <summary>Puts the pet in through the pet-slot screen, once per opening, and closes.</summary>
    public void EquipBtnClicked()
    {
        if (equipCheck || petSavedData == null) return;
        equipCheck = true;
        PetEquipControl.current?.SetTempEquip(petSavedData);
        PetSelectList.current?.Reload();
        HideUI();
    }

    /// <summary>Takes the pet out through the pet-slot screen (whose boss holds it) and closes.</summary>
    public void UnEquipBtnClicked()
    {
        if (petSavedData == null) return;
        PetEquipControl.current?.UnEquipPet(petSavedData);
        PetSelectList.current?.Reload();
        HideUI();
    }

    private static string Effect(petAvilities ability, int value) => PetUIPetStatus.SkillText(ability, value);
}
