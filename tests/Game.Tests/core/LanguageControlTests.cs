/*
 * Opens the language panel in a built main-frame world and checks its contents, layout, drawing
 * order and the effect of a tap. Each test shows the panel and mostly runs half a second of frames
 * before looking at it. Taps are made by calling BtnClicked on a button, whose index follows the
 * order of the Local values. From there the tests read the stored preference, the static change
 * event, the panel's state and the texts and font slots of the labels.
 */
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The language panel: it offers all thirteen languages in their order, names each by its own name in the
/// string file "defaults", fits the screen, and a tap stores the language, announces it and closes the panel.
/// </summary>
public sealed class LanguageControlTests : StaticStateTest
{
    [Fact]
    public void ThePanelOffersEveryLanguageByItsOwnNameInItsOrder()
    {
        var world = new MainFrameWorld(Local.English);
        var panel = world.Frame.languageControl;

        panel.Show();
        world.World.Run(0.5);

        Assert.Same(panel, LanguageControl.current);
        Assert.True(panel.NowThisPanelShow);
        // Enum.GetValues returns the values sorted by number, so the buttons must follow that
        // order and none may be missing or doubled.
        Assert.Equal(Enum.GetValues<Local>(), panel.Btns.Select(button => button.local));
        Assert.Equal(["한국어", "English", "日本語", "简体中文", "繁體中文", "Français", "Español", "Deutsch", "ไทย",
            "Bahasa Indonesia", "العربية", "Português", "Русский"], panel.Btns.Select(button => button.label!.text));
    }

    [Fact]
    public void EveryButtonLiesOnTheScreenAndNoTwoOverlap()
    {
        var world = new MainFrameWorld(Local.English);
        var panel = world.Frame.languageControl;
        panel.Show();
        world.World.Run(0.5);

        var boxes = panel.Btns.Select(button => button.GameObject.GetComponent<UISprite>()!.WorldRect).ToList();
        // Single throws unless exactly one child is called Frame, so a renamed or doubled frame
        // fails here and not in the range checks.
        var frame = panel.BackgroundObject!.Transform.Children.Single(child => child.GameObject.Name == "Frame")
            .GameObject.GetComponent<UISprite>()!.WorldRect;

        foreach (var box in boxes.Append(frame))
        {
            // The origin of these coordinates is the middle of the screen, so each edge may reach
            // half the width or height either way. InRange accepts the limits themselves.
            Assert.InRange(box.XMin, -LogicalScreen.Width / 2f, LogicalScreen.Width / 2f);
            Assert.InRange(box.XMax, -LogicalScreen.Width / 2f, LogicalScreen.Width / 2f);
            Assert.InRange(box.YMin, -LogicalScreen.Height / 2f, LogicalScreen.Height / 2f);
            Assert.InRange(box.YMax, -LogicalScreen.Height / 2f, LogicalScreen.Height / 2f);
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never compares a button with itself. Two
            // boxes overlap only if they cross on both axes; the strict comparisons let neighbours
            // share an edge.
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].XMin < boxes[j].XMax && boxes[j].XMin < boxes[i].XMax
                    && boxes[i].YMin < boxes[j].YMax && boxes[j].YMin < boxes[i].YMax, $"buttons {i} and {j} overlap");
        }
    }

    [Fact]
    public void ThePanelDrawsWhollyOverTheStackedPanelItIsOpenedFrom()
    {
        // Assigned inside the callback, which must have run by the time the constructor returns,
        // since ShowUIDrillDown uses it right after.
        UIPanelBack settings = null!;
        var world = new MainFrameWorld(Local.English, afterFrame: (scene, objects) =>
        {
            // Stands for the settings panel, a stacked panel whose language button opens this one.
            settings = UIParts.Panel<UIPanelBack>(scene, objects.uiRoot.Transform, "Settings", PresentationSceneBuilder.StackedPanelDepth);
            UIParts.Sprite(UIParts.Obj(scene, "SettingsFrame", settings.BackgroundObject!.Transform), AssetCatalog.UI.PanelFrame, 640f, 900f, 0);
            UIParts.Button(scene, settings.BackgroundObject.Transform, "SettingsButton", AssetCatalog.UI.ButtonBlueNormal, 0f, 0f, 300f, 80f, 2, () => { });
            objects.uiPanelControl.panels.Add(settings);
        });
        world.Scene.Services.Sprites = ScreenLayeringTests.UISprites();
        // The settings panel opens first and the language panel second, as when a player goes from
        // one to the other; both then stay open for the draw list.
        settings.ShowUIDrillDown(null);
        world.World.Run(0.5);
        world.Frame.languageControl.Show();
        world.World.Run(0.5);

        var list = world.World.Objects.uiRoot.Camera!.BuildDrawList().ToList();
        // Walks up from the widget through its parents, so a widget at any depth counts as the
        // panel's if the panel's background is among its ancestors.
        static bool Under(UIPanelBack panel, UIDrawItem item)
        {
            for (var t = item.Widget.Transform; t != null; t = t.Parent)
                if (t == panel.BackgroundObject!.Transform) return true;
            return false;
        }
        // Comparing the last settings item with the first language item proves that the two do not
        // interleave; a single pair of widgets would not show that.
        int lastSettings = list.FindLastIndex(item => Under(settings, item));
        int firstLanguage = list.FindIndex(item => Under(world.Frame.languageControl, item));

        // FindLastIndex and FindIndex give -1 when nothing matches. Without this check, a settings
        // panel that drew nothing would pass, as -1 is less than any index.
        Assert.True(lastSettings >= 0 && firstLanguage >= 0, $"{lastSettings} {firstLanguage}");
        Assert.True(lastSettings < firstLanguage, $"the settings draw up to {lastSettings}, the language panel from {firstLanguage}");
    }

    /// <summary>
    /// The last case taps the language already in use, which is still stored, announced once and
    /// closes the panel.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 2, "Japanese")]
    [InlineData(Local.Korean, 1, "English")]
    [InlineData(Local.English, 1, "English")]
    public void ATapStoresTheLanguageAnnouncesItAndClosesThePanel(Local before, int button, string stored)
    {
        var world = new MainFrameWorld(before);
        var panel = world.Frame.languageControl;
        int announced = 0;
        // Subscribed after the world is built, so a change raised during the building is not
        // counted.
        Localize.LocalChangeEvent += () => announced++;
        panel.Show();
        world.World.Run(0.5);

        panel.Btns[button].BtnClicked();
        world.World.Run(0.5);

        Assert.Equal(stored, world.World.Preferences.GetString(Localize.currentLanKey));
        Assert.Equal(1, announced);
        Assert.False(panel.NowThisPanelShow);
        Assert.False(panel.BackgroundObject!.ActiveSelf);
    }

    [Fact]
    public void TheTitleAndLabelsFollowTheNewLanguage()
    {
        var world = new MainFrameWorld(Local.English);
        var panel = world.Frame.languageControl;
        var title = panel.BackgroundObject!.Transform.Children.Select(child => child.GameObject)
            .Single(obj => obj.Name == "Title").GetComponent<RizurMart.Presentation.GKLabel>()!;
        panel.Show();
        world.World.Run(0.5);
        Assert.Equal("Language", title.text);

        panel.Btns[0].BtnClicked();

        // No frame runs between the tap and this check, so the title has to change within the
        // click itself.
        Assert.Equal("언어 선택", title.text);
        Assert.Equal(0, title.label!.FontSlot);
        // The tap closed the panel, so it is shown again before the next one. Button 0 (Korean)
        // leads to font slot 0 and button 2 (Japanese) to slot 1.
        panel.Show();
        panel.Btns[2].BtnClicked();
        Assert.Equal(1, title.label.FontSlot);
    }
}
