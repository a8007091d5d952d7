using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Smoke;

/// <summary>
/// The side content that no play reaches, in the "--lang" language (Korean unless given), on a save in memory:
/// "quiz" (the stage set out with its hand over a meadow, the flying creatures coming in around it, then the
/// question panel), "region-quest" (a region quest's detail view, ready to hand in) and "face-button" (the
/// tutorial face button announcing an explanation).
/// </summary>
public static class SideScenes
{
    /// <summary>The smoke host's names of these scenes.</summary>
    public static readonly string[] Names = ["quiz", "region-quest", "face-button"];

    /// <summary>What the driver opens at the barrier.</summary>
    public enum Opens { quiz, regionQuest, faceButton }

    /// <summary>The scene of the name in the language of the flags.</summary>
    public static Action<Scene> For(string name, string? language)
    {
        var local = Local.Korean;
        if (language != null && !Enum.TryParse(language, out local))
            throw new CommandLineException($"--lang takes one of {string.Join(", ", Enum.GetNames<Local>())}, not '{language}'");
        var opens = name switch
        {
            "quiz" => Opens.quiz,
            "region-quest" => Opens.regionQuest,
            _ => Opens.faceButton,
        };
        return scene => Build(scene, opens, local);
    }

    private static void Build(Scene scene, Opens opens, Local language)
    {
        var (main, presentation) = SpeedUpScene.InMemory(scene, new JsonObject(), SummonScene.Field, language);
        GoodsSceneBuilder.Build(scene);
        var driver = scene.CreateObject(nameof(SideSceneDriver)).AddComponent<SideSceneDriver>();
        driver.main = main;
        driver.opens = opens;
        switch (opens)
        {
            case Opens.quiz:
                driver.quiz = QuizBuilder.Build(scene, presentation);
                driver.quiz.showRewardedAd = static rewarded => rewarded();
                // The stage stands in the middle of the view, the creatures fly over the whole field.
                driver.quiz.StageObject!.Transform.Position = new System.Numerics.Vector3(0f, -1.5f, -1.5f);
                driver.flying = FlyingBuilder.Build(scene);
                break;
            case Opens.regionQuest:
                driver.questView = RegionQuestBuilder.Build(scene, presentation.uiRoot.Transform, PresentationSceneBuilder.StackedPanelDepth);
                break;
            default:
                driver.faceButton = FaceButtonBuilder.Build(scene, presentation.uiRoot.Transform);
                break;
        }
    }
}

/// <summary>Starts the login; at the barrier sets out what the scene shows.</summary>
public sealed class SideSceneDriver : Component
{
    internal MainController? main;
    internal SideScenes.Opens opens;
    internal ObjectiveQuestControl? quiz;
    internal FlyingObjectControl? flying;
    internal QuestExplain? questView;
    internal TutorialBtn? faceButton;
    private bool _opened;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ShowQuestion), ShowQuestion);
        RegisterTimed(nameof(MoreCreatures), MoreCreatures);
    }

    protected override void OnStart()
    {
        base.OnStart();
        main!.SetTimeStamp("2000000000");
        main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (_opened || !MainController.allProcessPrepared) return;
        _opened = true;
        switch (opens)
        {
            case SideScenes.Opens.quiz:
                quiz!.SetStage(ObjectiveQuestFile.objectiveQuest, 1);
                MoreCreatures();
                Invoke(nameof(ShowQuestion), 12f);
                break;
            case SideScenes.Opens.regionQuest:
                QuestData.PrepareDatas();
                ItemData.SetValue(totalItems.squid_ink, 24);
                QuestData.setQuestKeyStatus(QuestKey.embargo, QuestStatus.nowProgress);
                var row = QuestData.getQuestEachData(QuestKey.embargo);
                questView!.DataLink(QuestKey.embargo, QuestData.questKeyStatus[(int)QuestKey.embargo], row,
                    TextUnit.GetText(StringFileName.itemName, totalItems.squid_ink), "20 / 20");
                break;
            default:
                faceButton!.Show(Talker.sebastian, openingTalk.petExplain, TalkEmotion.joy, null);
                break;
        }
    }

    // A group of each kind every two seconds, as the schedule sends them on a long-played save.
    private void MoreCreatures()
    {
        foreach (FlyingThing kind in Enum.GetValues<FlyingThing>()) flying!.flyingStart(kind, 1);
        Invoke(nameof(MoreCreatures), 2f);
    }

    private void ShowQuestion()
    {
        CancelInvoke(nameof(MoreCreatures));
        quiz!.ShowActual();
    }
}
