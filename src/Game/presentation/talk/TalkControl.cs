using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Plays the scripted conversations of the talk files as a log that grows by one line per tap, with the
/// speaker's face, name and an emotion icon over the speaker's anchor; conversations asked for meanwhile wait
/// in a queue. It also gives the assistants their monologue lines and plays chats in speech balloons.
/// </summary>
/// <remarks>
/// <para>Each step blocks taps for 0.3 s of game time. The end action runs while the conversation still counts as
/// running, so a conversation it starts waits and follows 0.3 s later in the still open view.</para>
/// <para>A line naming a speaker or emotion that does not exist shows the unnamed speaker (".....", no face, no
/// icon) with the basic emotion, and a conversation without lines ends at once, so bad data can never leave a
/// conversation running for good. Each conversation's log starts at the top.</para>
/// </remarks>
public class TalkControl : Component
{
    /// <summary>Shown for a speaker whose name is empty.</summary>
    public const string NoName = ".....";

    /// <summary>Seconds of game time that taps are blocked after each step, and the follow-on and close delays.</summary>
    public const float StepTime = 0.3f;

    /// <summary>The dark grey of a line's text.</summary>
    public const string TextColorTag = "[333333FF]";

    /// <summary>Seconds after which a line of the older display in the dungeon advances by itself.</summary>
    public const float PanelAutoNextTime = 5f;

    /// <summary>Spring strength of <see cref="ScrollToBottom"/>.</summary>
    public const float ScrollToBottomStrength = 3f;

    private const string setNowNextTalkMoveFalseName = nameof(setNowNextTalkMoveFalse);
    private const string ShowNextTalkName = nameof(ShowNextTalk);
    private const string DeactiveName = nameof(Deactive);

    /// <summary>The one dialogue player of the scene.</summary>
    public static TalkControl? current;

    /// <summary>A chat runs.</summary>
    public static bool nowChat;

    /// <summary>Seconds per chat line.</summary>
    public static float chatInterval = 3f;

    static TalkControl() => StaticResets.Register(() =>
    {
        current = null;
        nowChat = false;
        chatInterval = 3f;
    });

    /// <summary>The log.</summary>
    public UIScrollView? TalkScrollView;
    /// <summary>Template of a log entry.</summary>
    public Template? talkScrollObject;
    public int pooledCount = 10;
    /// <summary>Entry i shows line i.</summary>
    public readonly List<TalkScrollObject> TalkScrollPooledObjects = new();
    /// <summary>Face sprite names by emotion of the avatar and the two assistants, and one per speaker.</summary>
    public string?[] MrVederSprites = [], AideSprites = [], SebastianSprites = [], TalkerSprites = [];
    /// <summary>The scene's standing speaker anchors, by speaker.</summary>
    public TalkUnit?[] TalkUnits = [];
    /// <summary>The conversation view and its variant for the dungeon scene.</summary>
    public GameObject? talkView, talkView_d;
    /// <summary>The tap-to-continue areas, hidden while the next line settles.</summary>
    public GameObject? touchObject, touchObject_d;
    /// <summary>The older two-panel display, normal and dungeon; the scene may leave the panels out.</summary>
    public TalkPanel?[] talkPanels = new TalkPanel?[2], talkPanels_d = new TalkPanel?[2];

    public Action? talkEndAction;
    public bool nowTalk;
    public JsonArray? TalkArray;
    public int talkIndex;
    public string? faceSprite;
    public readonly Queue<TalkQueueObject> TalkQueue = new();
    public readonly Queue<TalkQueueObject> ChatQueue = new();
    public IReadOnlyList<TalkUnit>? customTalkUnits;
    public bool useCustomTextUnit;
    /// <summary>Log height bookkeeping: only reset, and read by <see cref="ScrollToBottom"/>.</summary>
    public int scrollSize;
    public float scrollViewHeightHalf;
    public readonly GKStringBuilder sb = new();

    private bool _nowNextTalkMove;
    private TalkScrollObject? _prevTso;
    private UIWidget? _prevTsoInnerWidget;
    private readonly Wait frameEnd = Wait.EndOfFrame;
    private readonly Wait _chatWait = Wait.Seconds(3f);
    private IReadOnlyList<TalkUnit>? customChatTalkUnit;
    private Action? ChatEndAction;

    /// <summary>The next line is settling: the tap areas are hidden meanwhile.</summary>
    public bool nowNextTalkMove
    {
        get => _nowNextTalkMove;
        set
        {
            _nowNextTalkMove = value;
            touchObject?.SetActive(!value);
            touchObject_d?.SetActive(!value);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(setNowNextTalkMoveFalseName, setNowNextTalkMoveFalse);
        RegisterTimed(ShowNextTalkName, ShowNextTalk);
        RegisterTimed(DeactiveName, Deactive);
        RegisterTimed(nameof(NextBtnClicked), NextBtnClicked);
        if (TalkScrollView != null) UICellList.Fill(TalkScrollPooledObjects, pooledCount, talkScrollObject, LogParent(TalkScrollView));
    }

    /// <summary>Plays a conversation with the icons over the scene's standing anchors.</summary>
    public static void StartTalk(TalkStringFile file, object talkKey, Action? talkEndAction) =>
        current?.Begin(new TalkQueueObject(file, talkKey, talkEndAction, null));

    /// <summary>Plays a conversation with the icons over the given anchors.</summary>
    public static void StartCustumTalk(TalkStringFile file, object talkKey, Action? talkEndAction, IReadOnlyList<TalkUnit> customTextUnit) =>
        current?.Begin(new TalkQueueObject(file, talkKey, talkEndAction, customTextUnit));

    /// <summary>Plays a conversation exactly as <see cref="StartTalk(TalkStringFile, object, Action)"/>; the anchors are not used.</summary>
    public static void StartTalk(TalkStringFile file, object talkKey, Action? talkEndAction, IReadOnlyList<TalkUnit> heroTextUnit) =>
        StartTalk(file, talkKey, talkEndAction);

    /// <summary>The tap: the next line, unless the last step is still settling or no conversation runs.</summary>
    public void NextBtnClicked()
    {
        // After a skip the tap area stays up until the view closes; a tap then must not end the conversation again.
        if (nowNextTalkMove || !nowTalk) return;
        CancelInvoke(nameof(NextBtnClicked));
        nowNextTalkMove = true;
        GotoNext();
    }

    /// <summary>Ends the running conversation at once (its end action runs).</summary>
    public void SkipBtnClicked()
    {
        if (!nowTalk) return;
        talkIndex = LineCount;
        GotoNext();
    }

    /// <summary>A line of the assistants' monologue under <paramref name="key"/>; a negative index picks one at random.</summary>
    public TalkMonologObject getMonologObject(string key, int index)
    {
        var lines = TextParser.GetTalkData(TalkStringFile.defalutsTalk, key);
        if (lines == null || lines.Count == 0) return new TalkMonologObject(TalkEmotion.basic, "");
        if (index < 0) index = GameRandom.Shared.Range(0, lines.Count);
        var line = lines[Math.Min(index, lines.Count - 1)] as JsonObject;
        return new TalkMonologObject(Parse<TalkEmotion>(line, nameof(TalkKeys.emotion)) ?? TalkEmotion.basic, LineText(line));
    }

    /// <summary>A speaker's face: per emotion for the avatar and the assistants, one face for everyone else.</summary>
    public string? GetFaceImage(Talker talker, TalkEmotion emotion) => talker switch
    {
        Talker.black => At(MrVederSprites, (int)emotion),
        Talker.sebastian => At(SebastianSprites, (int)emotion),
        Talker.aide => At(AideSprites, (int)emotion),
        _ => At(TalkerSprites, (int)talker),
    };

    /// <summary>Plays a chat: one balloon line every few seconds over the speakers' anchors.</summary>
    public void ChatStart(TalkStringFile file, object talkKey, Action? talkEndAction) =>
        BeginChat(new TalkQueueObject(file, talkKey, talkEndAction, null));

    /// <summary>Plays a chat over the given anchors.</summary>
    public void CostumChatStart(TalkStringFile file, object talkKey, Action? talkEndAction, IReadOnlyList<TalkUnit> customTextUnit) =>
        BeginChat(new TalkQueueObject(file, talkKey, talkEndAction, customTextUnit));

    /// <summary>
    /// The older display (nothing calls it): shows a line on one panel of the pair while the other leaves. In the
    /// dungeon each line advances the conversation by itself after 5 s; outside, the normal view replaces the
    /// dungeon view when that one is on.
    /// </summary>
    public void SetTalkPanel(string? face, string name, string context)
    {
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (DungeonOpen)
        {
            AlternatePanels(talkPanels_d, face, name, context);
            Invoke(nameof(NextBtnClicked), PanelAutoNextTime);
            return;
        }
        if (talkView_d?.ActiveSelf == true)
        {
            talkView_d.SetActive(false);
            talkView?.SetActive(true);
        }
        AlternatePanels(talkPanels, face, name, context);
    }

    /// <summary>The older log scroll (nothing calls it): back to the top while the log fits its panel, else to its bottom.</summary>
    public void ScrollToBottom()
    {
        if (TalkScrollView == null) return;
        if (scrollSize <= (TalkScrollView.Panel?.ClipSize.Y ?? 0f)) TalkScrollView.ResetPosition();
        else TalkScrollView.SpringTo(new Vector3(0f, scrollSize - scrollViewHeightHalf, 0f), ScrollToBottomStrength);
    }

    public void setNowNextTalkMoveFalse() => nowNextTalkMove = false;

    /// <summary>Starts the oldest waiting conversation in the open view.</summary>
    public void ShowNextTalk()
    {
        if (TalkQueue.Count > 0) Begin(TalkQueue.Dequeue());
    }

    /// <summary>Switches both views off.</summary>
    public void Deactive()
    {
        talkView?.SetActive(false);
        talkView_d?.SetActive(false);
    }

    private int LineCount => TalkArray?.Count ?? 0;

    private static bool DungeonOpen => PresentationHooks.dungeonOpen?.Invoke() == true;

    private void Begin(TalkQueueObject request)
    {
        if (nowTalk)
        {
            TalkQueue.Enqueue(request);
            return;
        }
        nowTalk = true;
        nowNextTalkMove = true;
        // A close still pending from the previous conversation must not switch this one's view off.
        CancelInvoke(DeactiveName);
        PreparePanels(talkPanels);
        PreparePanels(talkPanels_d);
        Invoke(setNowNextTalkMoveFalseName, StepTime);
        talkView?.SetActive(true);
        ResetLog();
        talkEndAction = request.endAction;
        talkIndex = 0;
        TalkArray = TextParser.GetTalkData(request.file, request.key);
        customTalkUnits = request.customTalkUnit;
        useCustomTextUnit = customTalkUnits != null;
        if (LineCount == 0) GotoNext();
        else ShowTalkElement(0);
    }

    private void ResetLog()
    {
        foreach (var entry in TalkScrollPooledObjects) entry.Clear();
        scrollViewHeightHalf = (TalkScrollView?.Panel?.ClipSize.Y ?? 0f) / 2f;
        scrollSize = 0;
        _prevTso = null;
        _prevTsoInnerWidget = null;
        TalkScrollView?.ResetPosition();
    }

    private void GotoNext()
    {
        talkIndex++;
        CancelInvoke(setNowNextTalkMoveFalseName);
        Invoke(setNowNextTalkMoveFalseName, StepTime);
        if (talkIndex < LineCount)
        {
            ShowTalkElement(talkIndex);
            return;
        }
        // A dungeon line's pending advance belongs to the conversation that ends here.
        CancelInvoke(nameof(NextBtnClicked));
        talkEndAction?.Invoke();
        EmotionObjectControl.current?.Reset();
        nowTalk = false;
        if (TalkQueue.Count == 0) Hide();
        else Invoke(ShowNextTalkName, StepTime);
    }

    private void Hide()
    {
        _prevTso = null;
        _prevTsoInnerWidget = null;
        HideFirstShown(DungeonOpen ? talkPanels_d : talkPanels);
        Invoke(DeactiveName, StepTime);
    }

    // A pair of which neither panel is shown starts with panel 1 counted as shown but invisible, so the first line goes on panel 0.
    private static void PreparePanels(TalkPanel?[] pair)
    {
        if (pair.Length < 2 || pair[0] is not { } first || pair[1] is not { } second) return;
        if (first.nowShow || second.nowShow) return;
        second.PrepareShown();
    }

    private static void HideFirstShown(TalkPanel?[] pair)
    {
        foreach (var panel in pair)
        {
            if (panel is not { nowShow: true }) continue;
            panel.HideTalk();
            return;
        }
    }

    private static void AlternatePanels(TalkPanel?[] pair, string? face, string name, string context)
    {
        var first = pair.Length > 0 ? pair[0] : null;
        var second = pair.Length > 1 ? pair[1] : null;
        bool firstShown = first?.nowShow == true;
        (firstShown ? first : second)?.HideTalk();
        (firstShown ? second : first)?.ShowTalk(face, name, context);
    }

    private void ShowTalkElement(int index)
    {
        var line = TalkArray![index] as JsonObject;
        Talker? talker = Parse<Talker>(line, nameof(TalkKeys.talker));
        TalkEmotion emotion = Parse<TalkEmotion>(line, nameof(TalkKeys.emotion)) ?? TalkEmotion.basic;
        string name = talker is { } who ? TextParser.GetStr(StringFileName.talkerName, who.ToString()) : "";
        if (name.Length == 0) name = NoName;
        faceSprite = talker is { } speaker ? GetFaceImage(speaker, emotion) : null;
        setTalkScroll(index, talker, name, LineText(line));
        EmotionObjectControl.current?.Reset();
        if (talker is { } shown) AnchorOf(shown)?.ShowEmotion(emotion);
    }

    private TalkUnit? AnchorOf(Talker talker)
    {
        if (!useCustomTextUnit) return At(TalkUnits, (int)talker);
        foreach (var unit in customTalkUnits!)
            if (unit.talker_ == talker) return unit;
        return null;
    }

    private void setTalkScroll(int index, Talker? talker, string name, string text)
    {
        if (TalkScrollView == null
            || UICellList.Show(TalkScrollPooledObjects, index, talkScrollObject, LogParent(TalkScrollView)) is not { } entry) return;
        entry.Transform.LocalPosition = _prevTso == null || _prevTsoInnerWidget == null
            ? Vector3.Zero
            : _prevTso.Transform.LocalPosition - new Vector3(0f, _prevTsoInnerWidget.Height, 0f);
        entry.Set(talker != Talker.black, faceSprite, name, sb.apend(TextColorTag, text));
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        StartRoutine(TakeHeightAtFrameEnd(entry));
        TalkScrollView?.SpringTo(new Vector3(0f, -entry.Transform.LocalPosition.Y, 0f), index == 0 ? 10f : 5f);
    }

    // The text is laid out only once the frame is drawn, so the entry's height is read then.
    private IEnumerator TakeHeightAtFrameEnd(TalkScrollObject entry)
    {
        yield return frameEnd;
        entry.FitInner();
        if (entry.container != null && entry.usedInner != null) entry.container.Height = entry.usedInner.Height;
        _prevTso = entry;
        _prevTsoInnerWidget = entry.usedInner;
    }

    private static Transform LogParent(UIScrollView log) => log.Content ?? log.Transform;

    private void BeginChat(TalkQueueObject request)
    {
        if (nowChat)
        {
            ChatQueue.Enqueue(request);
            return;
        }
        nowChat = true;
        customChatTalkUnit = request.customTalkUnit;
        ChatEndAction = request.endAction;
        StartRoutine(PlayChat(TextParser.GetTalkData(request.file, request.key)));
    }

    private IEnumerator PlayChat(JsonArray? lines)
    {
        for (int i = 0; i < (lines?.Count ?? 0); i++)
        {
            var line = lines![i] as JsonObject;
            if (Parse<Talker>(line, nameof(TalkKeys.talker)) is { } talker && ChatAnchor(talker) is { } anchor)
                TalkObjectPool.current?.GetPooledObject()?.ShowTalk(anchor, LineText(line), chatInterval);
            yield return _chatWait;
        }
        nowChat = false;
        ChatEndAction?.Invoke();
        if (ChatQueue.Count > 0) BeginChat(ChatQueue.Dequeue());
    }

    private TalkUnit? ChatAnchor(Talker talker)
    {
        if (customChatTalkUnit == null) return At(TalkUnits, (int)talker);
        foreach (var unit in customChatTalkUnit)
            if (unit.talker_ == talker) return unit;
        return null;
    }

    private static string LineText(JsonObject? line) => TextParser.TextOf(line, Localize.getLocaleKey());

    private static T? Parse<T>(JsonObject? line, string member) where T : struct, Enum
    {
        if (line?[member] is not JsonValue value || !value.TryGetValue(out string? name)) return null;
        try
        {
            return EnumParser.ParseEnum<T>(name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static T? At<T>(T[] table, int index) where T : class? =>
        (uint)index < (uint)table.Length ? table[index] : null;
}
