using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>The counter-list panel's top, floor and counter pictures, one of each per mart level.</summary>
public class CounterImageSet : Component
{
    /// <summary>The one picture set of the scene.</summary>
    public static CounterImageSet? current;

    static CounterImageSet() => StaticResets.Register(static () => current = null);

    public UI2DSprite? TopImage, FloorImage;
    /// <summary>The cells whose counters take the level's picture.</summary>
    public CounterCell[] cells = [];
    /// <summary>By mart level - 1.</summary>
    public Sprite?[] TopImages = [], FloorImages = [], CounterImages = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Dresses the panel for mart level <paramref name="martLv"/>.</summary>
    public void SetLv(int martLv)
    {
        int i = martLv - 1;
        TopImage?.SetSprite(TopImages[i]);
        FloorImage?.SetSprite(FloorImages[i]);
        for (int c = 0; c < cells.Length; c++) cells[c].CounterImage?.SetSprite(CounterImages[i]);
    }
}
