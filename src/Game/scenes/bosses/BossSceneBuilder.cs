/*
 * Sets up the world-map side of the bosses in one pass, before the scene begins. Build fills the
 * shared picture holder, makes one field object per Boss value, has BuildPlace add its figure,
 * gauge and summon button, and gathers the records into the roster. A single index ties these
 * together: it is the enum value, the slot in the roster and the slot in the picture holder, so
 * Boss and Dungeon have to count up from zero without gaps. Once the objects stand, Build points
 * static hooks of the preparation, formula and developer-switch code at the roster and the raid
 * data.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the twenty world-map boss objects with their records, the roster over them and the boss pictures'
/// holder, and hands the start-up preparation, the rule book and the developer switches the boss and raid
/// records.
/// </summary>
public static class BossSceneBuilder
{
    /// <summary>
    /// Each dungeon's area lies in a corner of the field around the mart: left or right, above or below. The
    /// first two lie below, where no panel of the main screen covers the bosses a new player has.
    /// </summary>
    public static readonly Vector2[] AreaSides = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];
    /// <summary>The five places of an area, as distances from the mart along the area's sides.</summary>
    public static readonly Vector2[] PlaceSpots = [new(2.2f, 2.7f), new(5.0f, 2.7f), new(2.2f, 5.1f), new(5.0f, 5.1f), new(3.6f, 7.5f)];
    public const float FigureScale = 0.7f;
    /// <summary>
    /// Seconds a frame stays up in the attack and fall clips. The idle clip triples it, 0.12 * 3 =
    /// 0.36 seconds, so a resting boss moves more slowly.
    /// </summary>
    public const float FigureSecondsPerFrame = 0.12f;
    public const int FigureOrder = 1;
    /// <summary>
    /// The gauge takes three orders in a row from here: back 6, bar 7, clock 8. Keep them above
    /// FigureOrder, or the figure competes with its own gauge.
    /// </summary>
    public const int GaugeOrder = 6;
    /// <summary>
    /// The tap area does not follow the picture's size. With the offset below it reaches from 0.1
    /// under the place's origin to 1.3 over it.
    /// </summary>
    private static readonly Vector2 TapSize = new(1.4f, 1.4f);
    private static readonly Vector2 TapOffset = new(0f, 0.6f);
    private static readonly Vector3 GaugeOffset = new(-0.5f, 1.55f, 0f);
    private static readonly Vector3 MrVederOffset = new(-1.0f, -0.35f, 0f);
    public static readonly Color HpBackColor = Color.FromHex("3a3342");
    public static readonly Color ReviveBackColor = Color.FromHex("5d5a6e");
    public static readonly Color ReviveGageColor = Color.FromHex("a5a2b0");

    /// <summary>Where the place of <paramref name="boss"/> stands on the field.</summary>
    public static Vector3 PlaceOf(Boss boss)
    {
        // Bosses are grouped by dungeon in enum order, so division gives the area and the
        // remainder the spot. With five per dungeon, boss 7 gets side 1 and spot 2: x = 1 * 2.2
        // and y = the mart's y - 5.1.
        int perDungeon = Enum.GetValues<Boss>().Length / Enum.GetValues<Dungeon>().Length;
        Vector2 side = AreaSides[(int)boss / perDungeon], spot = PlaceSpots[(int)boss % perDungeon];
        float x = side.X * spot.X, y = MartSceneBuilder.MartSite.Y + side.Y * spot.Y;
        // Z repeats y, as it does for the costume objects, so both kinds of field object follow
        // the same depth rule.
        return new Vector3(x, y, y);
    }

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static BossTotalControl Build(Scene scene)
    {
        var worldBosses = scene.CreateObject("WorldMapBosses");
        int count = Enum.GetValues<Boss>().Length;
        var records = new BossData[count];
        int perDungeon = count / Enum.GetValues<Dungeon>().Length;
        var images = scene.CreateObject(nameof(BossImagePool)).AddComponent<BossImagePool>();
        // The pictures have to be filled before the loop, because BuildPlace is handed the frames
        // of boss i from this holder.
        FillImages(images, scene.Services.Sprites);
        // The world-map fights hand their loot over through one shared hand-over.
        var loot = scene.CreateObject("WorldMapHeroRob").AddComponent<HeroRobControl>();
        for (int i = 0; i < count; i++)
        {
            var boss = (Boss)i;
            var obj = UIParts.WorldObj(scene, boss.ToString(), worldBosses.Transform, PlaceOf(boss));
            var record = obj.AddComponent<BossData>();
            record.thisBoss = boss;
            // The rank inside the dungeon counts from one while the dungeon index counts from
            // zero: boss 7 becomes dungeon 1, rank 3. The place below copies both values from the
            // record, so a change here reaches it too.
            record.upVal = i % perDungeon + 1;
            record.dungeon = (Dungeon)(i / perDungeon);
            var stream = obj.AddComponent<HeroWoldMap>();
            stream.heroRobContol = loot;
            var collider = obj.AddComponent<BoxCollider2D>();
            collider.Size = TapSize;
            collider.Offset = TapOffset;
            var place = obj.AddComponent<BossWorldMap>();
            place.currentBoss = boss;
            place.currentDungeon = record.dungeon;
            place.dungeonLv = record.upVal;
            place.bossData = record;
            place.heroWorldMap = stream;
            BuildPlace(scene, place, images.BossImageObjects[i]);
            // The record and the place point at each other, so this link can only be closed once
            // both components exist.
            record.bossWorldMap = place;
            records[i] = record;
        }
        var roster = scene.CreateObject(nameof(BossTotalControl)).AddComponent<BossTotalControl>();
        roster.bossdatas = records;

        // This hook is bound to the roster built here, while the lambdas below look up
        // BossTotalControl.current when they run. Building again replaces the static hooks.
        MainControllerHooks.PrepareBossData = roster.PrepareBossData;
        MainControllerHooks.makeSkillData = BossSkillData.makeSkillData;
        FormulaData.currentRaidSource = static () => RaidData.currentRaid;
        // Without a current roster the count falls back to 1, so the formulas still get a number.
        FormulaData.currentSummonBossCountSource = static () => BossTotalControl.current?.currentSummonBossCount ?? 1;
        GameControl.setRaidEffect = static switches => RaidData.currentRaid = switches.Raid;
        GameControl.남은용사Effect = static switches => RaidData.remainRaidHeroCount = switches.용사;
        // The lookup by (int)Boss.cow works because the roster keeps enum order. With no current
        // roster the whole chain is skipped and the switch does nothing.
        GameControl.setBossLvEffect = static switches => BossTotalControl.current?.bossdatas[(int)Boss.cow].SetBossLvForTest(switches.CowBossLv);
        GameControl.summonAllBossEffect = static _ => SummonAll();
        return roster;
    }

    // The figure with its three animations, the HP gauge over it, the summon button and Ra Rizur's stand point.
    private static void BuildPlace(Scene scene, BossWorldMap place, BossImagePool.bossImageObject frames)
    {
        var sprites = scene.Services.Sprites;
        var figure = UIParts.WorldObj(scene, "Figure", place.Transform, Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var body = figure.AddComponent<SpriteRenderer>();
        body.Order = FigureOrder;
        var anim = figure.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = body;
        anim.defaultAnimKey = BossWorldMapAnim.Idle;
        anim.animationStartOnEnabled = true;
        // The value given as frameRate is a duration per frame, not a rate. Attack runs once and
        // names Idle as its successor; Die runs once and names none. The keys have to match the
        // BossWorldMapAnim constants used for defaultAnimKey and nextAnimKey.
        anim.anims =
        [
            new SpriteAnimator.GKAnimation { key = BossWorldMapAnim.Idle, sprites = frames.idleSprites, loop = true, frameRate = FigureSecondsPerFrame * 3f },
            new SpriteAnimator.GKAnimation
            {
                key = BossWorldMapAnim.Attack, sprites = frames.attackSprites, loop = false, frameRate = FigureSecondsPerFrame,
                nextAnimKey = BossWorldMapAnim.Idle,
            },
            new SpriteAnimator.GKAnimation { key = BossWorldMapAnim.Die, sprites = frames.dieSprites, loop = false, frameRate = FigureSecondsPerFrame },
        ];
        // Gives the renderer a picture at once instead of leaving it bare until the animator's
        // first step; an empty idle list leaves it null.
        body.Sprite = frames.idleSprites.FirstOrDefault();
        place.BossImg = figure;
        place.BossAnim = figure.AddComponent<BossWorldMapAnim>();
        place.BossAnim.BossAnim = anim;

        var gaugeObj = UIParts.WorldObj(scene, "Gauge", place.Transform, GaugeOffset);
        var back = gaugeObj.AddComponent<SpriteRenderer>();
        back.Sprite = sprites.Get(AssetCatalog.World.Sheet, AssetCatalog.World.GaugeWorldBack);
        back.Order = GaugeOrder;
        // The bar has an object of its own under the gauge, so the gauge component can be given
        // the bar's transform without touching the back or the clock.
        var barObj = UIParts.WorldObj(scene, "Bar", gaugeObj.Transform, Vector3.Zero);
        var bar = barObj.AddComponent<SpriteRenderer>();
        bar.Sprite = sprites.Get(AssetCatalog.World.Sheet, AssetCatalog.World.GaugeWorldBar);
        bar.Order = GaugeOrder + 1;
        var ramp = barObj.AddComponent<GKGageColor>();
        ramp.spriteRenderer = bar;
        var gauge = gaugeObj.AddComponent<GageNoneUI>();
        gauge.gage = barObj.Transform;
        gauge.gageSprite = bar;
        gauge.bs_gageColor = ramp;
        gauge.useGageColorChange = true;
        var clock = UIParts.WorldObj(scene, "Clock", gaugeObj.Transform, new Vector3(-0.14f, 0f, 0f));
        var clockRenderer = clock.AddComponent<SpriteRenderer>();
        clockRenderer.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.GaugeClock);
        clockRenderer.Order = GaugeOrder + 2;
        // The clock starts hidden; the gauge look holds the reference to it along with the colours
        // for the HP and revive states.
        clock.SetActive(false);
        var look = gaugeObj.AddComponent<BossWorldMapGage>();
        look.gage = gauge;
        look.clock = clock;
        look.gageBackRender = back;
        look.gageRender = bar;
        look.hpBackColor = HpBackColor;
        look.reviveBackColor = ReviveBackColor;
        look.reviveGageColor = ReviveGageColor;
        place.gage = look;

        var summon = UIParts.WorldObj(scene, "SummonBtn", place.Transform, new Vector3(0f, 0.5f, 0f));
        var summonRenderer = summon.AddComponent<SpriteRenderer>();
        summonRenderer.Sprite = sprites.Get(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.SummonButton);
        summonRenderer.Order = FigureOrder;
        // The summon button starts hidden and draws at the same order as the figure; the place
        // keeps it as bossSummonBtnImg to show it later.
        summon.SetActive(false);
        place.bossSummonBtnImg = summon;
        place.MrVederPos = UIParts.WorldObj(scene, "MrVederPos", place.Transform, MrVederOffset).Transform;
    }

    private static void FillImages(BossImagePool pool, ISpriteSource sprites)
    {
        // The per-boss lists below are built from this one array, so slot i means the same boss in
        // each of them.
        Boss[] bosses = Enum.GetValues<Boss>();
        pool.BossImageObjects = [.. bosses.Select(boss => new BossImagePool.bossImageObject
        {
            idleSprites = [.. sprites.GetFrames(AssetCatalog.BossesOnField.Sheet, AssetCatalog.Bosses.Idle(boss))],
            attackSprites = [.. sprites.GetFrames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Attack(boss))],
            dieSprites = [sprites.Get(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Die(boss))],
            effectSprites = [.. sprites.GetFrames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Effect(boss))],
        })];
        // The full figure and the screen picture are the first idle frame; the dead figure its fallen frame.
        pool.BossImages = [.. pool.BossImageObjects.Select(static frames => frames.idleSprites.FirstOrDefault())];
        // The screen pictures are handed the same collection as the full figures, not one built
        // again, so BossImages has to be filled first.
        pool.BossUIImages = pool.BossImages;
        pool.BossDieImages = [.. pool.BossImageObjects.Select(static frames => frames.dieSprites.FirstOrDefault())];
        pool.BossFaceImages = [.. bosses.Select(boss => sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.Face(boss)))];
        pool.bossDarkFaceImages = [.. bosses.Select(boss => sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.DarkFace(boss)))];
        // Symbols are looked up per dungeon, unlike the lists above: index this one by dungeon,
        // not by boss.
        pool.DragonSymboles = [.. EnumMembers.Map((Dungeon dungeon) => sprites.Get(AssetCatalog.Bosses.Sheet, AssetCatalog.Bosses.DungeonSymbol(dungeon)))];
    }

    private static void SummonAll()
    {
        // Does nothing while no roster is current, for instance when the switch is used before the
        // bosses are there.
        if (BossTotalControl.current is not { } roster) return;
        foreach (BossData boss in roster.bossdatas)
            if (boss.Lv == 0) boss.LvUp();
        // The count is refreshed once after the loop, when the levels are final. Bosses already
        // above level 0 keep their level, so a repeated call raises only those still at 0.
        roster.setCurrentSummonBossCount();
    }
}
