using RizurMart.Engine.Rendering;

namespace RizurMart.Bosses;

/// <summary>The frames Ra Rizur wears in one costume.</summary>
public sealed class MrVederSprites
{
    public string keyStr = "";
    public string costume_key = "";
    public Sprite[] attack = [];
    public Sprite[] idle_front = [];
    public Sprite[] idle_behind = [];
    public Sprite[] summon = [];
}
