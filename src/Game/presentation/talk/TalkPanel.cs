using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// One panel of the older two-panel conversation display: a face, a name and a text that rise in from below
/// (<see cref="posFrom"/>) and leave upward (<see cref="posTo"/>) while fading.
/// </summary>
/// <remarks>The scene sets the position tween's end (where a shown panel stands) and puts the alpha tween on an
/// object with a widget or a panel; every tween of the panel plays through <see cref="playTween"/>.</remarks>
public class TalkPanel : Component
{
    public UISprite? FaceImage;
    public GKLabel? NameLabel;
    public GKLabel? ContextLabel;
    public UIWidget? backgroundImage;
    /// <summary>The moved transform; the panel's own when not set.</summary>
    public Transform? _transform;
    public UIPlayTween? playTween;
    public TweenAlpha? alpha;
    public TweenScale? scale;
    public TweenPosition? pos;
    /// <summary>Where a panel comes in from.</summary>
    public Vector3 posFrom = new(0f, -190f, 0f);
    /// <summary>Where a panel leaves to.</summary>
    public Vector3 posTo = new(0f, 190f, 0f);
    /// <summary>The panel counts as shown.</summary>
    public bool nowShow;

    private Transform PanelTransform => _transform ??= Transform;

    /// <summary>Counts as shown without becoming visible, so that its first hide stays invisible.</summary>
    public void PrepareShown()
    {
        nowShow = true;
        if (alpha != null)
        {
            alpha.From = 0f;
            alpha.To = 0f;
        }
    }

    /// <summary>Shows a line: it resets below and plays in from the start.</summary>
    public void ShowTalk(string? face, string name, string context)
    {
        nowShow = true;
        ResetPanel();
        if (FaceImage != null)
        {
            FaceImage.SpriteName = face ?? "";
            FaceImage.Enabled = face != null;
        }
        if (NameLabel != null) NameLabel.text = name;
        if (ContextLabel != null) ContextLabel.text = context;
        Play(forward: true, fromStart: true);
    }

    /// <summary>Leaves upward, fading, from where it stands.</summary>
    public void HideTalk()
    {
        nowShow = false;
        if (pos != null) pos.From = posTo;
        Play(forward: false, fromStart: false);
    }

    private void ResetPanel()
    {
        if (alpha != null)
        {
            alpha.From = 0f;
            alpha.To = 1f;
        }
        if (pos != null) pos.From = posFrom;
        if (backgroundImage != null) backgroundImage.Alpha = 0f;
        PanelTransform.LocalPosition = posFrom;
        if (scale != null) PanelTransform.LocalScale = scale.From;
    }

    private void Play(bool forward, bool fromStart)
    {
        if (playTween == null) return;
        bool restart = playTween.RestartOnPlay;
        playTween.RestartOnPlay = fromStart;
        playTween.Play(forward);
        playTween.RestartOnPlay = restart;
    }
}
