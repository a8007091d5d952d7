/*
 * Shows the pets that PetData lists in a grid, in one of four sorts, on cells that are reused from
 * fill to fill. Each sort method fetches a sorted list and hands it to SetCell, which remembers
 * the sort, adds missing cells and gives each cell the pet at its own index. ReloadCell repeats
 * the remembered sort, so a change to a pet shows only after another fill. A cell keeps its pet's
 * object, and a tap on the picture passes that object to the status screen.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>An older form of the pet list in the same four sorts; no code opens it, controls of the scene may.</summary>
public class PetListControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static PetListControl? current;

    /// <summary>Makes one cell under the grid.</summary>
    public Template? _petUICell;
    public readonly List<PetUICell> petCells = new();
    public UIGrid? grid;
    public GameObject? PetUIObject;
    public PetSelectList.sort _currentSort = PetSelectList.sort.grade;

    static PetListControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public void SetCellSortByGrade() => SetCell(PetData.getPetSortedByGrade(), PetSelectList.sort.grade);

    public void SetCellSortByFamily() => SetCell(PetData.getPetSortedByFamily(), PetSelectList.sort.fam);

    public void SetCellSortByLv() => SetCell(PetData.getPetSortedByLv(), PetSelectList.sort.lv);

    public void SetCellSortByRegion() => SetCell(PetData.getPetSortedByRegion(), PetSelectList.sort.region);

    /// <summary>Fills the list again in its current sort.</summary>
    public void ReloadCell()
    {
        switch (_currentSort)
        {
            case PetSelectList.sort.fam: SetCellSortByFamily(); break;
            case PetSelectList.sort.lv: SetCellSortByLv(); break;
            case PetSelectList.sort.region: SetCellSortByRegion(); break;
            default: SetCellSortByGrade(); break;
        }
    }

    private void SetCell(List<PetSavedData> list, PetSelectList.sort by)
    {
        _currentSort = by;
        PetUIObject?.SetActive(true);
        // Cells are added but not destroyed: with 30 cells and 42 pets, 12 more are made. Without
        // a template the pool stays as it is and the pets past its end are not shown.
        while (petCells.Count < list.Count && _petUICell != null)
        {
            var cell = Scene.Instantiate(_petUICell, grid?.Transform ?? Transform, active: false).GetComponent<PetUICell>();
            // A template without a PetUICell would leave the count unchanged, and the loop would
            // not end.
            if (cell == null) break;
            petCells.Add(cell);
        }
        // Runs over the whole pool, not the list, so cells left from a longer list go off: with 42
        // cells and 30 pets, cells 30 to 41 are hidden.
        for (int i = 0; i < petCells.Count; i++)
        {
            bool shown = i < list.Count;
            petCells[i].GameObject.SetActive(shown);
            if (shown) petCells[i].SetData(list[i]);
        }
        grid?.Reposition();
    }
}

/// <summary>One pet of the older list.</summary>
public class PetUICell : Component
{
    public Pet pet;
    public PetSavedData? _petSavedData;
    public UI2DSprite? BackgroundImage;
    /// <summary>The cell backgrounds by grade minus one.</summary>
    public Sprite?[] BackgroundSprites = [];
    public GKLabel? PetNameLabel;
    public GameObject[] LvObjects = [];
    public UI2DSprite? PetImage;
    public GameObject? newPetObject;
    public UI2DSprite? OwnerBossImage;
    public UI2DSprite? regionImage;
    public GKLabel? petFamilyNameLabel;
    public GameObject? Badge;

    /// <summary>Fills the cell; its badge tells only a level-up.</summary>
    public void SetData(PetSavedData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _petSavedData = data;
        pet = data.pet;
        // A pet at its top level keeps the badge dark whatever canLvUp answers.
        Badge?.SetActive(!data.isPetMaxLv() && data.canLvUp());
        if (PetNameLabel != null) PetNameLabel.text = TextUnit.GetText(StringFileName.petName, data.pet);
        // Grades count from 1, so grade 3 takes sprite 2; a grade outside the array clears the
        // background.
        BackgroundImage?.SetSprite(data.grade >= 1 && data.grade <= BackgroundSprites.Length ? BackgroundSprites[data.grade - 1] : null);
        // Null for the other grades clears the symbol a reused cell may still hold from its last
        // pet.
        regionImage?.SetSprite(data.grade == 4 ? BossImagePool.current?.getDungeonSymbols(data.dungeon) : null);
        if (petFamilyNameLabel != null)
        {
            petFamilyNameLabel.GameObject.SetActive(data.grade <= 3);
            if (data.grade <= 3) petFamilyNameLabel.text = TextUnit.GetText(StringFileName.petName, data.family);
        }
        // Level 2 lights objects 0 and 1; level 0 lights none.
        for (int i = 0; i < LvObjects.Length; i++) LvObjects[i].SetActive(i < data.lv);
        PetImage?.SetSprite(PetTotalControl.current?.getPetImage(data.lv, data.pet));
        newPetObject?.SetActive(data.isNew);
        OwnerBossImage?.SetSprite(data.ownerBoss is { } owner ? BossImagePool.current?.getBossFace(owner) : null);
    }

    /// <summary>The picture's tap: the status screen, the new mark cleared, and the button sound.</summary>
    public void PetImageClicked()
    {
        if (_petSavedData == null) return;
        PetUIControl.current?.ShowPetStatus(_petSavedData);
        // Cleared after the status screen is opened, so that call still sees the mark. The tap
        // does not refill the cell, so the mark's object is switched off by hand.
        _petSavedData.isNew = false;
        newPetObject?.SetActive(false);
        AudioSourcePool.AudioPlay(SfxEffect.btn);
    }
}
