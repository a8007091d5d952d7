using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The construction workers: <see cref="pooledCount"/> made at start, one more whenever all are at work.</summary>
public class WorkerPool : Component
{
    /// <summary>The one worker pool of the scene.</summary>
    public static WorkerPool? current;

    static WorkerPool() => StaticResets.Register(() => current = null);

    /// <summary>Template of a worker.</summary>
    public Template? workerUnit;
    public int pooledCount = 10;
    private readonly Pool<WorkerControl> _pool = new(willGrow: true);

    /// <summary>Make a new worker when all are at work.</summary>
    public bool WillGrow
    {
        get => _pool.WillGrow;
        set => _pool.WillGrow = value;
    }

    /// <summary>Every worker made so far, in the order made.</summary>
    public IReadOnlyList<WorkerControl> PooledItems => _pool.Items;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (workerUnit != null) _pool.Fill(Scene, workerUnit, Transform, pooledCount);
    }

    /// <summary>Sends a free worker (a new one when growing) to the site; dropped when none is free.</summary>
    public void GetPooledUnit(MartWorkPoint workPoint)
    {
        var worker = _pool.Get();
        if (worker == null) return;
        worker.GameObject.SetActive(true);
        worker.MoveToWork(workPoint.WorkerPath);
    }

    /// <summary>Sends every worker at work home.</summary>
    public void DeactiveAllWorkers()
    {
        var workers = _pool.Items;
        for (int i = 0; i < workers.Count; i++)
            if (workers[i].GameObject.ActiveInHierarchy) workers[i].WorkEnd();
    }
}
