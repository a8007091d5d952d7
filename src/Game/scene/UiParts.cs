using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>
/// The small building blocks the screen builders put together: objects on the UI layer, sprites, localized
/// labels, buttons, full-screen blockers and panels with their open and close animation.
/// </summary>
public static class UiParts
{
    /// <summary>Seconds a panel takes to open or close.</summary>
    public const float PanelAnimTime = 0.2f;

    public static readonly Color TextDark = Color.FromHex("4a3222");
    public static readonly Color TextLight = Color.FromHex("fff8e8");

    /// <summary>An object on the UI layer at (x, y) under <paramref name="parent"/>.</summary>
    public static GameObject Obj(Scene scene, string name, Transform? parent, float x = 0f, float y = 0f, bool active = true)
    {
        var obj = scene.CreateObject(name, parent, active);
        obj.Layer = Layers.UI;
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A sprite of the UI sheet, nine-sliced when <paramref name="sliced"/>.</summary>
    public static UISprite Sprite(GameObject obj, string spriteName, float width, float height, int depth, bool sliced = true)
    {
        var sprite = obj.AddComponent<UISprite>();
        sprite.Atlas = AssetCatalog.Ui.Sheet;
        sprite.SpriteName = spriteName;
        sprite.Type = sliced ? UISpriteType.Sliced : UISpriteType.Simple;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A toolkit label with its localizing driver.</summary>
    public static GKLabel Label(Scene scene, Transform parent, string name, float x, float y, float size, Color color,
        int depth, TextAlignment alignment = TextAlignment.Center, float wrapWidth = 0f)
    {
        var obj = Obj(scene, name, parent, x, y);
        var label = obj.AddComponent<UILabel>();
        label.FontSize = size;
        label.Color = color;
        label.Depth = depth;
        label.Alignment = alignment;
        label.WrapWidth = wrapWidth;
        return obj.AddComponent<GKLabel>();
    }

    /// <summary>A button with a sprite and a centred label; <paramref name="clicked"/> runs on a tap.</summary>
    public static (GameObject Button, GKLabel Label) Button(Scene scene, Transform parent, string name, string spriteName,
        float x, float y, float width, float height, int depth, Action clicked)
    {
        var obj = Obj(scene, name, parent, x, y);
        Sprite(obj, spriteName, width, height, depth);
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(clicked);
        var label = Label(scene, obj.Transform, "Label", 0f, 0f, 30f, TextLight, depth + 1);
        return (obj, label);
    }

    /// <summary>A full-screen widget that takes every press under it.</summary>
    public static GameObject Blocker(Scene scene, Transform parent, string name, int depth, bool active, float alpha = 0f)
    {
        var obj = Obj(scene, name, parent, active: active);
        var cover = Sprite(obj, AssetCatalog.Ui.BusyCover, LogicalScreen.Width, LogicalScreen.Height, depth, sliced: false);
        cover.Alpha = alpha;
        obj.AddComponent<UICollider>();
        return obj;
    }

    /// <summary>
    /// A panel of the stack: an object holding <typeparamref name="T"/> and its play-tween group, and an inactive
    /// view (the background object) in its own UI panel at <paramref name="depth"/> that grows and fades in.
    /// </summary>
    public static T Panel<T>(Scene scene, Transform parent, string name, int depth) where T : UIPanelBack, new()
    {
        var obj = Obj(scene, name, parent);
        var view = Obj(scene, "View", obj.Transform, active: false);
        view.AddComponent<UIPanel>().Depth = depth;
        var scale = view.AddComponent<TweenScale>();
        scale.From = new Vector3(0.85f, 0.85f, 1f);
        scale.To = Vector3.One;
        scale.Duration = PanelAnimTime;
        scale.Enabled = false;
        var fade = view.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = PanelAnimTime;
        fade.Enabled = false;
        var group = obj.AddComponent<UIPlayTween>();
        group.TweenTarget = view;
        var panel = obj.AddComponent<T>();
        panel.playTween = group;
        panel.BackgroundObject = view;
        return panel;
    }
}
