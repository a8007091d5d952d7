using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The tutorial face button at the left edge of the main screen, hidden until an explanation is announced.</summary>
public static class FaceButtonBuilder
{
    /// <summary>Builds the button under <paramref name="parent"/> (the main screen).</summary>
    public static TutorialBtn Build(Scene scene, Transform parent)
    {
        var obj = Obj(scene, nameof(TutorialBtn), parent, -LogicalScreen.Width / 2f + 75f, 260f);
        var button = obj.AddComponent<TutorialBtn>();
        var face = Obj(scene, "Btn", obj.Transform, active: false);
        button.BtnObject = face;
        Picture(face, AssetCatalog.Side.Sheet, AssetCatalog.Side.FaceFrame, 120f, 120f, 1);
        button.tutorialOwnerBoxCol = face.AddComponent<UICollider>();
        button.tutorialOwnerBoxCol.Enabled = false;
        face.AddComponent<UIButton>().Clicked.Add(button.Touched);
        button.FaceImage = Picture(Obj(scene, "Face", face.Transform), AssetCatalog.Talk.Sheet, "", 96f, 96f, 2);
        return button;
    }
}
