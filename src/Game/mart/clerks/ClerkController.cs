using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The registry of the older clerk figures, by clerk id, and the counter places they stand at.</summary>
public class ClerkController : Component
{
    /// <summary>The one registry of the scene.</summary>
    public static ClerkController? current;

    static ClerkController() => StaticResets.Register(static () => current = null);

    /// <summary>The figures, index = clerk id.</summary>
    public ClerkControl[] clerks = [];
    /// <summary>The counter places.</summary>
    public Transform[] CounterPos = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        ActiveOwnedClerks();
    }

    /// <summary>Would activate the owned clerks' figures; no record lists the owned clerks of this line, so none is.</summary>
    public void ActiveOwnedClerks() { }

    public ClerkControl getClerkControl(int clerkId) => clerks[clerkId];

    public deprecate_clerkEachData? getClerkEachData(int clerkId) => clerks[clerkId].clerkData;

    /// <summary>Hides a clerk's figure.</summary>
    public void RemoveClerk(int clerkId) => clerks[clerkId].removeClerk();

    /// <summary>Stands a clerk with its grade's frames at counter place <paramref name="counterNum"/>; unknown clerks or places are ignored.</summary>
    public void DeployClerk(int counterNum, int clerkId)
    {
        if (clerkId < 0 || clerkId >= clerks.Length || counterNum < 0 || counterNum >= CounterPos.Length) return;
        var clerk = clerks[clerkId];
        clerk.SetCounterPlace(CounterPos[counterNum].Position, clerk.clerkData?.clerkGrade ?? 1);
    }
}
