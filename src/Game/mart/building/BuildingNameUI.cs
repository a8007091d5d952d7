using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The name banner over a village building; its object stays up while the banner tweens away.</summary>
public class BuildingNameUI : Component
{
    public static BuildingNameUI? current;

    static BuildingNameUI() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds the banner's object stays active after hiding.</summary>
    public const float HideSeconds = 0.3f;

    public GKLabel? buildingName;
    public GameObject? BuildingObject;
    public UIPlayTween? tween;
    public bool nowShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    /// <summary>Shows the banner with <paramref name="value"/>; while it is shown nothing changes.</summary>
    public static void Show(string value) => current?.ShowName(value);

    /// <summary>Tweens the banner away and switches its object off a moment later.</summary>
    public static void Hide() => current?.HideName();

    private void ShowName(string value)
    {
        if (nowShow) return;
        // A show right after a hide keeps the banner up.
        CancelInvoke(nameof(Deactive));
        BuildingObject?.SetActive(true);
        nowShow = true;
        WidgetTweens.Play(tween, forward: true);
        if (buildingName != null) buildingName.text = value;
    }

    private void HideName()
    {
        nowShow = false;
        WidgetTweens.Play(tween, forward: false);
        Invoke(nameof(Deactive), HideSeconds);
    }

    private void Deactive() => BuildingObject?.SetActive(false);
}
