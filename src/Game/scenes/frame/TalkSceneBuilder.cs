using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the dialogue player.</summary>
public sealed record TalkObjects(TalkControl talkControl, EmotionObjectControl emotionObjectControl, TalkObjectPool talkObjectPool);

/// <summary>
/// Builds the dialogue player: the conversation view over the whole screen (a tap area, the log and a skip
/// button), its log-entry template, the emotion-icon pool of the world and the speech-balloon pool.
/// </summary>
public static class TalkSceneBuilder
{
    public const int ViewDepth = 70;

    private const float LogWidth = 680f;
    private const float LogHeight = 560f;
    private const float FaceSize = 100f;
    // The balloon picture stretched to hold three lines of its text.
    private static readonly Vector2 BalloonScale = new(2.4f, 1.3f);
    private const float BalloonTextWidth = 200f;
    private const float PixelToWorld = 1f / RizurMart.Engine.Rendering.Sprite.PixelsPerUnit;

    public static TalkObjects Build(Scene scene, Transform uiRoot)
    {
        var talk = scene.CreateObject(nameof(TalkControl)).AddComponent<TalkControl>();
        var view = PanelObj(scene, "TalkView", uiRoot, ViewDepth, active: false);
        talk.talkView = view;
        Blocker(scene, view.Transform, "Shade", 0, active: true, alpha: 0.35f);
        // The tap area is hidden while a line settles, so it is see-through: the shade stays.
        var tap = Blocker(scene, view.Transform, "TouchArea", 0, active: true);
        tap.AddComponent<UIButton>().Clicked.Add(talk.NextBtnClicked);
        talk.touchObject = tap;

        // The log's origin is the top of its clip, where the entry on show is sprung to.
        float areaY = -LogicalScreen.Height / 2f + LogHeight / 2f + 40f;
        var logObj = Obj(scene, "Log", view.Transform, 0f, areaY + LogHeight / 2f - 10f);
        var clip = logObj.AddComponent<UIPanel>();
        clip.Depth = ViewDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(LogWidth, LogHeight);
        clip.ClipCenter = new Vector2(0f, -(LogHeight / 2f - 10f));
        Sprite(Obj(scene, "LogBack", view.Transform, 0f, areaY), AssetCatalog.UI.PanelFrame, LogWidth + 20f, LogHeight + 20f, 1);
        var scroll = logObj.AddComponent<UIScrollView>();
        scroll.Content = Obj(scene, "Content", logObj.Transform).Transform;
        talk.TalkScrollView = scroll;
        talk.talkScrollObject = parent => Entry(scene, parent);

        var (skip, skipLabel) = Button(scene, view.Transform, "Skip", AssetCatalog.UI.ButtonYellowNormal,
            LogicalScreen.Width / 2f - 100f, LogicalScreen.Height / 2f - 80f, 160f, 70f, 5, talk.SkipBtnClicked);
        StaticText(skipLabel, Core.TextUnit.defaults.openingSkip);

        var emotions = Enum.GetValues<TalkEmotion>();
        talk.MrVederSprites = emotions.Select(e => (string?)AssetCatalog.Talk.Face(Talker.black, e)).ToArray();
        talk.SebastianSprites = emotions.Select(e => (string?)AssetCatalog.Talk.Face(Talker.sebastian, e)).ToArray();
        talk.AideSprites = emotions.Select(e => (string?)AssetCatalog.Talk.Face(Talker.aide, e)).ToArray();
        talk.TalkerSprites = EnumMembers.Map((Talker t) => (string?)AssetCatalog.Talk.Face(t, TalkEmotion.basic));
        talk.TalkUnits = new TalkUnit?[Enum.GetValues<Talker>().Length];

        var icons = scene.CreateObject(nameof(EmotionObjectControl)).AddComponent<EmotionObjectControl>();
        icons.emotionObject = parent => EmotionIcon(scene, parent);
        var balloons = scene.CreateObject(nameof(TalkObjectPool)).AddComponent<TalkObjectPool>();
        balloons.talkObject = parent => Balloon(scene, parent);
        return new TalkObjects(talk, icons, balloons);
    }

    /// <summary>One log entry: a face, a name and a text box on each side; the box grows downward with the text.</summary>
    private static GameObject Entry(Scene scene, Transform? parent)
    {
        var obj = Obj(scene, "TalkEntry", parent);
        var entry = obj.AddComponent<TalkScrollObject>();
        entry.container = obj.AddComponent<UIWidget>();
        entry.container.Width = LogWidth;
        entry.container.Pivot = new Vector2(0.5f, 1f);
        (entry.LeftObject, entry.FaceImage, entry.NameLabel, entry.ContextLabel, entry.inner_container) = Side(scene, obj.Transform, left: true);
        (entry.RightObject, entry.FaceImage_r, entry.NameLabel_r, entry.ContextLabel_r, entry.inner_container_r) = Side(scene, obj.Transform, left: false);
        return obj;
    }

    private static (GameObject, UISprite, GKLabel, GKLabel, UIWidget) Side(Scene scene, Transform entry, bool left)
    {
        float sign = left ? 1f : -1f;
        var side = Obj(scene, left ? "Left" : "Right", entry);
        var face = Picture(Obj(scene, "Face", side.Transform, sign * -(LogWidth / 2f - FaceSize / 2f - 6f), -FaceSize / 2f - 6f),
            AssetCatalog.Talk.Sheet, "", FaceSize, FaceSize, 3);
        float boxWidth = LogWidth - FaceSize - 30f;
        float boxX = sign * (FaceSize + 18f) / 2f;
        var inner = Sprite(Obj(scene, "Inner", side.Transform, boxX, -4f), AssetCatalog.UI.PanelInset, boxWidth, 120f, 2);
        inner.Pivot = new Vector2(0.5f, 1f);
        var name = Label(scene, side.Transform, "Name", boxX - boxWidth / 2f + 16f, -14f, 24f, TextDark, 4, TextAlignment.Left);
        name.label!.Pivot = new Vector2(0f, 1f);
        var context = Label(scene, side.Transform, "Context", boxX - boxWidth / 2f + 16f, -48f, 28f, Color.White, 4,
            TextAlignment.Left, boxWidth - 32f);
        context.label!.Pivot = new Vector2(0f, 1f);
        return (side, face, name, context, inner);
    }

    /// <summary>An emotion icon: it stands on the speaker's anchor and shows its animation a little above it.</summary>
    private static GameObject EmotionIcon(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject("EmotionObject", parent);
        var emotion = obj.AddComponent<EmotionObject>();
        var iconObj = WorldObj(scene, "Icon", obj.Transform, new Vector3(0f, 1.1f, 0f));
        var renderer = iconObj.AddComponent<SpriteRenderer>();
        renderer.Order = 100;
        var anim = iconObj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.anims = AssetCatalog.Talk.EmotionAnimKeys.Select(key => new SpriteAnimator.GKAnimation
        {
            key = key,
            sprites = scene.Services.Sprites.GetFrames(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.EmotionFrames(key)).ToArray<Sprite?>(),
            loop = true,
            frameRate = 0.15f,
        }).ToArray();
        emotion.emotionImage = renderer;
        emotion.anim = anim;
        return obj;
    }

    /// <summary>A speech balloon with its text, standing on an anchor.</summary>
    /// <remarks>
    /// The balloon stands in the world, so its text stays on the world's layer, where the camera that sees the
    /// speaker draws it, and is scaled from UI units (pixels) to world units.
    /// </remarks>
    public static GameObject Balloon(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject("TalkObject", parent);
        var balloon = obj.AddComponent<TalkObject>();
        var bubble = WorldObj(scene, "Balloon", obj.Transform, new Vector3(0f, 1.4f, 0f));
        var backObj = scene.CreateObject("Back", bubble.Transform);
        backObj.Transform.LocalScale = new Vector3(BalloonScale.X, BalloonScale.Y, 1f);
        var back = backObj.AddComponent<SpriteRenderer>();
        back.Sprite = scene.Services.Sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.Balloon);
        back.Order = 110;
        var textObj = scene.CreateObject("Text", bubble.Transform);
        textObj.Transform.LocalScale = new Vector3(PixelToWorld, PixelToWorld, 1f);
        var text = textObj.AddComponent<UIText>();
        text.FontSize = 22f;
        text.WrapWidth = BalloonTextWidth;
        text.Alignment = TextAlignment.Center;
        text.Color = TextDark;
        balloon.talkText = textObj.AddComponent<GKText>();
        balloon.talkBalloon = bubble;
        return obj;
    }
}
