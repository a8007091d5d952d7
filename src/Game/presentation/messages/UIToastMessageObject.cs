using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>One toast slot: it appears with its animation and frees itself 2.5 s of game time later.</summary>
public class UIToastMessageObject : Component
{
    /// <summary>Seconds of game time a toast stays.</summary>
    public const float ShowTime = 2.5f;

    private const string MessageToastEndName = nameof(MessageToastEnd);

    /// <summary>The text.</summary>
    public GKLabel? message;
    /// <summary>The appearing animation.</summary>
    public UIPlayTween? playTween;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(MessageToastEndName, MessageToastEnd);
    }

    /// <summary>Fills and animates the slot.</summary>
    public void ShowMessage(string Text)
    {
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(true);
        }
        if (message != null) message.text = Text;
        Invoke(MessageToastEndName, ShowTime);
    }

    /// <summary>Frees the slot.</summary>
    public void MessageToastEnd() => GameObject.SetActive(false);
}
