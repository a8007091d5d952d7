using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Pets;

/// <summary>The pet tab's strip of the summoned bosses, in display order, each with its pet slots.</summary>
public class PetUIBossSelect : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static PetUIBossSelect? current;

    /// <summary>One cell per boss position in display order.</summary>
    public PetUIBossSelectCell[] cells = [];
    public UIGrid? grid;

    static PetUIBossSelect() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Refills the strip: bosses not summoned yet are hidden.</summary>
    public void SetCells()
    {
        BossData[] sorted = BossTotalControl.current?.bossDatasBySorted ?? [];
        for (int i = 0; i < cells.Length; i++)
        {
            BossData? boss = i < sorted.Length ? sorted[i] : null;
            bool shown = boss is { Lv: > 0 };
            cells[i].GameObject.SetActive(shown);
            if (shown) cells[i].SetBossData(boss!);
        }
        grid?.Reposition();
    }
}
