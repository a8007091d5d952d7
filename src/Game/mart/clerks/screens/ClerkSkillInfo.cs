using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The older clerk skill panel; it takes the information view's place.</summary>
public class ClerkSkillInfo : Component
{
    public static ClerkSkillInfo? current;

    static ClerkSkillInfo() => StaticResets.Register(static () => current = null);

    public GKLabel? ClerkSkillExplainLabel;
    public UIPlayTween? playTween;
    public bool nowShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public void Show()
    {
        if (nowShow) return;
        if (ClerkInfoView.current is { nowShow: true } info) info.CloseBtnClicked();
        nowShow = true;
        WidgetTweens.Play(playTween, forward: true);
    }

    public void Hide()
    {
        if (!nowShow) return;
        nowShow = false;
        WidgetTweens.Play(playTween, forward: false);
    }

    /// <summary>The skill texts are the scene's own; nothing fills them.</summary>
    public void SetValue()
    {
    }
}
