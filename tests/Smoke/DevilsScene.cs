using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The three devils on a field: Dave walks a path up and round and ends angry, Demian walks straight down to
/// the viewer and ends curious, Devil walks a path away and ends in despair. Each prints its end.
/// </summary>
/// <remarks>The camera looks at the origin at 100 pixels per unit, so world (0, 0) is the screen centre.</remarks>
public static class DevilsScene
{
    public const string Field = "7cb35a";

    /// <summary>Where each devil starts and where its walk ends.</summary>
    public static readonly Vector3 DaveStart = new(-2.2f, -3f, 0f), DemianStart = new(0f, 3f, 0f), DevilStart = new(2.2f, -4f, 0f);

    public static readonly Vector3[] DavePath = [new(-2.2f, -1.5f, 0f), new(-1.2f, -0.5f, 0f), new(-2.4f, 0.5f, 0f)];
    public static readonly Vector3 DemianEnd = new(0f, -1.5f, 0f);
    public static readonly Vector3[] DevilPath = [new(2.6f, -2.5f, 0f), new(1.8f, -1f, 0f), new(2.4f, 1.5f, 0f)];

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Field);
        var dave = OlderScreensBuilder.Devil<DaveControl>(scene, null, 0, DaveStart, 1);
        var demian = OlderScreensBuilder.Devil<DemianControl>(scene, null, 1, DemianStart, 1);
        var devil = OlderScreensBuilder.Devil<DevilControl>(scene, null, 2, DevilStart, 1);
        scene.CreateObject(nameof(DevilsSceneDriver)).AddComponent<DevilsSceneDriver>().Set(dave, demian, devil);
    }
}

/// <summary>Starts the three walks at once; a second after the last one ends the run quits.</summary>
public sealed class DevilsSceneDriver : Component
{
    private EvilMovement? _dave, _demian, _devil;
    private int _ended;

    public void Set(EvilMovement dave, EvilMovement demian, EvilMovement devil) => (_dave, _demian, _devil) = (dave, demian, devil);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Quit), Quit);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Walk(_dave!, d => d.MovePath(DevilsScene.DavePath, () => End(d, EvilMovement.AnimKey.angry)));
        Walk(_demian!, d => d.Move(DevilsScene.DemianEnd.X, DevilsScene.DemianEnd.Y, 0f, () => End(d, EvilMovement.AnimKey.curious)));
        Walk(_devil!, d => d.MovePath(DevilsScene.DevilPath, () => End(d, EvilMovement.AnimKey.orz)));
    }

    private static void Walk(EvilMovement devil, Action<EvilMovement> start)
    {
        start(devil);
        devil.SetWalkAnim();
    }

    private void End(EvilMovement devil, EvilMovement.AnimKey mood)
    {
        devil.Stop();
        devil.SetAnim(mood.ToString());
        var p = devil.Transform.LocalPosition;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{devil.GameObject.Name} ended at ({p.X:0.00}, {p.Y:0.00}) facing {devil.currentDirection}, {devil.currentAnimKey}"));
        if (++_ended == 3) Invoke(nameof(Quit), 1f);
    }

    private void Quit() => Scene.Services.Application.Quit();
}
