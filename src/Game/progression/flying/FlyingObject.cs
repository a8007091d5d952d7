using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// One flying creature: it flies in from outside the flying area along a wandering path to its perch near a
/// dungeon, idles there and from time to time takes another short flight back to the same perch.
/// </summary>
public class FlyingObject : Component
{
    /// <summary>The side a creature flies in from.</summary>
#pragma warning disable CS8981 // lower-case like the game's other enumerations
    public enum ShowDirection { right, left, down }

    /// <summary>The way a flying creature looks.</summary>
    public enum moveDirection { up_left, up_right, down_left, down_right }

    /// <summary>The keys of its three animations.</summary>
    public enum animKey { idle, moveDown, moveUp }
#pragma warning restore CS8981

    /// <summary>The shortest and longest rest on the perch, in whole seconds.</summary>
    public const int RestMin = 5, RestMax = 9;
    /// <summary>The fewest and most points of a path to the perch.</summary>
    public const int PathMin = 2, PathMax = 9;

    private static readonly string Idle = nameof(animKey.idle), MoveDown = nameof(animKey.moveDown), MoveUp = nameof(animKey.moveUp);

    public FlyingThing sort;
    public ShowDirection showDirection;
    public Vector3 sattleDownPos;
    /// <summary>The current path ends at the perch; a departure path (false) ends outside the area.</summary>
    public bool sattleDown;
    public readonly List<Vector3> RandomPath = new();
    public float speed;
    /// <summary>The largest step between two points of a path, on each axis.</summary>
    public float posSpread = 2f;
    public Vector3 minPos, maxPos;
    public moveDirection currentDirection;
    public Vector3 tempPos;
    public bool nowMove;
    public SpriteAnimator? spriteAnim;
    public SpriteRenderer? spriteRender;

    private Action? _onMove, _onEnd;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(FlyAnotherPos), FlyAnotherPos);
        _onMove = FaceTheWay;
        _onEnd = FlightEnd;
    }

    /// <summary>Starts the creature: its side and perch by kind, its frames, and the flight in from outside the area.</summary>
    public void SetData(FlyingSprites sprites, Vector3 min, Vector3 max)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        minPos = min;
        maxPos = max;
        sort = sprites.key;
        (showDirection, Dungeon perch) = EntryAndPerch(sort);
        sattleDownPos = FlyingObjectControl.current?.getSattleDownPos(perch) ?? Vector3.Zero;
        speed = sprites.speed;
        spriteAnim?.setSpriteAnim(Idle, sprites.idle, null);
        spriteAnim?.setSpriteAnim(MoveDown, sprites.moveDown, null);
        spriteAnim?.setSpriteAnim(MoveUp, sprites.moveUp, null);
        Transform.Position = EntryPoint();
        MakePathToPerch();
        Fly();
    }

    /// <summary>The side each kind enters from and the dungeon it settles near.</summary>
    public static (ShowDirection side, Dungeon perch) EntryAndPerch(FlyingThing kind) => kind switch
    {
        FlyingThing.crow => (ShowDirection.left, Even(Dungeon.city, Dungeon.cemetery)),
        FlyingThing.volcanoBird => (AnySide(), Dungeon.dragonNest),
        FlyingThing.eagle => (ChanceCalculate.Range(0, 2) == 0 ? ShowDirection.right : ShowDirection.left, Even(Dungeon.cemetery, Dungeon.dragonNest)),
        FlyingThing.ghost => (ShowDirection.left, Dungeon.cemetery),
        FlyingThing.monster => (AnySide(), (Dungeon)ChanceCalculate.Range(0, 4)),
        _ => (ShowDirection.down, Dungeon.ocean),
    };

    private static Dungeon Even(Dungeon a, Dungeon b) => ChanceCalculate.Range(0, 2) == 0 ? a : b;

    private static ShowDirection AnySide() => (ShowDirection)ChanceCalculate.Range(0, 3);

    // One unit outside the area on the creature's side, at a random place along it.
    private Vector3 EntryPoint() => showDirection switch
    {
        ShowDirection.right => new Vector3(maxPos.X + 1f, Between(minPos.Y, maxPos.Y), 0f),
        ShowDirection.left => new Vector3(minPos.X - 1f, Between(minPos.Y, maxPos.Y), 0f),
        _ => new Vector3(Between(minPos.X, maxPos.X), minPos.Y - 1f, 0f),
    };

    private static float Between(float a, float b) => GameRandom.Shared.Range(a, b);

    /// <summary>A path of 2 to 9 points: random steps inside the area from where it is, ending at the perch.</summary>
    public void MakePathToPerch()
    {
        sattleDown = true;
        RandomPath.Clear();
        int points = ChanceCalculate.Range(PathMin, PathMax + 1);
        Vector3 from = Transform.Position;
        for (int i = 1; i < points; i++)
        {
            from = RandomStep(from);
            RandomPath.Add(from);
        }
        RandomPath.Add(sattleDownPos);
    }

    /// <summary>A departure: one random step, then out of the area on the side it came in from; it then leaves the map.</summary>
    public void MakePathAway()
    {
        sattleDown = false;
        RandomPath.Clear();
        RandomPath.Add(RandomStep(Transform.Position));
        RandomPath.Add(EntryPoint());
    }

    private Vector3 RandomStep(Vector3 from) => new(
        Math.Clamp(from.X + GameRandom.Shared.Range(-posSpread, posSpread), minPos.X, maxPos.X),
        Math.Clamp(from.Y + GameRandom.Shared.Range(-posSpread, posSpread), minPos.Y, maxPos.Y),
        0f);

    // The one flight, restarted for every path: a creature flies again after every rest.
    private PathTween? _flight;

    /// <summary>Flies the current path as a curve at the kind's speed.</summary>
    public void Fly()
    {
        tempPos = Transform.Position;
        nowMove = true;
        Transform.KillTweens();
        Transform.PathTo(RandomPath, speed, ref _flight).SetSpeedBased().SetEase(Ease.Linear).OnUpdate(_onMove!).OnComplete(_onEnd!);
    }

    // The look follows the movement since the last update: the up frames face right, the down frames left.
    private void FaceTheWay()
    {
        Vector3 now = Transform.Position;
        bool right = now.X > tempPos.X, up = now.Y > tempPos.Y;
        tempPos = now;
        moveDirection direction = (right, up) switch
        {
            (true, true) => moveDirection.up_left,
            (true, false) => moveDirection.down_right,
            (false, true) => moveDirection.up_right,
            _ => moveDirection.down_left,
        };
        if (direction == currentDirection) return;
        currentDirection = direction;
        if (spriteRender != null) spriteRender.FlipX = direction is moveDirection.down_right or moveDirection.up_right;
        spriteAnim?.SetAnim(up ? MoveUp : MoveDown);
    }

    private void FlightEnd()
    {
        nowMove = false;
        if (!sattleDown)
        {
            GameObject.SetActive(false);
            return;
        }
        spriteAnim?.SetAnim(Idle);
        Invoke(nameof(FlyAnotherPos), ChanceCalculate.Range(RestMin, RestMax + 1));
    }

    private void FlyAnotherPos()
    {
        MakePathToPerch();
        Fly();
    }

    /// <summary>Sits idle.</summary>
    public void satledown() => spriteAnim?.SetAnim(Idle);
}
