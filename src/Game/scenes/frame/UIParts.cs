using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>
/// The small building blocks the screen builders put together: objects on the UI layer, sprites and pictures,
/// localized and fixed labels, buttons, gauges, tweens waiting for their play, full-screen blockers, panels with
/// their open and close animation, and the world's placed objects and one-shot sprite effects.
/// </summary>
public static class UIParts
{
    /// <summary>Seconds a panel takes to open or close.</summary>
    public const float PanelAnimTime = 0.2f;

    public static readonly Color TextDark = Color.FromHex("4a3222");
    public static readonly Color TextLight = Color.FromHex("fff8e8");

    // Every one-shot effect has a single animation, so one key serves them all.
    private const string EffectKey = "effect";

    /// <summary>An object on the UI layer at (x, y) under <paramref name="parent"/>.</summary>
    public static GameObject Obj(Scene scene, string name, Transform? parent, float x = 0f, float y = 0f, bool active = true)
    {
        var obj = scene.CreateObject(name, parent, active);
        obj.Layer = Layers.UI;
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>An object on the UI layer holding its own <see cref="UIPanel"/> at <paramref name="depth"/>.</summary>
    public static GameObject PanelObj(Scene scene, string name, Transform parent, int depth, float x = 0f, float y = 0f,
        bool active = true)
    {
        var obj = Obj(scene, name, parent, x, y, active);
        obj.AddComponent<UIPanel>().Depth = depth;
        return obj;
    }

    /// <summary>A sprite of the UI sheet, nine-sliced when <paramref name="sliced"/>.</summary>
    public static UISprite Sprite(GameObject obj, string spriteName, float width, float height, int depth, bool sliced = true)
    {
        var sprite = Picture(obj, AssetCatalog.UI.Sheet, spriteName, width, height, depth);
        if (sliced) sprite.Type = UISpriteType.Sliced;
        return sprite;
    }

    /// <summary>A whole sprite of <paramref name="atlas"/> stretched over width × height.</summary>
    public static UISprite Picture(GameObject obj, string atlas, string spriteName, float width, float height, int depth = 0)
    {
        var sprite = obj.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>An empty picture at (x, y) of width × height, for sprites the game sets while it runs.</summary>
    public static UI2DSprite Picture2D(Scene scene, Transform parent, string name, float x, float y, float width, float height, int depth)
    {
        var picture = Obj(scene, name, parent, x, y).AddComponent<UI2DSprite>();
        picture.Width = width;
        picture.Height = height;
        picture.Depth = depth;
        return picture;
    }

    /// <summary>Makes <paramref name="obj"/> a sliced UI sprite that runs <paramref name="clicked"/> on a tap.</summary>
    public static UISprite Tappable(GameObject obj, string spriteName, float width, float height, int depth, Action clicked)
    {
        var sprite = Sprite(obj, spriteName, width, height, depth);
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(clicked);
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

    /// <summary>
    /// Makes <paramref name="label"/> stand on its left (0) or right (1) end at its position, so texts of any length
    /// line up and grow away from what stands beside them.
    /// </summary>
    public static GKLabel Side(GKLabel label, float pivotX)
    {
        label.label!.Pivot = new Vector2(pivotX, 0.5f);
        return label;
    }

    /// <summary>A title of a panel: a header plate centred at height <paramref name="y"/> and its label over it.</summary>
    public static GKLabel Title(Scene scene, Transform parent, float y, float width, float height, float fontSize)
    {
        Sprite(Obj(scene, "Header", parent, 0f, y), AssetCatalog.UI.PanelHeader, width, height, 1);
        return Label(scene, parent, "Title", 0f, y, fontSize, TextLight, 2);
    }

    /// <summary>Makes <paramref name="label"/> show the fixed text <paramref name="key"/> of the default texts.</summary>
    public static void StaticText(GKLabel label, TextUnit.defaults key)
    {
        label.isStaticText = true;
        label.fileName = StringFileName.defaults;
        label.key = key.ToString();
    }

    /// <summary>Makes <paramref name="label"/> show the fixed text <paramref name="key"/> of the tutorial texts.</summary>
    public static void StaticText(GKLabel label, TextUnit.tutorials key)
    {
        label.isStaticText = true;
        label.fileName = StringFileName.tutorials;
        label.key = key.ToString();
    }

    /// <summary>A button with a sprite and a centred label; <paramref name="clicked"/> runs on a tap.</summary>
    public static (GameObject Button, GKLabel Label) Button(Scene scene, Transform parent, string name, string spriteName,
        float x, float y, float width, float height, int depth, Action clicked)
    {
        var obj = Obj(scene, name, parent, x, y);
        Tappable(obj, spriteName, width, height, depth, clicked);
        var label = Label(scene, obj.Transform, "Label", 0f, 0f, 30f, TextLight, depth + 1);
        return (obj, label);
    }

    /// <summary>A full-screen widget that takes every press under it.</summary>
    public static GameObject Blocker(Scene scene, Transform parent, string name, int depth, bool active, float alpha = 0f)
    {
        var obj = Obj(scene, name, parent, active: active);
        var cover = Sprite(obj, AssetCatalog.UI.BusyCover, LogicalScreen.Width, LogicalScreen.Height, depth, sliced: false);
        cover.Alpha = alpha;
        obj.AddComponent<UICollider>();
        return obj;
    }

    /// <summary>
    /// A panel of the stack: an object holding <typeparamref name="T"/> and its play-tween group, and an inactive
    /// view (the background object) in its own UI panel at <paramref name="depth"/> that grows and fades in. A scripted
    /// run may wait for it under <paramref name="name"/>: shown and grown to its size.
    /// </summary>
    public static T Panel<T>(Scene scene, Transform parent, string name, int depth) where T : UIPanelBack, new()
    {
        var obj = Obj(scene, name, parent);
        var view = PanelObj(scene, "View", obj.Transform, depth, active: false);
        ScaleTween(view, 0.85f, 1f, PanelAnimTime);
        AlphaTween(view, 0f, 1f, PanelAnimTime);
        var group = PlayGroup(obj, view);
        var panel = obj.AddComponent<T>();
        panel.playTween = group;
        panel.BackgroundObject = view;
        NamedStates.Register(name, () => panel.NowThisPanelShow && panel._tweener is not { Enabled: true });
        return panel;
    }

    /// <summary>
    /// A progress gauge at (x, y), empty at first: a track and, one depth above it, a fill of
    /// <paramref name="fillColor"/> that grows from the track's left end.
    /// </summary>
    public static UIProgressBar Gauge(Scene scene, Transform parent, string name, float x, float y, float width, float height,
        int depth, Color fillColor)
    {
        var track = Obj(scene, name, parent, x, y);
        Sprite(track, AssetCatalog.UI.GaugeBack, width, height, depth);
        var fill = Sprite(Obj(scene, "Fill", track.Transform, -width / 2f, 0f), AssetCatalog.UI.GaugeFill, width, height, depth + 1);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Color = fillColor;
        var bar = track.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0f;
        return bar;
    }

    /// <summary>A play-tween group on <paramref name="obj"/> that plays the tweens of <paramref name="target"/>.</summary>
    public static UIPlayTween PlayGroup(GameObject obj, GameObject target)
    {
        var group = obj.AddComponent<UIPlayTween>();
        group.TweenTarget = target;
        return group;
    }

    /// <summary>A scale tween between two even scales (z stays 1), waiting for its play.</summary>
    public static TweenScale ScaleTween(GameObject obj, float from, float to, float duration, Ease ease = Ease.Linear)
    {
        var tween = obj.AddComponent<TweenScale>();
        tween.From = new Vector3(from, from, 1f);
        tween.To = new Vector3(to, to, 1f);
        return Waiting(tween, duration, ease);
    }

    /// <summary>A fade waiting for its play; it starts <paramref name="delay"/> seconds after it is played.</summary>
    public static TweenAlpha AlphaTween(GameObject obj, float from, float to, float duration, float delay = 0f)
    {
        var tween = obj.AddComponent<TweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Delay = delay;
        return Waiting(tween, duration, Ease.Linear);
    }

    /// <summary>A move between two local positions, waiting for its play.</summary>
    public static TweenPosition PositionTween(GameObject obj, Vector3 from, Vector3 to, float duration, Ease ease = Ease.Linear)
    {
        var tween = obj.AddComponent<TweenPosition>();
        tween.From = from;
        tween.To = to;
        return Waiting(tween, duration, ease);
    }

    // A tween plays while enabled; a play-tween group switches it on.
    private static T Waiting<T>(T tween, float duration, Ease ease) where T : UITweener
    {
        tween.Duration = duration;
        tween.Ease = ease;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>An object of the world at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static GameObject WorldObj(Scene scene, string name, Transform? parent, Vector3 position)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>
    /// A sprite effect of the world drawn at <paramref name="order"/>: it plays the effects sheet's
    /// <paramref name="frames"/> once from the start whenever it is switched on, and then switches itself off.
    /// The frames come from the effects sheet unless <paramref name="sheet"/> names another.
    /// </summary>
    public static GameObject OneShotEffect(Scene scene, Transform? parent, string name, string frames, int order, float secondsPerFrame,
        string sheet = AssetCatalog.Effects.Sheet)
    {
        var obj = scene.CreateObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = order;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = EffectKey;
        anim.animationStartOnEnabled = true;
        anim.deactiveOnAnimEnd = true;
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = EffectKey,
                sprites = scene.Services.Sprites.GetFrames(sheet, frames).ToArray<Sprite?>(),
                loop = false,
                frameRate = secondsPerFrame,
            },
        ];
        return obj;
    }
}
