using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The captain on the quay while the vessel is docked: a tap opens or closes the trade panel, and he speaks.</summary>
public class VesselCaptainControl : TouchableObject
{
    /// <summary>The one captain of the scene.</summary>
    public static VesselCaptainControl? current;

    static VesselCaptainControl() => StaticResets.Register(() => current = null);

    /// <summary>The delay from the tap to his words.</summary>
    public const float talkDelay = 0.3f;

    private const string talkCall = nameof(CaptainTalkFire);

    /// <summary>His own tap action is set.</summary>
    public bool touchEventAdded;
    /// <summary>Replaces his tap action when set.</summary>
    public Action? customTouchAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(talkCall, CaptainTalkFire);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (touchEventAdded) return;
        addTouchEvent(captainTouched);
        touchEventAdded = true;
    }

    /// <summary>Opens or closes the trade panel and speaks a moment later, unless another action replaces it.</summary>
    public void captainTouched()
    {
        if (customTouchAction != null)
        {
            customTouchAction();
            return;
        }
        VesselUIControl.current?.ShowVesselUI();
        Invoke(talkCall, talkDelay);
    }

    /// <summary>Glad when every good is ready; otherwise one of his two reminders.</summary>
    public void CaptainTalkFire()
    {
        string key = VesselUIControl.current is { allItemPrepared: true } ? "captainTalk4"
            : ChanceCalculate.Range(0, 2) == 0 ? "captainTalk2" : "captainTalk3";
        TalkControl.StartTalk(TalkStringFile.defalutsTalk, key, null);
    }

    /// <summary>Sets the action that replaces his own.</summary>
    public void setTouchAction(Action action) => customTouchAction = action;
}
