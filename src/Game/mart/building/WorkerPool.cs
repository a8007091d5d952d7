using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The construction workers: <see cref="PoolComponent{TItem}.pooledCount"/> made at start, one more whenever all are at work.</summary>
public class WorkerPool : PoolComponent<WorkerControl>
{
    /// <summary>The one worker pool of the scene.</summary>
    public static WorkerPool? current;

    static WorkerPool() => StaticResets.Register(() => current = null);

    public WorkerPool() : base(10)
    {
    }

    /// <summary>Template of a worker.</summary>
    public Template? workerUnit;

    protected override Template? PoolTemplate => workerUnit;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Sends a free worker (a new one when growing) to the site; dropped when none is free.</summary>
    public void GetPooledUnit(MartWorkPoint workPoint)
    {
        var worker = NextFree();
        if (worker == null) return;
        worker.GameObject.SetActive(true);
        worker.MoveToWork(workPoint.WorkerPath);
    }

    /// <summary>Sends every worker at work home.</summary>
    public void DeactiveAllWorkers()
    {
        var workers = PooledItems;
        for (int i = 0; i < workers.Count; i++)
            if (workers[i].GameObject.ActiveInHierarchy) workers[i].WorkEnd();
    }
}
