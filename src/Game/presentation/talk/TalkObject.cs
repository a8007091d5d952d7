using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>A speech balloon: over a speaker's anchor for a few seconds, or a monologue in a balloon its caller owns.</summary>
public class TalkObject : Component
{
    private const string TalkTerminateName = nameof(TalkTerminate);

    /// <summary>The bubble.</summary>
    public GameObject? talkBalloon;
    public GKText? talkText;
    /// <summary>The balloon is a monologue the caller owns, so it stays out of the pool when it ends.</summary>
    public bool thisMonolog;

    private Transform? _thisTransfrom;

    private Transform thisTransform => _thisTransfrom ??= Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(TalkTerminateName, TalkTerminate);
    }

    /// <summary>Shows <paramref name="text"/> over <paramref name="unit"/> for <paramref name="seconds"/>.</summary>
    public void ShowTalk(TalkUnit unit, string text, float seconds)
    {
        thisMonolog = false;
        talkBalloon?.SetActive(true);
        GameObject.SetActive(true);
        thisTransform.SetParent(unit.Transform);
        thisTransform.LocalPosition = Vector3.Zero;
        if (talkText != null) talkText.text = text;
        Invoke(TalkTerminateName, seconds);
    }

    /// <summary>Shows a monologue line for <paramref name="talkTime"/> seconds.</summary>
    public void ShowMonoLog(string talkStr, float talkTime)
    {
        thisMonolog = true;
        talkBalloon?.SetActive(true);
        if (talkText != null) talkText.text = talkStr;
        Invoke(TalkTerminateName, talkTime);
    }

    /// <summary>Hides the bubble, and a pooled balloon goes back to the pool.</summary>
    public void TalkTerminate()
    {
        talkBalloon?.SetActive(false);
        if (!thisMonolog) GameObject.SetActive(false);
    }

    /// <summary>Hides the bubble.</summary>
    public void TalkEnd() => talkBalloon?.SetActive(false);
}
