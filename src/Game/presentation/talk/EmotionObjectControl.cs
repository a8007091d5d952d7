using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>The pool of emotion icons: ten made at start, one more whenever all are in use.</summary>
public class EmotionObjectControl : Component
{
    /// <summary>The one icon pool of the scene.</summary>
    public static EmotionObjectControl? current;

    static EmotionObjectControl() => StaticResets.Register(() => current = null);

    private readonly Pool<EmotionObject> _pool = new(willGrow: true);

    /// <summary>Every icon made so far, in the order made.</summary>
    public IReadOnlyList<EmotionObject> PooledItems => _pool.Items;
    public int pooledCount = 10;
    /// <summary>Template of an icon.</summary>
    public Template? emotionObject;

    /// <summary>Make a new icon when all are in use.</summary>
    public bool WillGrow
    {
        get => _pool.WillGrow;
        set => _pool.WillGrow = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
        if (emotionObject != null) _pool.Fill(Scene, emotionObject, Transform, pooledCount);
    }

    /// <summary>Shows the icon of <paramref name="e"/> over <paramref name="parent"/> with the first free icon.</summary>
    public void EmotionShow(Transform parent, TalkEmotion e)
    {
        var icon = _pool.Get();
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
