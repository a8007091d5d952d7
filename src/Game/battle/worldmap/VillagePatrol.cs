/*
 * Starts a repeating timer for heroPatrol once MainController reports that everything is prepared.
 * OnCreate registers the method under its name, OnStart begins the wait, and the coroutine then
 * arms the timer by that same name; the tick itself has an empty body.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The village heroes' patrol: once the start-up is done it ticks every 5 s; no hero walks it yet.</summary>
public class VillagePatrol : Component
{
    /// <summary>A road of the patrol.</summary>
    public sealed class RoadPoints
    {
        public Vector3[] points = [];
    }

    public static VillagePatrol? current;

    static VillagePatrol() => StaticResets.Register(static () => current = null);

    public const float FirstPatrolDelay = 1f;
    public const float PatrolRate = 5f;

    public Transform? villageTransform;
    public float XMaxVal, YMaxVal;
    public RoadPoints[] martLv1Path = [];
    public Vector3[] talkingPoints = [];
    public int currentDungeonMaxLv = 1;

    private const string HeroPatrolName = nameof(heroPatrol);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        // Has to happen before InvokeRepeating, which is handed only the name and not the method.
        RegisterTimed(HeroPatrolName, heroPatrol);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    private System.Collections.IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        // The delay counts from the end of the wait, so ticks fall about 1, 6 and 11 seconds after
        // it.
        InvokeRepeating(HeroPatrolName, FirstPatrolDelay, PatrolRate);
    }

    /// <summary>One patrol step.</summary>
    public void heroPatrol() { }
}
