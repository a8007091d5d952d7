using System.Numerics;
using RizurMart.Engine;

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
        for (int i = 0; i < pooledCount; i++) NewCell(active: false);
        grid?.SetActive(true);
    }

    /// <summary>Shows the grid with a row per grade; a range of one grade shows that row without its restrict button.</summary>
    public void ShowHeroList()
    {
        grid?.SetActive(true);
        if (firstGrade == lastGrade)
        {
            var only = PooledItems.Count > 0 ? PooledItems[0] : NewCell(active: true);
            only.GameObject.SetActive(true);
            only.SetDataOnly(firstGrade);
        }
        else
        {
            for (int grade = firstGrade; grade <= lastGrade; grade++) SetCell(grade);
        }
        grid?.GetComponent<Engine.UI.UIGrid>()?.Reposition();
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
        HeroListCell? cell = null;
        foreach (var item in PooledItems)
        {
            if (item.GameObject.ActiveSelf) continue;
            cell = item;
            break;
        }
        cell ??= NewCell(active: true);
        cell.GameObject.SetActive(true);
        cell.SetData(grade);
    }

    /// <summary>Switches every row off.</summary>
    public void DeactiveCells()
    {
        foreach (var item in PooledItems) item.GameObject.SetActive(false);
    }

    private HeroListCell NewCell(bool active)
    {
        var obj = Scene.Instantiate(heroListCell!, grid?.Transform ?? Transform, active);
        obj.Transform.LocalScale = Vector3.One;
        var cell = obj.GetComponent<HeroListCell>()!;
        PooledItems.Add(cell);
        return cell;
    }
}
