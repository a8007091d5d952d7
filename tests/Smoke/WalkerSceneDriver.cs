using System.Numerics;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Smoke;

/// <summary>Starts the walker's crossing on its first frame and shows a floating number over it every 0.9 s.</summary>
public sealed class WalkerSceneDriver : Component
{
    /// <summary>The state a scripted run waits for: the walker has crossed half its way.</summary>
    public const string HalfwayState = "walker-halfway";

    private CharMotionControl? _walker;
    private TextObjectPool? _numbers;

    /// <summary>Takes the walker and the number pool the scene built.</summary>
    public void Set(CharMotionControl walker, TextObjectPool numbers)
    {
        _walker = walker;
        _numbers = numbers;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ShowNumber), ShowNumber);
        NamedStates.Register(HalfwayState, () => _walker!.Transform.Position.X > (WalkerScene.WalkFrom.X + WalkerScene.WalkTo.X) / 2f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _walker!.Move(WalkerScene.WalkTo, null);
        InvokeRepeating(nameof(ShowNumber), 0.2f, 0.9f);
    }

    private void ShowNumber() =>
        _numbers!.ShowHeal(_walker!.Transform.Position + new Vector3(0f, WalkerScene.NumberHeight, 0f), 500);
}
