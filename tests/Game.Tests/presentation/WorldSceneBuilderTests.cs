using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>
/// The main scene as the game builds it (screen services, world services, main frame) over a scripted main
/// controller, headless: the cameras, pools, effects, sky and hero packs are in place and work together.
/// </summary>
public sealed class WorldSceneBuilderTests : StaticStateTest
{
    /// <summary>
    /// A fixed seed keeps random draws, such as those behind a varying number of clouds, the same
    /// from run to run.
    /// </summary>
    private const int Seed = 8;

    private readonly PresentationWorld _world;
    private readonly WorldObjects _objects;
    private readonly MainFrameObjects _frame;
    /// <summary>
    /// Filled inside the build callback, so it is set by the time a test runs.
    /// </summary>
    private MainController _main = null!;

    /// <summary>
    /// The order matters: random source, sprites, save and loading hooks must be in place before
    /// Build, because the objects created there may read them at once.
    /// </summary>
    public WorldSceneBuilderTests()
    {
        // Made here, after the base has reset the static state the world's set-up writes.
        _world = new PresentationWorld();
        GameRandom.Shared = new GameRandom(Seed);
        _world.Scene.Services.Sprites = new StandInSprites();
        SaveData.data = new JsonObject();
        GameData.AlreadyUseGame = true;
        // The loaders are replaced by empty actions, so the main controller can start without
        // reading table, string or talk files.
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        // Locals are needed because C# does not let a lambda assign readonly fields, even within a
        // constructor. They are copied into the fields once Build has run the callback.
        WorldObjects? objects = null;
        MainFrameObjects? frame = null;
        _world.Build(scene =>
        {
            var gameControl = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
            _main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            _main.mainTimer = GKTimer.init(scene);
            var deviceLog = scene.CreateObject(nameof(DeviceLog)).AddComponent<DeviceLog>();
            // The world comes before the main frame, and both receive the same screen objects, so
            // they share one UI root.
            objects = WorldSceneBuilder.Build(scene, _world.Objects);
            frame = MainFrameBuilder.Build(scene, gameControl, deviceLog, _world.Objects);
        });
        _objects = objects!;
        _frame = frame!;
    }

    private Scene Scene => _world.Scene;

    private CamControl Cams => _objects.camControl;

    /// <summary>Every sprite the builders ask for exists, named after what was asked: a name, or three frames of a prefix.</summary>
    internal sealed class StandInSprites : ISpriteSource
    {
        /// <summary>
        /// Never returns null, so a misspelt name would not fail here; the tests compare the names
        /// instead.
        /// </summary>
        public Sprite? Get(string atlas, string name) => new(atlas, name, new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));

        public IReadOnlyList<Sprite> GetFrames(string atlas, string prefix) =>
            [Get(atlas, prefix + "00")!, Get(atlas, prefix + "01")!, Get(atlas, prefix + "02")!];
    }

    /// <summary>
    /// Takes the main controller past login: the time stamp is set first, then the login is
    /// reported as complete. Without this the loading cover stays up and field drags have no
    /// effect.
    /// </summary>
    private void OpenBarrierAndFadeCover()
    {
        _main.SetTimeStamp("1000");
        _main.setLogInComplte();
        // The cover object goes 2.5 s after the barrier opens.
        _world.Run(3);
    }

    /// <summary>
    /// Plays one finger's upward drag: touch down, four equal moves and a release, with frames in
    /// between so that the input is handled step by step. Screen Y grows downwards, so moving up
    /// subtracts. For 200 pixels the finger goes from 640 through 590, 540 and 490 to 440.
    /// </summary>
    private void DragUp(int id, float pixels)
    {
        var start = new Vector2(360f, 640f);
        Scene.Input.PushTouchDown(id, start);
        _world.Step();
        for (int i = 1; i <= 4; i++)
        {
            Scene.Input.PushTouchMove(id, start - new Vector2(0f, pixels * i / 4f));
            _world.Step();
        }
        Scene.Input.PushTouchUp(id, start - new Vector2(0f, pixels));
        _world.Step(2);
    }

    [Fact]
    public void TheCameraOwnerHoldsTheFourWorldCamerasTheirControllersAndTheWidgetCamera()
    {
        Assert.Same(Cams, CamControl.current);
        Camera[] world = [Cams.mainCam!, Cams.DungeonCam!, Cams.MartCam!, Cams.UIBackCam!];
        // Comparing the fields alone would not show one camera filling two roles, so the four are
        // also counted as distinct.
        Assert.Equal(4, world.Distinct().Count());
        Assert.Same(Cams.mainCam, Cams.worldTouchCam!.Camera);
        Assert.Same(Cams.MartCam, Cams.martTouchCam!.Camera);
        Assert.Same(_world.Objects.uiRoot.Camera!.Camera, Cams.WidgetCam);
        // This compares the order as well as the members.
        Assert.Equal(world, _objects.camScaleController.allCameras);
        Assert.Same(Cams.worldTouchCam, _objects.touchLockAreaControl._touchInputController);

        // At start the field shows; the mart interior's camera, the dungeon and the back camera wait (the interior's
        // room would otherwise draw over the field).
        Assert.True(Cams.mainCam!.IsActiveAndEnabled);
        Assert.False(Cams.MartCam!.GameObject.ActiveSelf);
        Assert.False(Cams.DungeonCam!.GameObject.ActiveSelf);
        Assert.False(Cams.UIBackCam!.GameObject.ActiveSelf);
        Assert.True(Cams.worldTouchCam.Enabled);
        Assert.False(Cams.martTouchCam.Enabled);
    }

    [Fact]
    public void TheWorldCamerasDrawUnderTheUICameraAndLeaveTheWidgetsToIt()
    {
        // The mart view is opened because the back camera is off in the field view, and this test
        // needs both of them drawing.
        Cams.ShowMartCam(true);
        var drawing = new List<Camera>();
        Scene.Rendering.GetRenderCameras(drawing);
        var ui = Cams.WidgetCam!;
        // The list is in drawing order, so the last camera ends up on top of the others.
        Assert.Same(ui, drawing[^1]);
        Assert.Contains(Cams.UIBackCam!, drawing);
        Assert.True(drawing.IndexOf(Cams.UIBackCam!) < drawing.IndexOf(Cams.MartCam!));
        foreach (var camera in drawing.Where(c => c != ui)) Assert.False(camera.DrawsLayer(Layers.UI));
        // The mart camera draws after the back camera, so clearing would wipe out the backdrop
        // already drawn.
        Assert.Equal(CameraClear.Nothing, Cams.MartCam!.Clear);
    }

    [Fact]
    public void AGlideFarOffTheFieldStopsWhereTheViewMeetsTheFieldsCorner()
    {
        OpenBarrierAndFadeCover();
        float size = Cams.mainCam!.OrthographicSize;
        // The target lies far outside the field, so the result depends on the limit and not on the
        // target.
        Cams.CameraMove(new Vector3(100f, 100f, 0f), size);
        _world.Run(CamControl.MoveTime + 0.1);
        var at = Cams.mainCam.Transform.Position;
        // The camera's position is the centre of its view, which reaches Aspect * size sideways
        // and size upwards. The centre must stop that far from the corner: with a size of 5 and an
        // aspect of 0.5, for example, 2.5 units short on X and 5 on Y.
        Assert.Equal(WorldSceneBuilder.FieldMax.X - Cams.mainCam.Aspect * size, at.X, 3);
        Assert.Equal(WorldSceneBuilder.FieldMax.Y - size, at.Y, 3);
        // Field touches must be usable again once the glide is over.
        Assert.True(Cams.worldTouchCam!.Enabled);
    }

    [Fact]
    public void AFieldDragUnderTheLoadingCoverIsLockedAndPansOnceTheCoverIsGone()
    {
        var field = Cams.mainCam!.Transform;
        DragUp(1, 200f);
        // The Z of -10 is the camera's own depth; X and Y at zero show that the locked drag moved
        // nothing.
        Assert.Equal(Vector3.Zero with { Z = -10f }, field.Position);

        OpenBarrierAndFadeCover();
        Assert.False(_frame.uiController.LoadingImgObject!.ActiveSelf);
        DragUp(2, 200f);
        // The view follows the finger: dragged up two units' worth, the field camera looks two units lower.
        Assert.Equal(-200f / Sprite.PixelsPerUnit, field.Position.Y, 3);
    }

    [Fact]
    public void FloatingNumbersArePooledAndDrawOverTheWorldInTheUILayer()
    {
        var pool = _objects.textObjectPool;
        Assert.Same(pool, TextObjectPool.current);
        Assert.Equal(WorldSceneBuilder.NumberCount, pool.PooledItems.Count);
        Assert.All(pool.PooledItems, n => Assert.False(n.GameObject.ActiveSelf));

        pool.ShowDamage(new Vector3(1f, 2f, 0f), 10);
        _world.Step();
        // Single fails on none as well as on several, so one hit must take exactly one number from
        // the pool.
        var shown = Assert.Single(pool.PooledItems, n => n.GameObject.ActiveSelf);
        Assert.Equal("-10", shown.AmountText!.Text);
        Assert.Equal(WorldSceneBuilder.NumberFontSize, shown.AmountText.Size);
        var cloud = _objects.cloudControl.PooledItems[0].CloudImg!;
        // The number has to sort above the clouds, or a passing cloud would hide it.
        Assert.True(shown.AmountText.SortingLayerIndex > cloud.SortingLayerIndex);
        _world.Run(TextObject.LongRiseTime + 0.1);
        Assert.False(shown.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each entry holds how to find the effect object, how to show it and the prefix its frame
    /// names must have. The theory passes only the key, because attribute arguments must be
    /// constants and cannot be delegates.
    /// </summary>
    private static readonly Dictionary<string, (Func<EffectPool, GameObject>, Action<EffectPool, Vector3>, string)> BossEffects = new()
    {
        ["heal"] = (p => p.bossHealEffect!, (p, at) => p.ShowBossHealEffect(at), AssetCatalog.Effects.BossHeal),
        ["recover"] = (p => p.bossRecoverEffect!, (p, at) => p.ShowBossRecoverEffect(at), AssetCatalog.Effects.BossRecover),
        ["lvUp"] = (p => p.lvUpEffect!, (p, at) => p.ShowLvUpEffect(at), AssetCatalog.Effects.LvUp),
        ["revive"] = (p => p.bossReviveEffect!, (p, at) => p.ShowBossReviveEffect(at), AssetCatalog.Effects.BossRevive),
    };

    [Theory]
    [InlineData("heal")]
    [InlineData("recover")]
    [InlineData("lvUp")]
    [InlineData("revive")]
    public void EachBossEffectPlaysItsFramesOnceWhereItIsShownAndSwitchesItselfOff(string kind)
    {
        var pool = _objects.effectPool;
        Assert.Same(pool, EffectPool.current);
        var at = new Vector3(-1f, 3f, 0f);
        var (pick, show, frames) = BossEffects[kind];
        var effect = pick(pool);
        Assert.False(effect.ActiveSelf);
        show(pool, at);
        _world.Step();
        Assert.True(effect.ActiveSelf);
        Assert.Equal(at, effect.Transform.Position);
        var picture = effect.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal(AssetCatalog.Effects.Sheet, picture.Atlas);
        Assert.StartsWith(frames, picture.Name);

        // Three stand-in frames and the end one frame time later.
        _world.Run(4 * WorldSceneBuilder.EffectSecondsPerFrame + 0.1);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void TheEffectRunnerQueuesASecondEffectUntilTheFirstIsOver()
    {
        var runner = _objects.effectController;
        Assert.Same(runner, EffectController.current);
        var fired = new List<string>();
        runner.EffectFire(() => fired.Add("first"), 1f);
        runner.EffectFire(() => fired.Add("second"), 1f);
        // The first effect fires within the call itself. The second waits out the first one's full
        // second, so it appears only after the 1.1 s run.
        Assert.Equal(["first"], fired);
        _world.Run(1.1);
        Assert.Equal(["first", "second"], fired);
    }

    [Fact]
    public void CloudsFillTheFieldsSkyAndKeepDriftingWithTheScenerySprites()
    {
        var sky = _objects.cloudControl;
        Assert.Same(sky, CloudControl.current);
        var flying = sky.PooledItems.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.InRange(flying.Count, 9, WorldSceneBuilder.CloudCount);
        // ToList copies the positions now. A lazy query would read them after the run and find
        // every cloud unmoved.
        var before = flying.Select(c => c.Transform.Position).ToList();

        _world.Run(2);
        Assert.All(flying, c =>
        {
            var p = c.Transform.Position;
            Assert.InRange(p.Y, WorldSceneBuilder.FieldMin.Y, WorldSceneBuilder.FieldMax.Y);
            Assert.Equal(AssetCatalog.Scenery.Sheet, c.CloudImg!.Sprite!.Atlas);
            Assert.StartsWith(AssetCatalog.Scenery.Clouds, c.CloudImg.Sprite.Name);
        });
        // Only X is compared, since drifting is sideways; the height merely has to stay within the
        // field.
        Assert.All(flying.Zip(before), pair => Assert.NotEqual(pair.Second.X, pair.First.Transform.Position.X));
    }

    [Fact]
    public void TheFishSwimsBetweenItsWaypointsShowingTheViewOfItsWay()
    {
        var fish = _objects.fishControl;
        var start = fish.Transform.Position;
        _world.Run(3);
        Assert.NotEqual(start, fish.Transform.Position);
        // The fish travels between waypoints, so it is checked against the box around them rather
        // than against an exact point, which would depend on its speed.
        var xs = WorldSceneBuilder.FishWaypoints.Select(p => p.X);
        var ys = WorldSceneBuilder.FishWaypoints.Select(p => p.Y);
        Assert.InRange(fish.Transform.Position.X, xs.Min(), xs.Max());
        Assert.InRange(fish.Transform.Position.Y, ys.Min(), ys.Max());
        // Exactly one view shows, and it plays the scenery's frames of that view.
        Assert.NotEqual(fish.front!.ActiveSelf, fish.back!.ActiveSelf);
        // The frame prefix is chosen from the view that is showing, so the test holds whichever
        // way the fish is heading after 3 s.
        var view = fish.front.ActiveSelf ? fish.front : fish.back;
        var prefix = view == fish.front ? AssetCatalog.Scenery.FishFront : AssetCatalog.Scenery.FishBack;
        Assert.StartsWith(prefix, view.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(armor.beginners_robe)]
    [InlineData(armor.druid)]
    [InlineData(armor.statanist)]
    public void EveryWornArmourHasItsSpritePackAndThumbnail(armor wearing)
    {
        var packs = _objects.heroSpritePack;
        Assert.Same(packs, HeroSpritePack.current);
        var pack = packs.getSpritePack(wearing);
        Assert.Equal(wearing, pack.key);
        Assert.StartsWith(AssetCatalog.HeroMoves.Idle(wearing), pack.idle[0].Name);
        Assert.StartsWith(AssetCatalog.HeroMoves.Walk(wearing), pack.walk[0].Name);
        Assert.StartsWith(AssetCatalog.HeroActions.Attack(wearing), pack.attack[0].Name);
        Assert.StartsWith(AssetCatalog.HeroActions.Die(wearing), pack.die[0].Name);
        Assert.Equal(AssetCatalog.HeroActions.AttackKeyframe, pack.attackKeyframe);
        Assert.Equal(AssetCatalog.HeroThumbs.Thumbnail(wearing), packs.getThumbnailImg(wearing).Name);
        Assert.Equal(AssetCatalog.HeroThumbs.HeroDie, packs.HeroDieSprite!.Name);
    }
}
