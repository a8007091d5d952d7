using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Battle;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>The tutorial director, counting the greetings it is asked for.</summary>
public sealed class CountingTutorial : TutorialControl
{
    public int Greetings { get; private set; }

    public override void Greeting2() => Greetings++;
}

/// <summary>
/// The opening built as the game builds it, over the screen services, the field's cameras, the dungeon's shot
/// pools, Ra Rizur's shot pool and the shop-name input, on an empty save; the clock is the scene's, 0.05 s a frame.
/// </summary>
public sealed class OpeningWorld
{
    public PresentationWorld World { get; } = new();
    public OpeningControl Director { get; private set; } = null!;
    public CountingTutorial Tutorial { get; private set; } = null!;
    public CamControl Cams { get; private set; } = null!;

    // A frame of the cow's volley, on the cow's own sheet.
    private static readonly Sprite Frame = new(AssetCatalog.Bosses.SheetOf(RizurMart.Core.Boss.cow), "frame", new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0f));

    public OpeningWorld(int seed = 7)
    {
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        BattleWorld.NeverLucky();
        PetData.preparePetData();
        World.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        World.Build(scene =>
        {
            BossSceneBuilder.Build(scene);
            scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
            var world = WorldSceneBuilder.Build(scene, World.Objects);
            Cams = world.camControl;
            var battle = BattleSceneBuilder.Build(scene, World.Objects, world);
            RaRizurFigureBuilder.Build(scene);
            FirstRunBuilder.Build(scene, World.Objects.uiRoot.Transform);
            var ui = scene.CreateObject(nameof(UIController)).AddComponent<UIController>();
            Director = OpeningBuilder.Build(scene, World.Objects.uiRoot.Transform, ui, world.camControl, battle.bossShots);
            Tutorial = scene.CreateObject(nameof(CountingTutorial)).AddComponent<CountingTutorial>();
        });
        foreach (var frames in BossImagePool.current!.BossImageObjects) frames.effectSprites = [Frame, Frame];
        GameRandom.Shared.Reseed(seed);
    }

    public TalkControl Talk => World.Objects.talk.talkControl;
    public List<OpeningHero> Heroes => Director.heroes;
    public static OpeningBoss Boss => OpeningBoss.current!;

    /// <summary>What the loading's end does for a new player: the director on, then its start.</summary>
    public void Start()
    {
        Director.GameObject.SetActive(true);
        MainFrameHooks.StartOpening!();
    }

    public void Run(double seconds) => World.Run(seconds);

    /// <summary>Whether the conversation <paramref name="key"/> of the opening is playing.</summary>
    public bool Playing(openingTalk key) =>
        Talk.nowTalk && ReferenceEquals(Talk.TalkArray, TextParser.GetTalkData(TalkStringFile.openingTalk, key));

    /// <summary>Taps through the conversation playing, as a player reading each line does, and stops at the next one.</summary>
    public void TapThrough()
    {
        var playing = Talk.TalkArray;
        for (int i = 0; i < 40 && Talk.nowTalk && ReferenceEquals(Talk.TalkArray, playing); i++)
        {
            Run(0.35);
            Talk.NextBtnClicked();
            World.Step();
        }
    }

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (double t = 0; t < seconds; t += PresentationWorld.Frame)
        {
            if (done()) return true;
            World.Step();
        }
        return done();
    }

    /// <summary>Plays from the start to the end of Ra Rizur's closing talk, tapping through every conversation.</summary>
    public void PlayToLooting()
    {
        Start();
        Assert.True(RunUntil(() => Playing(openingTalk.heroTalk), 6));
        TapThrough();
        Assert.True(RunUntil(() => Playing(openingTalk.vederTalk), 6));
        TapThrough();
        Assert.True(RunUntil(() => Playing(openingTalk.bossShow), 6));
        TapThrough();
        Assert.True(RunUntil(() => Playing(openingTalk.bossTalk), 30));
        TapThrough();
        Assert.True(RunUntil(() => Playing(openingTalk.heroDie), 1));
        TapThrough();
        Assert.True(RunUntil(() => Playing(openingTalk.vederRoot), 3));
        TapThrough();
    }
}
