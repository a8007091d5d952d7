using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Online;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// The summon tab, its dialog, the reveal (one second per pet) and the result list in a headless scene with
/// the transport against a scripted server, on the fixture pet tables. Frames are 0.05 s and include the
/// end-of-frame pass.
/// </summary>
internal sealed class EggSummonWorld
{
    public const float RevealSeconds = 1f;

    public OnlineWorld Online { get; } = new();
    public PetGachaControl Gacha { get; }
    public PetUISummon Dialog { get; }
    public PetUIEffect Effect { get; }
    public GKSpriteChain Chain { get; }
    public PetSummonedList List { get; }
    public GameObject Skip { get; }
    public GameObject Badge { get; }
    public UIToastMessageObject Toast { get; }

    public EggSummonWorld(IReadOnlyDictionary<Pet, JsonObject>? rows = null)
    {
        PetFixture.UseTables(PetFixture.Basic(rows));
        PetData.preparePetData();
        OnlineWorld.SaveAccountId("u1");
        var scene = Online.Scene;

        Gacha = scene.CreateObject("Gacha").AddComponent<PetGachaControl>();
        Gacha.view = scene.CreateObject("View", Gacha.Transform, active: false);
        Badge = scene.CreateObject("Badge", Gacha.Transform, active: false);
        Gacha.petBtnBadge = Badge;
        Skip = scene.CreateObject("Skip", Gacha.Transform, active: false);
        Gacha.SkipBtnObject = Skip;

        Dialog = scene.CreateObject("Dialog").AddComponent<PetUISummon>();
        Dialog.BackgroundObject = scene.CreateObject("Back", Dialog.Transform, active: false);
        Dialog.GradeObjects = [.. Enumerable.Range(0, 5).Select(i => scene.CreateObject($"Row{i}", Dialog.Transform))];
        Dialog.ChanceLabel = [.. Dialog.GradeObjects.Select(row => row!.AddComponent<GKLabel>())];
        Dialog.SummonedPetCountLabel = scene.CreateObject("Count", Dialog.Transform).AddComponent<GKLabel>();
        Dialog.currencyAmountLabel = scene.CreateObject("Amount", Dialog.Transform).AddComponent<GKLabel>();
        Gacha.petSummon = Dialog;

        Effect = scene.CreateObject("Reveal").AddComponent<PetUIEffect>();
        var shown = scene.CreateObject("Effect", Effect.Transform, active: false);
        Chain = shown.AddComponent<GKSpriteChain>();
        Chain.animChainEndTime = RevealSeconds;
        Effect.EffectChain = Chain;
        Effect.AuraImage = scene.CreateObject("Aura", shown.Transform).AddComponent<Engine.UI.UI2DSprite>();
        Gacha.petUIEffect = Effect;

        List = scene.CreateObject("List").AddComponent<PetSummonedList>();
        List.BackgroundObject = scene.CreateObject("Back", List.Transform, active: false);
        List.summonedCells = [.. Enumerable.Range(0, 12).Select(i => scene.CreateObject($"Cell{i}", List.Transform).AddComponent<PetSummonedCell>())];
        Gacha.petSummonList = List;

        var toasts = scene.CreateObject("Toasts").AddComponent<UIToastMessage>();
        Toast = scene.CreateObject("Toast", toasts.Transform, active: false).AddComponent<UIToastMessageObject>();
        toasts.toastObjects = [Toast];
        Frames(1);
    }

    public ScriptedPeer Peer => Online.Peer;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Online.Scene.Step(OnlineWorld.Frame);
            Online.Scene.AfterRender();
        }
    }

    /// <summary>Frames until the condition holds, at most ten seconds of them.</summary>
    public void Until(Func<bool> condition)
    {
        for (int i = 0; i < 200 && !condition(); i++) Frames(1);
        Assert.True(condition());
    }

    public bool Revealing => Chain.GameObject.ActiveSelf;

    public int CellsShown => List.summonedCells.Count(cell => cell!.GameObject.ActiveSelf);

    /// <summary>A draw that picks grade text <paramref name="grade"/> of a silver egg and the first row of that grade.</summary>
    public static int SilverRoll(int grade) => grade switch { 5 => 98, 4 => 90, 3 => 70, 2 => 35, _ => 1 };

    /// <summary>
    /// The egg's grade rolls (a draw over weights adding up to 100) come from the list in order; every other
    /// draw, and a roll past the list, takes the least of its range: the first pet of the grade, the first skill.
    /// </summary>
    public static void Script(params int[] rolls)
    {
        var queue = new Queue<int>(rolls);
        ChanceCalculate.randomSource = (min, max) => min == 1 && max == 100 && queue.Count > 0 ? queue.Dequeue() : min;
    }

    public const string Match = "{\"result\":\"match\"}";
    public const string Complete = "{\"result\":\"complete\"}";
}
