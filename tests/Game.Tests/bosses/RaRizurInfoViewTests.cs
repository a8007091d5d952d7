using RizurMart.Bosses;
using RizurMart.Engine.UI;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

public sealed class RaRizurInfoViewTests : StaticStateTest
{
    [Fact]
    public void TappingTheLevelBlockOpensTheSphereTabAndACellOpensItsDetailOverIt()
    {
        var w = new RaRizurWorld();
        var info = RaRizurInfoBuilder.Build(w.World.Scene, w.World.Objects.uiRoot.Transform);
        RaRizurSceneBuilder.BuildSphereTable(w.World.Scene);
        w.LogIn(1_000_000);
        Assert.False(info.NowThisPanelShow);

        var block = w.RaRizur.mrVederData.lvLabel!.Transform.Parent!;
        block.Children.Single(c => c.GameObject.Name == "Plate").GameObject.GetComponent<UIButton>()!.Clicked.Raise();
        w.World.Step();

        Assert.True(info.NowThisPanelShow);
        var tab = InfernoSphereUIControl.current!;
        Assert.Equal(infernoSphereSort.rainbowCat, tab.cells[0].infernoSort);

        tab.cells[3].Clicked();
        var detail = InfernoSelectUIControl.current!;
        Assert.True(detail.NowThisPanelShow);
        Assert.Equal(infernoSphereSort.octopus, detail._inferno);
        Assert.Same(tab.cells[3].InfernoSphereImage!.Sprite, detail.InfernoImage!.Sprite);
        Assert.False(detail.EquipBtnObject!.ActiveSelf);
    }
}
