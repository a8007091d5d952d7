/*
 * Checks the order in which the built main screen is drawn, so that a piece opened later covers
 * what lies under it. Each test builds a PresentationWorld on plain sprites, opens the pieces
 * through the game's own controls and lets the scene run for half a second. It then takes the draw
 * list of the UI camera and compares positions in it: a lower index is drawn earlier and so lies
 * behind. UISprites is set on the scene's services before Build runs.
 */
using System.Numerics;
using System.Reflection;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>The draw list of the built screen with a stacked panel, a message box and a toast over the bottom bar.</summary>
public sealed class ScreenLayeringTests : StaticStateTest
{
    // Every sprite of the UI sheet as a plain 64 x 64 picture, so the widgets draw without the sheet's image.
    internal static SpriteLibrary UISprites()
    {
        var library = new SpriteLibrary();
        // Sprite names are read from the string constants by reflection. The IsLiteral filter is
        // needed because GetRawConstantValue throws for a field that is not a constant.
        var names = typeof(AssetCatalog.UI).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != "Sheet").Select(f => (string)f.GetRawConstantValue()!)
            .Concat(AssetCatalog.UI.BottomOwners.SelectMany(o => new[] { AssetCatalog.UI.BottomButton(o, true), AssetCatalog.UI.BottomButton(o, false) }));
        foreach (var name in names)
            library.Add(new Sprite(AssetCatalog.UI.Sheet, name, new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f)));
        return library;
    }

    [Theory]
    [InlineData(Local.Korean, "게임을 종료할까요?", 0)]
    [InlineData(Local.Japanese, "ゲームを終了しますか？", 1)]
    public void TheMessageBoxDrawsOverTheStackedPanelAndTheToastOverBoth(Local language, string question, int fontSlot)
    {
        var world = new PresentationWorld(language);
        world.Scene.Services.Sprites = UISprites();
        UIPanelBack panel = null!;
        world.Build(scene =>
        {
            panel = UIParts.Panel<UIPanelBack>(scene, world.Objects.uiRoot.Transform, "Stacked", PresentationSceneBuilder.StackedPanelDepth);
            UIParts.Sprite(UIParts.Obj(scene, "Frame", panel.BackgroundObject!.Transform), AssetCatalog.UI.PanelFrame, 640f, 900f, 0);
            world.Objects.uiPanelControl.panels.Add(panel);
        });
        panel.ShowUIDrillDown(null);
        world.Run(0.5);
        world.Objects.uiPanelControl.BackBtnBase();
        UIToastMessage.NotEnoughGold();
        world.Run(0.5);

        var list = world.Objects.uiRoot.Camera!.BuildDrawList();
        // Gives the position of the first widget with that object name, or -1 when nothing of that
        // name is drawn.
        int Index(string objectName) => list.ToList().FindIndex(i => i.Widget.GameObject.Name == objectName);
        int bar = Index("Bottom_boss"), stacked = Index("Frame"), blocker = Index("RestrictArea"), box = Index("Context"), toast = Index("Toast0");

        Assert.True(world.Objects.popUp.NowThisPanelShow);
        // Has to come before the order check: a bar that is not drawn would give -1 and still pass
        // bar < stacked.
        Assert.All(new[] { bar, stacked, blocker, box, toast }, i => Assert.True(i >= 0));
        Assert.True(bar < stacked && stacked < blocker && blocker < box && box < toast, $"{bar} {stacked} {blocker} {box} {toast}");
        var context = world.Objects.popUp.ContextLabel!;
        Assert.Equal(question, context.text);
        Assert.Equal(fontSlot, context.label!.FontSlot);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughGold), world.Objects.toastMessage.toastObjects[0].message!.text);
    }

    [Fact]
    public void AnOpenBottomScreenCoversTheSideButton()
    {
        var world = new PresentationWorld();
        world.Scene.Services.Sprites = UISprites();
        world.Build();
        world.Objects.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.boss]!.toggle!.Value = true;
        world.Run(0.5);

        var list = world.Objects.uiRoot.Camera!.BuildDrawList().ToList();
        var board = world.Objects.bottomScreens[(int)BottomUIControl.BottomOwner.boss].view!;
        int side = list.FindIndex(i => i.Widget.GameObject == world.Objects.btnContainerControl.ShowBtnObject);
        // Takes the first entry that is the board itself or sits directly under it. When even this
        // rearmost piece comes after the side button, the other pieces matched here do too.
        int screen = list.FindIndex(i => i.Widget.GameObject.Transform.Parent == board.Transform || i.Widget.GameObject == board);

        Assert.True(side >= 0 && screen >= 0, $"{side} {screen}");
        Assert.True(side < screen, $"{side} {screen}");
    }
}
