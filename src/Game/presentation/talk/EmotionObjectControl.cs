using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of emotion icons: ten made at start, one more whenever all are in use.</summary>
public class EmotionObjectControl : PoolComponent<EmotionObject>
{
    /// <summary>The one icon pool of the scene.</summary>
    public static EmotionObjectControl? current;

    static EmotionObjectControl() => StaticResets.Register(() => current = null);

    public EmotionObjectControl() : base(10)
    {
    }

    /// <summary>Template of an icon.</summary>
    public Template? emotionObject;

    protected override Template? PoolTemplate => emotionObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the icon of <paramref name="e"/> over <paramref name="parent"/> with the first free icon.</summary>
    public void EmotionShow(Transform parent, TalkEmotion e)
    {
        var icon = NextFree();
        if (icon == null) return;
        icon.GameObject.SetActive(true);
        icon.Show(parent, e);
    }

    /// <summary>Switches every icon off.</summary>
    public void Reset()
    {
        foreach (var item in PooledItems)
            if (item.GameObject.ActiveSelf) item.GameObject.SetActive(false);
    }
}
