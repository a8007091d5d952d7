using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The flying creatures of the field: a fixed pool of them, and the schedule that sends each kind in groups at
/// the play times the spawn table gives. Once every creature is in the air a group is dropped.
/// </summary>
public class FlyingObjectControl : PoolComponent<FlyingObject>
{
    /// <summary>The one flock of the scene.</summary>
    public static FlyingObjectControl? current;

    static FlyingObjectControl() => StaticResets.Register(static () => current = null);

    private static readonly FlyingThing[] Kinds = Enum.GetValues<FlyingThing>();

    /// <summary>Each kind's frames, by the kind's value.</summary>
    public FlyingSprites?[] flyingSprites = new FlyingSprites?[Kinds.Length];
    /// <summary>The perches near each dungeon.</summary>
    public Vector3[] dragonNestMoves = [], oceanMoves = [], cemeteryMoves = [], cityMoves = [];
    /// <summary>The lower-left and upper-right corners of the flying area.</summary>
    public Vector3 minPos, maxPos;
    /// <summary>The creature template.</summary>
    public Template? flys;

    public FlyingObjectControl() : base(20) => WillGrow = false;

    protected override Template? PoolTemplate => flys;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The one-second clock's last step: every kind whose time has come sends its group, in kind order.</summary>
    public void CheckPlayTime()
    {
        long playTime = GameData.playTime;
        foreach (FlyingThing kind in Kinds)
        {
            if (playTime < FlyingObjectData.SpawnTime(kind)) continue;
            FlyingObjectData.SetFlyingSpawnInterval(kind);
            flyingStart(kind, FlyingObjectData.getSpawnCount(kind));
        }
    }

    /// <summary>Sends up to <paramref name="count"/> creatures of the kind; as many as the pool has free.</summary>
    public void flyingStart(FlyingThing kind, int count)
    {
        if (flyingSprites[(int)kind] is not { } sprites) return;
        for (int placed = 0; placed < count; placed++)
        {
            if (NextFree() is not { } flyer) return;
            flyer.GameObject.SetActive(true);
            flyer.SetData(sprites, minPos, maxPos);
        }
    }

    /// <summary>A random perch near the dungeon.</summary>
    public Vector3 getSattleDownPos(Dungeon dungeon)
    {
        Vector3[] perches = dungeon switch
        {
            Dungeon.dragonNest => dragonNestMoves,
            Dungeon.ocean => oceanMoves,
            Dungeon.cemetery => cemeteryMoves,
            _ => cityMoves,
        };
        return perches.Length == 0 ? Vector3.Zero : perches[ChanceCalculate.Range(0, perches.Length)];
    }
}
