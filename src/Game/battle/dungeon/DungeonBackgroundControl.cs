using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The 20 dungeons' entries, indexed by <see cref="Boss"/>.</summary>
public class DungeonBackgroundControl : Component
{
    public DungeonBackgroundObject[] backgroundObjects = [];

    /// <summary>The entry of <paramref name="boss"/>.</summary>
    public DungeonBackgroundObject GetDungeonBackObect(Boss boss) => backgroundObjects[(int)boss];
}
