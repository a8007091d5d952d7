/*
 * Puts together the quiz: two tappable places on the field and a panel with a face, a question and
 * four answers. The panel comes first, because its ObjectiveQuestControl supplies the tap handlers
 * for both places and then stores the objects that Place returns. Both places start inactive, and
 * the control joins the shared panel list at the end. Showing a place and filling in the question
 * are left to that control.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The quiz: its stage and desk on the field, hidden until a question is set out, and its question panel.</summary>
public static class QuizBuilder
{
    /// <summary>
    /// Above the help pages, which use the same base depth plus 4.
    /// </summary>
    private const int PanelDepth = PresentationSceneBuilder.StackedPanelDepth + 6;

    /// <summary>The stage stands right of the mart, the desk left of it, both on the meadow in front of it.</summary>
    public static readonly Vector3 StageSite = MartSceneBuilder.MartSite + new Vector3(2.9f, -2.6f, 0f);
    /// <summary>
    /// Mirrors the stage's site: the same 2.6 below the mart, and 2.9 to the other side.
    /// </summary>
    public static readonly Vector3 DeskSite = MartSceneBuilder.MartSite + new Vector3(-2.9f, -2.6f, 0f);
    private static readonly Vector3 HandOffset = new(0f, 1.75f, 0f);
    private static readonly Vector3 MrVederOffset = new(-0.9f, -0.4f, 0f);

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static ObjectiveQuestControl Build(Scene scene, PresentationObjects presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var quiz = Panel(scene, presentation.uiRoot.Transform);
        (quiz.StageObject, quiz.StageTouchIcon, quiz.StageMrVederPos) =
            Place(scene, "QuizStage", StageSite, AssetCatalog.Side.QuizStage, quiz.StageClicked);
        (quiz.DeskObject, quiz.TouchIcon, quiz.MrVederPos) = Place(scene, "QuizDesk", DeskSite, AssetCatalog.Side.QuizDesk, quiz.DeskClicked);
        // The table shares the hand and the standing point with the quiz control; both refer to
        // the same objects, so hiding the hand through one hides it for the other.
        var table = quiz.DeskObject.AddComponent<ObjectiveQuestTable>();
        (table.touchIcon, table.MrVederPos) = (quiz.TouchIcon, quiz.MrVederPos);
        var sprites = scene.Services.Sprites;
        // Two portraits are fetched once here and kept by the control, so it can switch faces
        // without a sprite lookup.
        quiz.McSprite = sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.Face(Talker.aide, TalkEmotion.joy));
        quiz.DevSprite = sprites.Get(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.Face(Talker.black, TalkEmotion.twinkle));
        presentation.uiPanelControl.panels.Add(quiz);
        return quiz;
    }

    // A tappable picture on the field with its pointing hand, and where Ra Rizur stands at it; hidden.
    private static (GameObject place, GameObject hand, Transform stand) Place(Scene scene, string name, Vector3 site, string sprite, Action tapped)
    {
        var sprites = scene.Services.Sprites;
        // Z is set to the site's Y, so a place's depth follows its height on the field.
        var obj = WorldObj(scene, name, null, site with { Z = site.Y });
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get(AssetCatalog.Side.Sheet, sprite);
        var collider = obj.AddComponent<BoxCollider2D>();
        // With the offset the touch area reaches from 0.15 below the object's origin to 1.55 above
        // it, and 1 to each side. The hand at 1.75 floats just over it.
        collider.Size = new Vector2(2.0f, 1.7f);
        collider.Offset = new Vector2(0f, 0.7f);
        obj.AddComponent<TouchableObject>().touchAction = tapped;
        var hand = WorldObj(scene, "TouchIcon", obj.Transform, HandOffset);
        var handRenderer = hand.AddComponent<SpriteRenderer>();
        handRenderer.Sprite = sprites.Get(AssetCatalog.Side.Sheet, AssetCatalog.Side.TouchHand);
        handRenderer.Order = 1;
        var stand = WorldObj(scene, "MrVederPos", obj.Transform, MrVederOffset).Transform;
        obj.SetActive(false);
        // The hand has its own switch: showing the place does not bring up the hand until it is
        // activated too.
        hand.SetActive(false);
        return (obj, hand, stand);
    }

    private static ObjectiveQuestControl Panel(Scene scene, Transform root)
    {
        // The generic Panel is the helper of UIParts, not a call back into this method.
        var panel = Panel<ObjectiveQuestControl>(scene, root, nameof(ObjectiveQuestControl), PanelDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 640f, 820f, 1);
        Picture(Obj(scene, "FaceFrame", view, -205f, 250f), AssetCatalog.Side.Sheet, AssetCatalog.Side.FaceFrame, 170f, 170f, 2);
        panel.FaceImage = Picture2D(scene, view, "Face", -205f, 250f, 150f, 150f, 3);
        Sprite(Obj(scene, "QuestionBack", view, 85f, 250f), AssetCatalog.UI.PanelInset, 380f, 200f, 2);
        panel.QuestionLabel = Label(scene, view, "Question", 85f, 250f, 27f, TextDark, 3, wrapWidth: 350f);
        // The order matters: handler i, button i and label i belong together, and the labels are
        // handed to AnswerLabel1 to AnswerLabel4 in this same order.
        Action[] clicks = [panel.Answer1Clicked, panel.Answer2Clicked, panel.Answer3Clicked, panel.Answer4Clicked];
        var labels = new GKLabel[clicks.Length];
        for (int i = 0; i < clicks.Length; i++)
        {
            // Buttons stand at y = 60, -50, -160 and -270; at 92 high they leave gaps of 18.
            var (_, label) = Button(scene, view, "Answer" + (i + 1), AssetCatalog.UI.ButtonYellowNormal, 0f, 60f - i * 110f, 540f, 92f, 2, clicks[i]);
            // Wraps 20 short of the button's edge on each side, so long answers break into lines
            // inside it.
            label.label!.WrapWidth = 500f;
            label.label.Color = TextDark;
            labels[i] = label;
        }
        (panel.AnswerLabel1, panel.AnswerLabel2, panel.AnswerLabel3, panel.AnswerLabel4) = (labels[0], labels[1], labels[2], labels[3]);
        return panel;
    }
}
