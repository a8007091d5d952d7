using RizurMart.Engine;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Scenes;

/// <summary>The side content's objects in the main scene, for the start-up wiring and for tests.</summary>
public sealed record SideObjects(HelpTipObjects helpTips, FlyingObjectControl flying, ObjectiveQuestControl quiz, TutorialBtn faceButton);

/// <summary>
/// Assembles the side content of the main scene: the help pop-up (its entry in the side list), the
/// interior's tip ticker, the flying creatures of the field, the quiz's stage, desk and panel, which wait for a
/// caller of the quiz, and the tutorial face button, which waits for an announcement.
/// </summary>
public static class SideSceneBuilder
{
    /// <summary>Builds the objects in <paramref name="scene"/> before it begins; <paramref name="mainScreen"/> holds the face button.</summary>
    public static SideObjects Build(Scene scene, PresentationObjects presentation, Transform mainScreen) => new(
        HelpTipBuilder.Build(scene, presentation),
        FlyingBuilder.Build(scene),
        QuizBuilder.Build(scene, presentation),
        FaceButtonBuilder.Build(scene, mainScreen));
}
