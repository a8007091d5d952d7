using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of emotion icons: ten made at start, one more whenever all are in use.</summary>
public class EmotionObjectControl : Component
{
    /// <summary>The one icon pool of the scene.</summary>
    public static EmotionObjectControl? current;

    static EmotionObjectControl() => StaticResets.Register(() => current = null);

    public readonly List<EmotionObject> PooledItems = new();
    public int pooledCount = 10;
    /// <summary>Template of an icon.</summary>
    public Template? emotionObject;
    public bool WillGrow = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
        for (int i = 0; i < pooledCount; i++) Make();
    }

    /// <summary>Shows the icon of <paramref name="e"/> over <paramref name="parent"/> with the first free icon.</summary>
    public void EmotionShow(Transform parent, TalkEmotion e)
    {
        EmotionObject? icon = null;
        foreach (var item in PooledItems)
        {
            if (item.GameObject.ActiveSelf) continue;
            icon = item;
            break;
        }
        if (icon == null && WillGrow) icon = Make();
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

    private EmotionObject? Make()
    {
        if (emotionObject == null) return null;
        var icon = Scene.Instantiate(emotionObject, Transform, active: false).GetComponent<EmotionObject>();
        if (icon != null) PooledItems.Add(icon);
        return icon;
    }
}
