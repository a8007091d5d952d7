using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The costumes' frames Ra Rizur can wear; only the basic costume is drawn so far.</summary>
public class MrVederCostumeControl : Component
{
    /// <summary>The one costume table of the scene.</summary>
    public static MrVederCostumeControl? current;

    static MrVederCostumeControl() => StaticResets.Register(static () => current = null);

    /// <summary>One entry per drawn costume.</summary>
    public List<MrVederSprites> spritesDatas = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }
}
