using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Battle;

/// <summary>
/// The scrolling list of hero grades, one row per grade of a range. Rows are made at start and reused; a
/// longer range makes more.
/// </summary>
public class HeroListScrollView : Component
{
    /// <summary>The one grade list of the scene.</summary>
    public static HeroListScrollView? current;

    static HeroListScrollView() => StaticResets.Register(static () => current = null);

    /// <summary>The list's grid; the rows stand under it.</summary>
    public GameObject? grid;
    /// <summary>Makes one row.</summary>
    public Template? heroListCell;
    public int pooledCount = 5;
    /// <summary>Every row made so far, in the order made.</summary>
    public List<HeroListCell> PooledItems { get; } = [];

    /// <summary>The grades the list shows, first to last; no source fills them, so the list shows grade 0 alone.</summary>
    public int firstGrade, lastGrade;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UICellList.Fill(PooledItems, pooledCount, heroListCell, CellParent);
        grid?.SetActive(true);
    }

    /// <summary>Shows the grid with a row per grade; a range of one grade shows that row without its restrict button.</summary>
    public void ShowHeroList()
    {
        grid?.SetActive(true);
        if (firstGrade == lastGrade)
        {
            UICellList.Show(PooledItems, 0, heroListCell, CellParent)?.SetDataOnly(firstGrade);
        }
        else
        {
            for (int grade = firstGrade; grade <= lastGrade; grade++) SetCell(grade);
        }
        grid?.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>Hides the grid and every row.</summary>
    public void HideHeroList()
    {
        grid?.SetActive(false);
        DeactiveCells();
    }

    /// <summary>Fills the first free row for <paramref name="grade"/>, making one when all are in use.</summary>
    public void SetCell(int grade)
    {
        var cell = UICellList.ShowFirstHidden(PooledItems) ?? UICellList.Show(PooledItems, PooledItems.Count, heroListCell, CellParent);
        cell?.SetData(grade);
    }

    /// <summary>Switches every row off.</summary>
    public void DeactiveCells()
    {
        foreach (var item in PooledItems) item.GameObject.SetActive(false);
    }

    private Transform CellParent => grid?.Transform ?? Transform;
}
