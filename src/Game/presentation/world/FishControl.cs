using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>A fish that swims from waypoint to waypoint at random speeds, resting a random while between swims.</summary>
public class FishControl : MoveControl
{
    public Transform[] waypoints = [];
    /// <summary>The fish's animator; it plays faster while the fish swims faster.</summary>
    public Animator? anim;

    // Made once: the fish swims for as long as its scene lives.
    private Action? _rest;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(moveFish), moveFish);
    }

    protected override void OnStart()
    {
        base.OnStart();
        moveFish();
    }

    /// <summary>Swims to a random waypoint at a random speed.</summary>
    public void moveFish()
    {
        var random = GameRandom.Shared;
        targetPos = waypoints[random.Range(0, waypoints.Length)].Position;
        speed = random.Range(0.1f, 0.5f);
        if (anim is not null) anim.Speed = speed * 3f + 1f;
        Move(_rest ??= fishRest);
    }

    /// <summary>Arrived: back to the normal animation speed, and the next swim after 0.2 to 3 s.</summary>
    public void fishRest()
    {
        if (anim is not null) anim.Speed = 1f;
        Invoke(nameof(moveFish), GameRandom.Shared.Range(0.2f, 3f));
    }
}
