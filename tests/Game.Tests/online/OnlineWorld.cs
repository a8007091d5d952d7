/*
 * Wires the online classes to a scripted peer and turns what they would show on screen into log
 * lines. The constructor resets the static save data and hooks first and adds the components
 * afterwards, so whatever they raise goes to this instance's log. Nothing moves by itself: a test
 * scripts the peer, calls Frames to let replies arrive, and then reads the log or answers the box
 * that is waiting. The hooks are static, so the world created last receives their calls.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// A headless scene with the transport, the login, the sign-in and the main controller, on a manual frame loop
/// against a scripted peer. The indicator, the message boxes and the mailbox write into one ordered log; the
/// last one-button box and Yes/No box can be answered.
/// </summary>
public sealed class OnlineWorld
{
    /// <summary>
    /// Seconds of scene time in a default frame; Frames(4) advances the scene by 0.2 s.
    /// </summary>
    public const double Frame = 0.05;
    public const string ServerTime = "1767225600";

    public Scene Scene { get; } = new();
    public ScriptedPeer Peer { get; }
    public ScriptedGameServices Services { get; } = new();
    public List<string> Log { get; } = new();
    public WebAccess Web { get; }
    public MainController Main { get; }
    public LogInControl? Login { get; }

    private Action? _button;
    private (Action yes, Action no)? _yesNo;

    public OnlineWorld(bool withLogin = false)
    {
        // The peer gets a delegate, not a number, so it reads the frame count of the moment it
        // asks.
        Peer = new ScriptedPeer(() => Scene.Clock.FrameCount);
        FileSystem.Use(Scene.Services.Documents, Scene.Services.Preferences, Scene.Services.TextResources);
        Scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        SaveData.data = new JsonObject();
        // The loaders are emptied so that the main controller reads no tables or texts; a test
        // that needs them loads them itself, as MailWorld does.
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        OnlineHooks.loadingStart = full => Log.Add(full ? "cover" : "spinner");
        OnlineHooks.loadingStop = () => Log.Add("indicator hidden");
        OnlineHooks.ServerError = text => Log.Add("server error " + text);
        OnlineHooks.showOneButton = (text, button, action) =>
        {
            Log.Add($"box {Describe(text)} [{button.key}]");
            // A newer box replaces the waiting action, so only the last one shown can be pressed.
            _button = action;
        };
        OnlineHooks.showYesNo = (text, yes, no) =>
        {
            Log.Add($"ask {text.key}");
            _yesNo = (yes, no);
        };
        OnlineHooks.RestoreBtnClicked = () => Log.Add("restore");
        OnlineHooks.GotoUpdate = () => Log.Add("store page");
        // Tells a missing mail array ("mails none") from an empty one ("mails 0").
        OnlineHooks.AddMailObject = mails => Log.Add($"mails {mails?.Count.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        OnlineHooks.AbnomalPlayer = () => Log.Add("ban notice");

        var timer = Scene.CreateObject("mainTimer").AddComponent<GKTimer>();
        Main = Scene.CreateObject("MainController").AddComponent<MainController>();
        Main.mainTimer = timer;
        Main.currentVersion = 1.05f;
        Web = Scene.CreateObject("WebAccess").AddComponent<WebAccess>();
        Web.Adress = ScriptedPeer.Base;
        Web.client = Peer;
        // Without the login, the Login property stays null and a test makes its login call through
        // WebAccess itself.
        if (!withLogin) return;
        Login = Scene.CreateObject("LogInControl").AddComponent<LogInControl>();
        Scene.CreateObject("SocialController").AddComponent<SocialController>().gameServices = Services;
    }

    /// <summary>What the message boxes of the run said, without the indicator lines.</summary>
    public IEnumerable<string> Boxes => Log.Where(line => !line.StartsWith("spinner", StringComparison.Ordinal) && !line.StartsWith("cover", StringComparison.Ordinal) && line != "indicator hidden");

    public int FrameCount => Scene.Clock.FrameCount;

    public void Frames(int count, double seconds = Frame)
    {
        for (int i = 0; i < count; i++) Scene.Step(seconds);
    }

    public void PressButton() => Take(ref _button)();

    public void AnswerYes() => TakeYesNo().yes();

    public void AnswerNo() => TakeYesNo().no();

    public static void SaveAccountId(string userId) => SaveData.setString(GameData.category, GameData.userIdentifierKey, userId);

    private (Action yes, Action no) TakeYesNo()
    {
        var answer = _yesNo ?? throw new InvalidOperationException("No Yes/No box is shown.");
        _yesNo = null;
        return answer;
    }

    /// <summary>
    /// The field is cleared before the caller runs the action, so a box opened by that action is
    /// kept for the next press, and pressing twice for one box throws.
    /// </summary>
    private static Action Take(ref Action? action)
    {
        var taken = action ?? throw new InvalidOperationException("No one-button box is shown.");
        action = null;
        return taken;
    }

    /// <summary>
    /// Logs the text's key, not its translation, so expected lines do not depend on the language.
    /// Parameters follow in brackets, as in "key(a,b)"; with null or no parameters the key stands
    /// alone.
    /// </summary>
    private static string Describe(TextUnit text) =>
        text.parameters is { Length: > 0 } parameters ? $"{text.key}({string.Join(",", parameters)})" : text.key;
}
