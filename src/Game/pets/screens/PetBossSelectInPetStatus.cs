using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The boss chooser of a pet: the summoned bosses with a free slot, in boss order.</summary>
public class PetBossSelectInPetStatus : UIPanelBack
{
    /// <summary>Cells made when the chooser is created.</summary>
    public const int pooledCount = 5;

    /// <summary>The one instance of the scene.</summary>
    public static PetBossSelectInPetStatus? current;

    /// <summary>Makes one chooser cell under the grid.</summary>
    public Template? cellTemplate;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    /// <summary>The pooled cells; the pool only grows.</summary>
    public readonly List<PetUIBossSelectCell> cells = new();

    static PetBossSelectInPetStatus() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        for (int i = 0; i < pooledCount; i++) MakeCell();
    }

    /// <summary>Opens the chooser stacked for <paramref name="pet"/>.</summary>
    public void ShowBosses(Pet pet)
    {
        ShowUIDrillDown(null);
        int shown = 0;
        foreach (BossData boss in BossTotalControl.current?.bossdatas ?? [])
        {
            if (boss.Lv <= 0 || !CheckBossData(boss)) continue;
            if (getPetCell(shown) is not { } cell) break;
            cell.GameObject.SetActive(true);
            cell.SetPetUIShow(boss, pet);
            shown++;
        }
        for (int i = shown; i < cells.Count; i++) cells[i].GameObject.SetActive(false);
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    /// <summary>The boss has an empty slot.</summary>
    public static bool CheckBossData(BossData boss) => boss?.checkCanEquipPetSlot() >= 0;

    /// <summary>The pooled cell at <paramref name="index"/>, made when the pool is shorter.</summary>
    public PetUIBossSelectCell? getPetCell(int index)
    {
        while (cells.Count <= index)
            if (MakeCell() == null) return null;
        return cells[index];
    }

    private PetUIBossSelectCell? MakeCell()
    {
        if (cellTemplate == null) return null;
        var cell = Scene.Instantiate(cellTemplate, grid?.Transform ?? Transform, active: false).GetComponent<PetUIBossSelectCell>();
        if (cell != null) cells.Add(cell);
        return cell;
    }
}
