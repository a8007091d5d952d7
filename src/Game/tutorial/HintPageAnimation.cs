using System.Collections;
using RizurMart.Engine;
using RizurMart.Engine.Timing;

namespace RizurMart.Tutorial;

/// <summary>
/// A hint page's little show: from the moment its page becomes visible it acts once a step, a fixed delay
/// apart, and then, while the pop-up is still open, begins again a second later. Hiding the page stops it at
/// once, and the next showing begins from the first step.
/// </summary>
public abstract class HintPageAnimation : Component
{
    private const string StepsName = nameof(Steps);
    private const string RestartName = nameof(Restart);
    private const float RestartDelay = 1f;

    private Wait? _stepWait;

    /// <summary>How many steps one run has.</summary>
    protected abstract int StepCount { get; }

    /// <summary>The seconds between two steps.</summary>
    protected abstract float StepDelay { get; }

    /// <summary>Whether the show begins again after its last step while the pop-up is open.</summary>
    protected virtual bool Repeats => true;

    /// <summary>Acts at step <paramref name="step"/> (from 0).</summary>
    protected abstract void Step(int step);

    /// <summary>Acts once the last step's delay is over.</summary>
    protected virtual void AfterLastStep() { }

    /// <summary>The pointing hand's picture: pressing or resting.</summary>
    protected static string Hand(bool pressing) => pressing ? HintControl.current!.Touch2 : HintControl.current!.Touch1;

    protected override void OnCreate()
    {
        base.OnCreate();
        _stepWait = Wait.Seconds(StepDelay);
        RegisterRoutine(StepsName, Steps);
        RegisterTimed(RestartName, Restart);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(StepsName);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopRoutine(StepsName);
        CancelInvoke();
    }

    private void Restart() => StartRoutine(StepsName);

    private IEnumerator Steps()
    {
        for (int step = 0; step < StepCount; step++)
        {
            Step(step);
            yield return _stepWait;
        }
        AfterLastStep();
        if (Repeats && HintControl.current?.nowEffectShow == true) Invoke(RestartName, RestartDelay);
    }
}
