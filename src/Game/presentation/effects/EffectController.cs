using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>Runs timed effects one at a time: an effect fired while another runs waits its turn in a queue.</summary>
public class EffectController : Component
{
    /// <summary>The one effect runner of the scene.</summary>
    public static EffectController? current;

    static EffectController() => StaticResets.Register(() => current = null);

    /// <summary>One waiting effect and the seconds it lasts.</summary>
    public struct EffectAction
    {
        public Action effect;
        public float fireTime;
    }

    public Queue<EffectAction> effectQueue = new();
    public bool _effectAction;
    /// <summary>An effect is running.</summary>
    public bool nowEffectFire;

    /// <summary>
    /// While on, every effect waits in the queue and the end of an effect starts no next one; turning it on
    /// starts the oldest waiting effect, turning it off starts nothing.
    /// </summary>
    public bool effectHold
    {
        get => _effectAction;
        set
        {
            _effectAction = value;
            if (value) effectFire();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(effectEnd), effectEnd);
    }

    /// <summary>Runs <paramref name="action"/> now when nothing runs, else queues it; it counts as running for <paramref name="effectTime"/> seconds.</summary>
    public void EffectFire(Action action, float effectTime)
    {
        if (_effectAction || nowEffectFire)
        {
            effectQueue.Enqueue(new EffectAction { effect = action, fireTime = effectTime });
            return;
        }
        Run(action, effectTime);
    }

    /// <summary>Runs the oldest waiting effect, if any.</summary>
    public void effectFire()
    {
        if (effectQueue.Count == 0) return;
        var next = effectQueue.Dequeue();
        Run(next.effect, next.fireTime);
    }

    /// <summary>The running effect's time is up: the next one starts unless held.</summary>
    public void effectEnd()
    {
        nowEffectFire = false;
        if (!_effectAction && effectQueue.Count > 0) effectFire();
    }

    private void Run(Action action, float effectTime)
    {
        action();
        nowEffectFire = true;
        Invoke(nameof(effectEnd), effectTime);
    }
}
