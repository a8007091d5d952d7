/*
 * Exercises the shop counters as editable pieces, in an interior world where the real screen,
 * editor and pick handler work together. The first test follows colliders through edit mode, a
 * pick, the clerk choice and the return to selling, because an enabled collider is what lets a tap
 * reach a counter. The second follows a counter's position through save, resize and reset. Both
 * load the counter positions after the world has run and before they use the editor.
 */
using System.Numerics;
using RizurMart.Core;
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
        // Edit mode is what makes counters pickable; until the switch their colliders are off.
        Assert.All(counters, c => Assert.True(c._collider!.Enabled));
        MartInsideDecorateControl.current!.PieceSelected(counters[1].Transform);
        Assert.Same(counters[1], editor.selectedObject);
        // During an edit the chosen piece alone keeps its collider, so a tap cannot reach a
        // neighbour.
        Assert.All(editor.AllDecoObject, o => Assert.Equal(o == counters[1], o._collider!.Enabled));

        editor.ClerkChangeBtnClicked();
        Assert.True(select.nowShow);
        Assert.Equal(1, select.currentCounterNum);
        // With the clerk choice open even the edited counter is switched off, so taps meant for
        // the list do not reach the room behind it.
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

    [Fact]
    public void AMovedCounterKeepsItsSavedPlaceThroughASizeChangeAndTheResetSendsItToTheRoomsHome()
    {
        var world = new InteriorWorld(martLv: 2, hiredClerks: 2);
        world.Run(1);
        DecoSettingData.makeSettedDecoInfos();
        DecoUIControl editor = DecoUIControl.current!;
        DecoObject counter = editor.AllDecoObject[1];
        // Read before anything moves, as the reset is later measured against it.
        Vector3 home = counter.Transform.LocalPosition;
        Assert.Equal(home, DecoSettingData.counterBasePos[1]);

        world.Screen.EditModeSwitchClicked();
        MartInsideDecorateControl.current!.PieceSelected(counter.Transform);
        var moved = home + new Vector3(0.5f, 0.25f, 0f);
        counter.Transform.LocalPosition = moved;
        editor.SaveBtnClicked();
        Assert.Equal(moved, DecoSettingData.CounterPos[1]);
        // The position is held in memory and in the save under the counter's index, here 1.
        Assert.Equal(moved, SaveData.getVector3(DecoSettingData.category, ["counterPos_1"]));

        // A level-up or an expansion re-applies the size.
        editor.SetMartSize();
        // The resize places counters from the saved position. Using the room's base position
        // instead would undo the player's move.
        Assert.Equal(moved, counter.Transform.LocalPosition);

        editor.ResetLayout();
        Assert.Equal(home, counter.Transform.LocalPosition);
        // A second resize shows that the reset replaced the stored position too; otherwise the
        // counter would jump back to the moved place.
        editor.SetMartSize();
        Assert.Equal(home, counter.Transform.LocalPosition);
    }
}
