using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The list of summoned bosses to pick today's ranking fighter from.</summary>
public class RankingBattleBossControl : UIPanelBack
{
    public static RankingBattleBossControl? current;

    static RankingBattleBossControl() => StaticResets.Register(static () => current = null);

    public Template? cellTemplate;
    public readonly List<RankingBattleBossCell> cells = [];
    public UIGrid? grid;
    public UIScrollView? scrollView;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the list stacked and fills it, whatever the hour; nothing in the game calls it.</summary>
    public void Show()
    {
        ShowUIDrillDown(null);
        SetCell();
    }

    /// <summary>One row per summoned boss, in roster order.</summary>
    public void SetCell()
    {
        int i = 0;
        foreach (BossData boss in BossTotalControl.current?.bossdatas ?? [])
        {
            if (boss.Lv <= 0) continue;
            if (getCell(i) is not { } cell) break;
            cell.SetData(boss);
            i++;
        }
        setCellEnd(i);
    }

    public RankingBattleBossCell? getCell(int index) => UICellList.Show(cells, index, cellTemplate, grid?.Transform ?? Transform);

    public void setCellEnd(int index)
    {
        UICellList.HideFrom(cells, index);
        grid?.Reposition();
        scrollView?.ResetPosition();
    }
}
