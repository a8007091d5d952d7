using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>
/// The main screen's fixed pieces over the field, as the game builds them, headless: a tap on any of them stays on
/// the screen, while the field behind them (one tappable place under the whole view) takes a tap beside them.
/// </summary>
public sealed class ScreenUITapTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly List<string> _fieldTaps = new();
    private MainController _main = null!;
    private GameObject _mainUI = null!;
    private DungeonRandomEnter _suggestion = null!;

    public ScreenUITapTests()
    {
        _world = new PresentationWorld();
        _world.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        SaveData.data = new JsonObject();
        GameData.AlreadyUseGame = true;
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        _world.Build(scene =>
        {
            var gameControl = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
            _main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            _main.mainTimer = GKTimer.init(scene);
            var deviceLog = scene.CreateObject(nameof(DeviceLog)).AddComponent<DeviceLog>();
            WorldSceneBuilder.Build(scene, _world.Objects);
            _mainUI = MainFrameBuilder.Build(scene, gameControl, deviceLog, _world.Objects).uiController.MainUI!;
            RaRizurSceneBuilder.Build(scene, _mainUI.Transform);
            _suggestion = SuggestionBuilder.Build(scene, _mainUI.Transform);

            var field = scene.CreateObject("Field");
            field.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 200f);
            var place = field.AddComponent<TouchableObject>();
            place.touchAction = () => _fieldTaps.Add("field");
        });
        _main.SetTimeStamp("1000");
        _main.setLogInComplte();
        // The cover goes 2.5 s after the barrier opens.
        _world.Run(3);
        _suggestion.enterObject!.SetActive(true);
        _suggestion.enterObject.Transform.LocalScale = Vector3.One;
        _world.Step();
    }

    private GameObject Find(string path)
    {
        var at = _mainUI.Transform;
        foreach (var name in path.Split('/'))
        {
            at = Enumerable.Range(0, at.ChildCount).Select(at.GetChild).FirstOrDefault(c => c.GameObject.Name == name)
                ?? throw new InvalidOperationException($"no {name} in {path}");
        }
        return at.GameObject;
    }

    private void Tap(Vector2 screen)
    {
        _world.Scene.Input.PushTouchDown(1, screen);
        _world.Step();
        _world.Scene.Input.PushTouchUp(1, screen);
        _world.Step();
    }

    // A point of the piece's drawn rectangle, by its share of the width from the left and of the height from the bottom.
    private Vector2 On(string path, float across, float up)
    {
        var rect = Find(path).GetComponent<UIWidget>()!.WorldRect;
        var world = new Vector2(rect.X + rect.Width * across, rect.Y + rect.Height * up);
        return _world.Objects.uiRoot.Camera!.UIToScreen(world);
    }

    [Theory]
    [InlineData("TopBar/Gold", 0.5f, 0.5f)]
    [InlineData("TopBar/Fairystone", 0.5f, 0.5f)]
    [InlineData("TopBar/Items", 0.5f, 0.5f)]
    [InlineData("RaidPanel/RaidControl", 0.15f, 0.5f)]
    [InlineData("RaidPanel/RaidControl/Running/HeroGauge", 0.5f, 0.5f)]
    [InlineData("RaidPanel/RankingButton", 0.5f, 0.5f)]
    [InlineData("MrVederField/MrVeder/Plate", 0.3f, 0.5f)]
    [InlineData("DungeonSuggestionLayer/DungeonSuggestion/Card", 0.5f, 0.5f)]
    public void ATapOnAPieceOfTheMainScreenReachesNothingOnTheFieldBehindIt(string piece, float across, float up)
    {
        // The field beside the pieces takes a tap.
        Tap(new Vector2(360f, 760f));
        Assert.Equal(["field"], _fieldTaps);

        Tap(On(piece, across, up));
        Assert.Equal(["field"], _fieldTaps);
    }
}
