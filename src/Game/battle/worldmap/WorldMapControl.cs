using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>
/// The bosses' lands on the world map, one per boss in <see cref="Boss"/> order: a cover hides a land until its
/// boss is summoned or a quest asks for it, and the boss's stage shows once it opens.
/// </summary>
public class WorldMapControl : Component
{
    /// <summary>One boss's land.</summary>
    public sealed class DungeonObject
    {
        public Boss ownerBoss;
        public SpriteRenderer? landImage;
        /// <summary>The cover over the closed land; a land may have none.</summary>
        public GameObject? landCover;
        public GameObject? bossStage;

        /// <summary>Takes the cover off and shows the stage.</summary>
        public void Open()
        {
            landCover?.SetActive(false);
            bossStage?.SetActive(true);
        }
    }

    /// <summary>The one world map of the scene.</summary>
    public static WorldMapControl? current;

    static WorldMapControl() => StaticResets.Register(static () => current = null);

    /// <summary>The lands by <see cref="Boss"/>: the start-up opens them by index.</summary>
    public DungeonObject[] dungeonObjects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the land of every summoned boss.</summary>
    public void DungeonImageSetting()
    {
        BossData[] bosses = BossTotalControl.current?.bossdatas ?? [];
        for (int i = 0; i < bosses.Length && i < dungeonObjects.Length; i++)
            if (bosses[i].Lv > 0) dungeonObjects[i].Open();
    }

    /// <summary>Opens the land of <paramref name="boss"/> ahead of its summon, when a quest asks for it.</summary>
    public void CheckAndOpenNewDungeon(Boss boss)
    {
        foreach (DungeonObject land in dungeonObjects)
        {
            if (land.ownerBoss != boss) continue;
            land.Open();
            return;
        }
    }
}
