using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Core;

/// <summary>
/// Puts the developer logs on screen: the device log, newest entry first, in its scroll view (sent back to
/// its start at every new entry), and the switch board's own log lines. It only copies a text when that
/// text has changed, so an idle log costs nothing per frame.
/// </summary>
public sealed class DeviceLogView : Component
{
    /// <summary>Shows <see cref="DeviceLog.logText"/>.</summary>
    public UILabel? logLabel;
    /// <summary>Scrolls <see cref="logLabel"/>.</summary>
    public UIScrollView? scrollView;
    /// <summary>Shows <see cref="GameControl.deviceLogString"/>.</summary>
    public UILabel? gameControlLogLabel;

    private string shownLog = "";
    private string shownGameControlLog = "";

    protected override void OnFrame()
    {
        base.OnFrame();
        string log = DeviceLog.current?.logText ?? "";
        if (!ReferenceEquals(log, shownLog))
        {
            shownLog = log;
            if (logLabel != null) logLabel.Text = log;
            scrollView?.ResetPosition();
        }
        string gameControlLog = GameControl.deviceLogString;
        if (ReferenceEquals(gameControlLog, shownGameControlLog)) return;
        shownGameControlLog = gameControlLog;
        if (gameControlLogLabel != null) gameControlLogLabel.Text = gameControlLog;
    }
}
