using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The on-screen developer log: newest entry first, shown only in developer mode. It lives only in its
/// text; nothing saves or trims it.
/// </summary>
public sealed class DeviceLog : Component
{
    private const string red = "[FF0000FF]";
    private const string yellow = "[FEFF00FF]";
    private const string white = "[FFFFFFFF]";

    /// <summary>The one developer log of the scene.</summary>
    public static DeviceLog? current;

    /// <summary>The log window that the show button toggles.</summary>
    public GameObject? LogObject;

    /// <summary>Builds the new log text.</summary>
    public readonly GKStringBuilder sb = new();

    /// <summary>Whether the log window is shown.</summary>
    public bool nowShow = true;

    static DeviceLog() => StaticResets.Register(() => current = null);

    /// <summary>The log text the log label shows.</summary>
    public string logText { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>In developer mode: puts the entry on top, a blank line above the older ones.</summary>
    public void Log(string text)
    {
        if (GameControl.isDevMode) logText = sb.apend(text, "\n\n", logText);
    }

    /// <summary>In developer mode: puts a red entry on top.</summary>
    public void LogError(string text)
    {
        if (GameControl.isDevMode) logText = sb.apend(red, text, white, "\n", logText);
    }

    /// <summary>In developer mode: puts a yellow entry on top.</summary>
    public void LogWarning(string text)
    {
        if (GameControl.isDevMode) logText = sb.apend(yellow, text, white, "\n", logText);
    }

    /// <summary>The show button: hides the log window when shown, shows it when hidden.</summary>
    public void ShowLog()
    {
        LogObject?.SetActive(!nowShow);
        nowShow = !nowShow;
    }
}
