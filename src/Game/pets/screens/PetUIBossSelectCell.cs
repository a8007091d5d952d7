using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>One boss with its pet slots, in the strip of the pet tab or in the boss chooser of a pet.</summary>
public class PetUIBossSelectCell : Component
{
    public UI2DSprite? bossFace;
    public UI2DSprite? regionSymbol;
    public GKLabel? nameLabel;
    public GKLabel? lvLabel;
    public PetUIPetSetBtn[] petSetBtns = [];
    public BossData? bossData;
    /// <summary>The cell is the chooser's: a tap places <see cref="pet"/>.</summary>
    public bool showInPetStatus;
    /// <summary>The pet to place (chooser only).</summary>
    public Pet pet;
    /// <summary>Set by the first tap, so a second tap while the panels close places nothing twice.</summary>
    public bool equipCheck;

    /// <summary>Fills the cell for the strip.</summary>
    public void SetBossData(BossData boss)
    {
        showInPetStatus = false;
        Fill(boss);
    }

    /// <summary>Fills the cell for the chooser of <paramref name="pet"/>.</summary>
    public void SetPetUIShow(BossData boss, Pet pet)
    {
        showInPetStatus = true;
        this.pet = pet;
        Fill(boss);
    }

    private void Fill(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        equipCheck = false;
        bossData = boss;
        FillBossHeader(boss, bossFace, regionSymbol, nameLabel, lvLabel);
        for (int i = 0; i < petSetBtns.Length && i < BossData.equipAvailableCount; i++)
        {
            bool open = boss.petEquipAvailable[i];
            petSetBtns[i].GameObject.SetActive(open);
            if (open) petSetBtns[i].SetPet(boss.equipedPet[i]);
        }
    }

    /// <summary>The face, region symbol, name and "Lv " + level every boss header of the pet screens shows.</summary>
    internal static void FillBossHeader(BossData boss, UI2DSprite? face, UI2DSprite? symbol, GKLabel? name, GKLabel? lv)
    {
        face?.SetSprite(BossImagePool.current?.getBossFace(boss.thisBoss));
        symbol?.SetSprite(BossImagePool.current?.getDungeonSymbols(boss.dungeon));
        if (name != null) name.text = TextUnit.GetText(StringFileName.bossName, boss.bossName);
        if (lv != null) lv.text = "Lv " + boss.Lv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The cell's tap, once until the cell is filled again: the strip opens the boss's pet-slot screen; the
    /// chooser closes and places its pet in the boss's first empty slot.
    /// </summary>
    public void CellClicked()
    {
        if (equipCheck || bossData == null) return;
        equipCheck = true;
        if (!showInPetStatus)
        {
            PetEquipControl.current?.ShowBossData(bossData);
            return;
        }
        PetBossSelectInPetStatus.current?.HideUI();
        int slot = bossData.checkCanEquipPetSlot();
        if (slot < 0) return;
        // Through the open slot screen of this boss, so its changes show.
        if (PetEquipControl.current is { NowThisPanelShow: true } screen && screen.bossData == bossData)
            screen.SetTempEquip(PetData.getPetSavedData(pet));
        else
            bossData.equipPet(pet, slot);
        PetSelectList.current?.Reload();
        PetUIBossSelect.current?.SetCells();
        PetUIControl.ownerChanged?.Invoke(PetData.getPetSavedData(pet));
    }
}
