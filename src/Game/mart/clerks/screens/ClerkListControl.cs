using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>The older clerk list: the deploy buttons of the counters above the clerk rows.</summary>
public class ClerkListControl : Component
{
    public static ClerkListControl? current;

    static ClerkListControl() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds the list stays active while it tweens away.</summary>
    public const float CloseSeconds = 0.3f;

    public ClerkSelectBtn[] deployBtns = [];
    public GameObject? listObject;
    public UIPlayTween? playTween;
    public ClerkScrollview? clerkScrollView;
    public bool nowShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(RegisterBackBtn), RegisterBackBtn);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    public void ShowClerkList()
    {
        nowShow = true;
        SetData();
        listObject?.SetActive(true);
        WidgetTweens.Play(playTween, forward: true);
        Invoke(nameof(RegisterBackBtn), CloseSeconds);
    }

    /// <summary>Only the first counter's button stands; the older list staffs no other.</summary>
    public void SetData()
    {
        for (int i = 0; i < deployBtns.Length; i++)
        {
            bool first = i == 0;
            deployBtns[i].GameObject.SetActive(first);
            if (first) deployBtns[i].SetData();
        }
    }

    public void CloseBtnClicked()
    {
        nowShow = false;
        WidgetTweens.Play(playTween, forward: false, restart: false);
        Invoke(nameof(Deactive), CloseSeconds);
    }

    /// <summary>The moment the opened list would take the back key; the older list never joined the panel stack.</summary>
    public void RegisterBackBtn()
    {
    }

    private void Deactive() => listObject?.SetActive(false);
}
