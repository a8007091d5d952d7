/*
 * Keeps boss and dungeon sprites in arrays whose lookups use the enum's numeric value as the
 * index. The instance is claimed into a static reference on creation, and the boss panels fetch
 * their pictures through it.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Bosses;

/// <summary>Each boss's frames, figures and faces by <see cref="Boss"/>, and each dungeon's symbol.</summary>
public class BossImagePool : Component
{
    /// <summary>The frames of one boss.</summary>
    public sealed class bossImageObject
    {
        public Sprite?[] idleSprites = [];
        public Sprite?[] attackSprites = [];
        public Sprite?[] dieSprites = [];
        public Sprite?[] effectSprites = [];
    }

    /// <summary>The one picture holder of the scene.</summary>
    public static BossImagePool? current;

    /// <summary>
    /// Runs once, before the type's first use, so the reset is registered before an instance can be
    /// claimed.
    /// </summary>
    static BossImagePool() => StaticResets.Register(static () => current = null);

    /// <summary>
    /// Slots must follow the numeric order of Boss; reordering the enum alone would pair bosses
    /// with the wrong pictures.
    /// </summary>
    public bossImageObject[] BossImageObjects = [];
    public Sprite?[] BossImages = [];
    public Sprite?[] BossDieImages = [];
    public Sprite?[] BossUIImages = [];
    public Sprite?[] BossFaceImages = [];
    public Sprite?[] bossDarkFaceImages = [];

    /// <summary>Per <see cref="Dungeon"/>, its symbol.</summary>
    public Sprite?[] DragonSymboles = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// The index is not range-checked: an array too short for the boss, such as the initial empty
    /// one, throws IndexOutOfRangeException.
    /// </summary>
    public bossImageObject getBossObject(Boss boss) => BossImageObjects[(int)boss];
    /// <summary>
    /// An empty slot returns null, whereas a missing slot throws.
    /// </summary>
    public Sprite? getBossImage(Boss boss) => BossImages[(int)boss];
    public Sprite? getBossDieImage(Boss boss) => BossDieImages[(int)boss];
    public Sprite? getBossUIImage(Boss boss) => BossUIImages[(int)boss];
    public Sprite? getBossFace(Boss boss) => BossFaceImages[(int)boss];
    public Sprite? getBossDarkFace(Boss boss) => bossDarkFaceImages[(int)boss];
    public Sprite? getDungeonSymbols(Dungeon dungeon) => DragonSymboles[(int)dungeon];
}
