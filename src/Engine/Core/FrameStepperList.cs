using RizurMart.Engine.Timing;

namespace RizurMart.Engine;

/// <summary>
/// An ordered list of <see cref="IFrameStepper"/>s run at one point of the frame. Steppers added during a
/// run first run in the next frame; a stepper removed during a run is not stepped again in that run.
/// With a failure policy, a throwing stepper is reported with itself as the source and the run goes on.
/// </summary>
public sealed class FrameStepperList
{
    private readonly List<IFrameStepper> _steppers = new();
    private readonly List<IFrameStepper> _running = new();

    /// <summary>Number of registered steppers.</summary>
    public int Count => _steppers.Count;

    /// <summary>Registers a stepper at the end of the list.</summary>
    public void Add(IFrameStepper stepper)
    {
        ArgumentNullException.ThrowIfNull(stepper);
        _steppers.Add(stepper);
    }

    /// <summary>Unregisters a stepper.</summary>
    public bool Remove(IFrameStepper stepper) => _steppers.Remove(stepper);

    /// <summary>Whether the stepper is registered.</summary>
    public bool Contains(IFrameStepper stepper) => _steppers.Contains(stepper);

    internal void Run(Clock clock, Action<Exception, object>? failed)
    {
        if (_steppers.Count == 0) return;
        _running.AddRange(_steppers);
        try
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var stepper = _running[i];
                if (!_steppers.Contains(stepper)) continue;
                try { stepper.Step(clock); }
                catch (Exception e) when (failed is not null) { failed(e, stepper); }
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
