/*
 * Follows the player's path through Ra Rizur's info view: tapping the level block opens it on the
 * sphere tab, a sphere cell opens a detail over it, and a fill-up button offers a refill for an
 * advert. Views and the sphere table are built first, then the login sets the server time, and
 * only then is the view opened and run until it has settled. Clicks are raised on the built
 * buttons themselves, so the wiring done by the scene builders is tested too.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

public sealed class RaRizurInfoViewTests : StaticStateTest
{
    [Fact]
    public void TappingTheLevelBlockOpensTheSphereTabAndACellOpensItsDetailOverIt()
    {
        var w = new RaRizurWorld();
        var info = RaRizurInfoBuilder.Build(w.World.Scene, w.World.Objects);
        RaRizurSceneBuilder.BuildSphereTable(w.World.Scene);
        w.LogIn(1_000_000);
        Assert.False(info.NowThisPanelShow);

        var block = w.RaRizur.mrVederData.lvLabel!.Transform.Parent!;
        // The label itself is not the button; its sibling "Plate" in the same block carries it.
        block.Children.Single(c => c.GameObject.Name == "Plate").GameObject.GetComponent<UIButton>()!.Clicked.Raise();
        w.World.Step();

        Assert.True(info.NowThisPanelShow);
        var tab = InfernoSphereUIControl.current!;
        Assert.Equal(infernoSphereSort.rainbowCat, tab.cells[0].infernoSort);

        // Cells follow the order of the sphere kinds shown in the tab, so the fourth cell must
        // hand octopus and its own picture to the detail. The sphere tab stays the owner of the
        // cell.
        tab.cells[3].Clicked();
        var detail = InfernoSelectUIControl.current!;
        Assert.True(detail.NowThisPanelShow);
        Assert.Equal(infernoSphereSort.octopus, detail._inferno);
        Assert.Same(tab.cells[3].InfernoSphereImage!.Sprite, detail.InfernoImage!.Sprite);
        Assert.False(detail.EquipBtnObject!.ActiveSelf);
    }

    private static (RaRizurWorld World, MrVederInfoControl Info) Opened(Local language = Local.English)
    {
        var w = new RaRizurWorld(language: language);
        var info = RaRizurInfoBuilder.Build(w.World.Scene, w.World.Objects);
        RaRizurSceneBuilder.BuildSphereTable(w.World.Scene);
        w.LogIn(1_000_000);
        // Runs a full second after opening so that positions and sizes are final before the layout
        // is measured.
        info.ShowInfoView();
        w.World.Run(1.0);
        return (w, info);
    }

    private static Engine.GameObject Child(MrVederInfoControl info, string name)
    {
        var view = info.BackgroundObject!.Transform;
        // Single throws when a name is missing or occurs twice, so a renamed or doubled child
        // fails here rather than in a later check.
        return view.Children.Single(c => c.GameObject.Name == name).GameObject;
    }

    // With no advert network the offer ends in the message that no advert can be shown.
    [Fact]
    public void TheFillUpButtonOffersTheRefillForAnAdvertAndSaysNoAdvertIsThere()
    {
        var (w, info) = Opened();
        var box = w.World.Objects.popUp;

        Child(info, "FillUpBtn").GetComponent<UIButton>()!.Clicked.Raise();
        w.World.Run(0.5);
        Assert.True(box.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.infernoSphereImmediatelyCharge), box.ContextLabel!.text);

        // The same box is used for the offer and the refusal, so it being open proves little; the
        // changed text shows that the answer was handled.
        box.YESBtnClicked();
        w.World.Run(0.5);
        Assert.True(box.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noAds), box.ContextLabel!.text);
    }

    // The caption fits the button in every language, and the button stands in the frame clear of the sphere tab.
    [Theory]
    [InlineData(Local.Korean)]
    [InlineData(Local.English)]
    [InlineData(Local.Japanese)]
    public void TheFillUpButtonsCaptionFitsAndTheButtonKeepsToItsPlace(Local language)
    {
        var (_, info) = Opened(language);
        var button = Child(info, "FillUpBtn");
        Rect box = button.GetComponent<UISprite>()!.WorldRect;
        var label = button.GetComponentInChildren<UILabel>()!;
        Rect text = label.WorldRect, frame = Child(info, "Frame").GetComponent<UISprite>()!.WorldRect;
        var tab = Child(info, "SphereTab").Transform.Children.Single(c => c.GameObject.Name == "Current").GameObject.GetComponent<UIWidget>()!.WorldRect;
        string what = $"{label.Text}: text {text} ({label.Lines.Count} lines) button {box} frame {frame} tab {tab}";

        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.infernoCharge), label.Text);
        // The widest line must leave 6 units of the button's width free, and the text may not
        // stick out above or below; a caption that wraps passes if all its lines fit.
        Assert.True(label.Lines.Max(l => l.Width) <= box.Width - 6f && text.YMin >= box.YMin && text.YMax <= box.YMax, what);
        // Keeps 12 units between the button and the frame's right edge, and the button's left edge
        // at or beyond the tab's right edge, so the two cannot overlap.
        Assert.True(box.XMax <= frame.XMax - 12f && box.XMin >= tab.XMax, what);
    }
}
