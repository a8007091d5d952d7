using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Battle;

/// <summary>The older wave list: a fixed set of rows, each shown while it carries a hero.</summary>
public class SpawnHeroesControl : Component
{
    public static SpawnHeroesControl? current;

    static SpawnHeroesControl() => StaticResets.Register(static () => current = null);

    public SpawnHeroesCell[] cells = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The first hidden row, now shown; null when every row shows.</summary>
    public SpawnHeroesCell? getCell() => UICellList.ShowFirstHidden(cells);
}
