using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Bosses;

/// <summary>The costumes' pictures and the frames Ra Rizur wears in each, settings of the scene.</summary>
public class MrVederCostumeControl : Component
{
    /// <summary>The one costume table of the scene.</summary>
    public static MrVederCostumeControl? current;

    static MrVederCostumeControl() => StaticResets.Register(static () => current = null);

    /// <summary>One picture per costume, by the costume's value.</summary>
    public Sprite?[] costumeSingleImages = [];

    /// <summary>One entry per drawn costume.</summary>
    public List<MrVederSprites> spritesDatas = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The picture of <paramref name="c"/>; null when the scene has none.</summary>
    public static Sprite? Picture(MrVederCostume c) =>
        current is { } self && (int)c < self.costumeSingleImages.Length ? self.costumeSingleImages[(int)c] : null;
}
