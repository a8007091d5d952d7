using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The older dungeon selector: it sets the chosen boss into the dungeon scene (background, boss unit, Ra Rizur's
/// stand point, camera) and opens the older dungeon screen; it also starts that screen's raid fight.
/// </summary>
public class DungeonSeletor_deprecate : Component
{
    public static DungeonSeletor_deprecate? current;

    static DungeonSeletor_deprecate() => StaticResets.Register(static () => current = null);

    /// <summary>Each boss's dungeon scenery, indexed by <see cref="Boss"/>.</summary>
    public GameObject[] DungeonBackground = [];
    /// <summary>Ra Rizur's stand point in each boss's dungeon, indexed by <see cref="Boss"/>.</summary>
    public Transform[] MrVederPoses = [];
    public BossControl? bossControl;
    public GameObject? SuperHeroBattlezone;
    public Boss selectedBoss;
    public BossData? bossData;
    public readonly Wait delay = Wait.Seconds(0.2);
    public GameObject[] Seagulls = [], Clouds = [];
    public Transform? superBattlezoneVederPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    private static DungeonUIControl_deprecate? Screen => DungeonUIControl_deprecate.current;

    /// <summary>Opens <paramref name="boss"/>'s dungeon, once another boss's open dungeon has closed.</summary>
    public void SetBoss(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        Screen?.DungeonChangerAnimStart();
        if (Screen is not { nowDungeonOpen: true }) Set(boss);
        else StartRoutine(SetWhenClosed(boss));
        DungeonRandomEnter.current?.hide();
    }

    private System.Collections.IEnumerator SetWhenClosed(BossData boss)
    {
        while (Screen is { nowDungeonOpen: true }) yield return delay;
        Set(boss);
    }

    private void Set(BossData boss)
    {
        bossData = boss;
        selectedBoss = boss.thisBoss;
        if (bossControl != null)
        {
            bossControl.SetBossData(boss);
            bossControl.thisBoss = boss.thisBoss;
            bossControl.GameObject.SetActive(true);
            if (BossImagePool.current is { } images && images.BossImageObjects.Length > (int)boss.thisBoss)
                bossControl.SetAnimSprites(images.getBossObject(boss.thisBoss));
        }
        SuperHeroBattlezone?.SetActive(false);
        DeactiveDungeonBackground();
        int i = (int)boss.thisBoss;
        if (i < DungeonBackground.Length) DungeonBackground[i].SetActive(true);
        if (i < MrVederPoses.Length) boss.MrVederPos = MrVederPoses[i];
        CamControl.current?.ShowDungeonCam(null);
        Screen?.DungeonOpen();
    }

    /// <summary>The raid fight in the older screen: every panel closed, the super-hero zone shown.</summary>
    public void SetAndStartSuperHeroBattle()
    {
        UIPanelControl.current?.HideAllUIPanelBack();
        DeactiveDungeonBackground();
        SuperHeroBattlezone?.SetActive(true);
        Screen?.DungeonChangerAnimStart();
        CamControl.current?.ShowDungeonCam(null);
        Screen?.SuperHeroBattleOpen();
    }

    public void ShowDungeonUI() => Screen?.DungeonOpen();

    public void HideDungeonUI() => Screen?.DungeonClose();

    /// <summary>Leaves the dungeon a second later.</summary>
    public void HideDungeon() => Invoke(nameof(Deactive), 1f);

    public void Deactive()
    {
        CamControl.current?.HideDungeonCam();
        if (CamControl.current?.worldTouchCam is { } drag) drag.Enabled = true;
        bossControl?.GameObject.SetActive(false);
        Screen?.DungeonClose();
    }

    public void DeactiveDungeonBackground()
    {
        foreach (var background in DungeonBackground) background.SetActive(false);
    }
}
