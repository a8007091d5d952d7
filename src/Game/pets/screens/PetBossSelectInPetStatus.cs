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
        UICellList.Fill(cells, pooledCount, cellTemplate, CellParent);
    }

    /// <summary>Opens the chooser stacked for <paramref name="pet"/>.</summary>
    public void ShowBosses(Pet pet)
    {
        ShowUIDrillDown(null);
        int shown = 0;
        foreach (BossData boss in BossTotalControl.current?.bossdatas ?? [])
        {
            if (boss.Lv <= 0 || !CheckBossData(boss)) continue;
            if (UICellList.Show(cells, shown, cellTemplate, CellParent) is not { } cell) break;
            cell.SetPetUIShow(boss, pet);
            shown++;
        }
        UICellList.HideFrom(cells, shown);
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    /// <summary>The boss has an empty slot.</summary>
    public static bool CheckBossData(BossData boss) => boss?.checkCanEquipPetSlot() >= 0;

    private Transform CellParent => grid?.Transform ?? Transform;
}
