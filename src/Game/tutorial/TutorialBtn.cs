using System.Collections;
using RizurMart.Battle;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>One waiting announcement of the face button: who explains, what, with which face, and what the tap runs.</summary>
public readonly record struct tutorialQueueObject(Talker talker, openingTalk key, TalkEmotion emotion, Action? callback);

/// <summary>
/// A small button with a speaker's face, announcing that an explanation waits; a tap runs it. It keeps out of
/// the way while a dungeon is open. Announcements made while a face shows are collected, once per talk key.
/// </summary>
public class TutorialBtn : Component
{
    public UISprite? FaceImage;
    public GameObject? BtnObject;
    /// <summary>Takes the tap; on while a face shows.</summary>
    public UICollider? tutorialOwnerBoxCol;
    /// <summary>A face shows and waits for its tap.</summary>
    public bool nowTutorialSet;

    private Action? callback;
    private readonly Queue<tutorialQueueObject> tutorialQueue = new();
    private readonly List<openingTalk> addedList = new();
    private Routine? _watch;

    /// <summary>The announcements that came while a face showed, in arrival order.</summary>
    public IReadOnlyCollection<tutorialQueueObject> queued => tutorialQueue;

    /// <summary>Announces an explanation with the speaker's plain face.</summary>
    public void Show(Talker talker, openingTalk key, Action? action) => Show(talker, key, TalkEmotion.basic, action);

    /// <summary>Shows the face, or, while one shows, queues the announcement once per talk key.</summary>
    public void Show(Talker talker, openingTalk key, TalkEmotion emotion, Action? action)
    {
        string? face = TalkControl.current?.GetFaceImage(talker, emotion);
        if (!nowTutorialSet)
        {
            nowTutorialSet = true;
            if (FaceImage != null) FaceImage.SpriteName = face ?? "";
            BtnObject?.SetActive(true);
            callback = action;
            _watch = StartRoutine(Watch());
            return;
        }
        if (addedList.Contains(key)) return;
        addedList.Add(key);
        var request = new tutorialQueueObject(talker, key, emotion, action);
        if (!tutorialQueue.Contains(request)) tutorialQueue.Enqueue(request);
    }

    // The button hides while a dungeon is open and comes back when it closes.
    private IEnumerator Watch()
    {
        bool open = DungeonOpen;
        BtnObject?.SetActive(!open);
        if (tutorialOwnerBoxCol != null) tutorialOwnerBoxCol.Enabled = true;
        while (true)
        {
            while (DungeonOpen == open) yield return null;
            open = DungeonOpen;
            BtnObject?.SetActive(!open);
        }
    }

    private static bool DungeonOpen => DungeonBattleControl.current?.nowDungeonOpen == true;

    /// <summary>The tap on the face: its explanation runs and the button goes.</summary>
    public void Touched()
    {
        callback?.Invoke();
        if (tutorialOwnerBoxCol != null) tutorialOwnerBoxCol.Enabled = false;
        BtnObject?.SetActive(false);
        nowTutorialSet = false;
        StopRoutine(_watch);
        _watch = null;
    }

    /// <summary>The step after a tap; the queued announcements wait here.</summary>
    public void nextTutorialFire() { }
}
