using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoCounterEditTests : StaticStateTest
{
    [Fact]
    public void AnEditedCounterOpensTheClerkChoiceWhichSwitchesTheCollidersOffAndOnAgain()
    {
        var world = new InteriorWorld(martLv: 3, hiredClerks: 2);
        var select = world.Scene.CreateObject(nameof(ClerkSelectControl)).AddComponent<ClerkSelectControl>();
        world.Run(1);
        // The counters' positions, as the editor's start-up after the barrier loads them.
        DecoSettingData.makeSettedDecoInfos();
        DecoUIControl editor = DecoUIControl.current!;
        List<DecoObject> counters = [.. editor.AllDecoObject.Where(static o => o.isCounter)];
        Assert.Equal(5, counters.Count);
        Assert.All(counters, c => Assert.False(c._collider!.Enabled));

        world.Screen.EditModeSwitchClicked();
        Assert.All(counters, c => Assert.True(c._collider!.Enabled));
        MartInsideDecorateControl.current!.PieceSelected(counters[1].Transform);
        Assert.Same(counters[1], editor.selectedObject);
        Assert.All(editor.AllDecoObject, o => Assert.Equal(o == counters[1], o._collider!.Enabled));

        editor.ClerkChangeBtnClicked();
        Assert.True(select.nowShow);
        Assert.Equal(1, select.currentCounterNum);
        Assert.All(editor.AllDecoObject, o => Assert.False(o._collider!.Enabled));
        select.hide();
        Assert.All(counters, c => Assert.True(c._collider!.Enabled));

        // Back in selling mode the counters take no picks, and a tap on one opens nothing.
        editor.SaveBtnClicked();
        world.Screen.EditModeSwitchClicked();
        Assert.All(counters, c => Assert.False(c._collider!.Enabled));
        editor.SetDecoObject(counters[2].Transform);
        editor.ClerkChangeBtnClicked();
        Assert.False(select.nowShow);
    }
}
