using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The on-screen developer logs and the developer panel: shown only in developer mode, the device log's
/// newest entry on top, the switch board's lines, the play-time label and the speed and log buttons.
/// </summary>
public sealed class DeviceLogViewTests : StaticStateTest
{
    private static void DevMode(GameControl switches)
    {
        switches._isDevMode = true;
        switches._showLog = true;
    }

    [Fact]
    public void InDeveloperModeTheLogsReachTheScreenNewestEntryFirst()
    {
        var world = new MainFrameWorld(switches: DevMode);
        var view = world.Frame.deviceLogView;
        world.World.Step();

        world.DeviceLog.Log("A");
        world.DeviceLog.Log("B");
        GameControl.Log("first");
        GameControl.Log("second");
        world.World.Step();

        Assert.Equal("B\n\nA\n\n", view.logLabel!.Text);
        Assert.Equal("first\nsecond", view.gameControlLogLabel!.Text);
    }

    [Fact]
    public void TheDeveloperPanelShowsThePlayTimeEachClockSecondAndItsButtonsWork()
    {
        var world = new MainFrameWorld(switches: DevMode);
        var control = world.GameControl;
        var timeLabel = control.DevLog!.Transform.Children.Single(child => child.GameObject.Name == "CurrentTimeStampLabel")
            .GameObject.GetComponent<Engine.UI.UILabel>()!;

        Assert.True(control.DevLog.ActiveSelf);
        Assert.True(control.SpeedUpObject!.ActiveSelf);
        Assert.True(control.DeviceLogShowBtn!.ActiveSelf);
        world.OpenBarrier();
        world.World.Run(1.1);
        // Two ticks so far (the first inside the fetch); each shows the play time before adding its second.
        Assert.Equal(2, GameData.playTime);
        Assert.Equal("1s", timeLabel.Text);

        control.SpeedUpObject.GetComponent<Engine.UI.UIButton>()!.Clicked.Raise();
        Assert.Equal(3f, world.Scene.Clock.TimeScale);
        control.DeviceLogShowBtn.GetComponent<Engine.UI.UIButton>()!.Clicked.Raise();
        Assert.False(world.DeviceLog.LogObject!.ActiveSelf);
    }

    [Fact]
    public void OutsideDeveloperModeNothingOfThePanelIsShownWhateverTheSwitches()
    {
        var world = new MainFrameWorld(switches: switches => switches._showLog = true);
        var control = world.GameControl;

        world.DeviceLog.Log("A");
        world.World.Step();

        Assert.False(control.DevLog!.ActiveInHierarchy);
        Assert.False(control.DeviceLogObject!.ActiveSelf);
        Assert.False(control.SpeedUpObject!.ActiveSelf);
        Assert.Equal("", world.Frame.deviceLogView.logLabel!.Text);
    }
}
