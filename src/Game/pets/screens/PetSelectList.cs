using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The pet tab's grid of owned pets in one of four sorts, on a pool of cells that only grows.</summary>
public class PetSelectList : Component
{
    /// <summary>The four sorts, in the order of their tabs.</summary>
#pragma warning disable CS8981 // the name the pet screens know the sorts by
    public enum sort
#pragma warning restore CS8981
    {
        grade = 0, fam = 1, lv = 2, region = 3,
    }

    /// <summary>Cells made when the grid starts.</summary>
    public const int pooledCount = 50;

    /// <summary>The one instance of the scene.</summary>
    public static PetSelectList? current;

    /// <summary>Makes one cell under the grid.</summary>
    public Template? _petCellMini;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    public GameObject? backgroundObject;
    public PetSortingBtn? sortBtn;
    /// <summary>The pooled cells.</summary>
    public readonly List<PetCellMini> petCells = new();
    public sort _currentSort = sort.grade;

    static PetSelectList() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        while (petCells.Count < pooledCount && MakeCell() != null) { }
    }

    public void SetCellSortByGrade() => SetCell(PetData.getPetSortedByGrade(), sort.grade);

    public void SetCellSortByFamily() => SetCell(PetData.getPetSortedByFamily(), sort.fam);

    public void SetCellSortByLv() => SetCell(PetData.getPetSortedByLv(), sort.lv);

    public void SetCellSortByRegion() => SetCell(PetData.getPetSortedByRegion(), sort.region);

    /// <summary>Fills the grid again in the current sort, keeping the scroll position.</summary>
    public void Reload()
    {
        switch (_currentSort)
        {
            case sort.fam: SetCellSortByFamily(); break;
            case sort.lv: SetCellSortByLv(); break;
            case sort.region: SetCellSortByRegion(); break;
            default: SetCellSortByGrade(); break;
        }
    }

    /// <summary>Switches the grid off.</summary>
    public void Hide() => backgroundObject?.SetActive(false);

    private void SetCell(List<PetSavedData> list, sort by)
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        backgroundObject?.SetActive(true);
        for (int i = 0; i < list.Count; i++) getCell(i)?.SetPetData(list[i]);
        getCellEnd(list.Count);
        grid?.Reposition();
        if (by != _currentSort)
        {
            _currentSort = by;
            scrollView?.ResetPosition();
        }
        sortBtn?.SetSelected((int)_currentSort);
    }

    private PetCellMini? getCell(int index)
    {
        while (petCells.Count <= index)
            if (MakeCell() == null) return null;
        petCells[index].GameObject.SetActive(true);
        return petCells[index];
    }

    private void getCellEnd(int from)
    {
        for (int i = from; i < petCells.Count; i++) petCells[i].GameObject.SetActive(false);
    }

    private PetCellMini? MakeCell()
    {
        if (_petCellMini == null) return null;
        var cell = Scene.Instantiate(_petCellMini, grid?.Transform ?? Transform, active: false).GetComponent<PetCellMini>();
        if (cell != null) petCells.Add(cell);
        return cell;
    }
}
