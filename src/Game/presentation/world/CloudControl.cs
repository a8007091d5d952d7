using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// The clouds over the field map: all drift with one wind, and each one leaving at the downwind edge fires a
/// replacement at the upwind edge, so the sky keeps the count it started with. 15 clouds are made at start.
/// </summary>
public class CloudControl : PoolComponent<CloudObject>
{
    /// <summary>Clouds start and end this far outside the sky's edges.</summary>
    public const float OffEdge = 3f;

    /// <summary>The one sky of the scene.</summary>
    public static CloudControl? current;

    static CloudControl() => StaticResets.Register(() => current = null);

    public CloudControl() : base(15)
    {
    }

    /// <summary>Cloud pictures, used in turn.</summary>
    public Sprite[] cloudSprites = [];
    /// <summary>Lower-left corner of the sky.</summary>
    public Transform? cloudMin;
    /// <summary>Upper-right corner of the sky.</summary>
    public Transform? cloudMax;

    /// <summary>Builds one cloud.</summary>
    public Template? cloud;

    protected override Template? PoolTemplate => cloud;

    public bool windToRight;
    /// <summary>World units per second.</summary>
    public float baseSpeed;
    /// <summary>Spread of the speeds around <see cref="baseSpeed"/>.</summary>
    public float speedRate;
    /// <summary>Index of the last sprite used.</summary>
    public int cloudIndex;

    // Made once: every cloud that leaves fires the next with it.
    private Action? _fire;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var random = GameRandom.Shared;
        windToRight = random.Range(0, 2) == 1;
        baseSpeed = random.Range(0.2f, 0.5f);
        speedRate = baseSpeed * 0.2f;
        setCloud();
    }

    /// <summary>Fills the sky: a row across it from the upwind edge, then random clouds up to a total of 9 to 11.</summary>
    public void setCloud()
    {
        var random = GameRandom.Shared;
        var start = cloudStartPos();
        CloudFire(start, targetPos(start), getSpeed(), getSprite());
        int total = random.Range(9, 12);
        int count = 1;
        float min = cloudMin!.Position.X, max = cloudMax!.Position.X;
        do
        {
            float step = random.Range(2f, 7f);
            start.X += windToRight ? step : -step;
            CloudFire(start, targetPos(start), getSpeed(), getSprite());
            count++;
        }
        while (windToRight ? start.X <= max + 1f : start.X >= min - 1f);
        for (; count < total; count++)
        {
            var p = new Vector3(random.Range(min, max), random.Range(cloudMin.Position.Y, cloudMax.Position.Y), 0f);
            CloudFire(p, targetPos(p), getSpeed(), getSprite());
        }
    }

    /// <summary>A speed within ±20 % of the base speed.</summary>
    public float getSpeed() => GameRandom.Shared.Range(baseSpeed - speedRate, baseSpeed + speedRate);

    /// <summary>The next cloud picture in turn.</summary>
    public Sprite getSprite()
    {
        cloudIndex++;
        if (cloudIndex >= cloudSprites.Length) cloudIndex = 0;
        return cloudSprites[cloudIndex];
    }

    /// <summary>A point 3 units outside the upwind edge, at a random height of the sky.</summary>
    public Vector3 cloudStartPos()
    {
        float x = windToRight ? cloudMin!.Position.X - OffEdge : cloudMax!.Position.X + OffEdge;
        return new Vector3(x, GameRandom.Shared.Range(cloudMin!.Position.Y, cloudMax!.Position.Y), 0f);
    }

    /// <summary>The point 3 units outside the downwind edge at the height of <paramref name="start"/>.</summary>
    public Vector3 targetPos(Vector3 start)
    {
        float x = windToRight ? cloudMax!.Position.X + OffEdge : cloudMin!.Position.X - OffEdge;
        return new Vector3(x, start.Y, start.Z);
    }

    /// <summary>Sends the first free cloud (or a new one) from <paramref name="origin"/> to <paramref name="target"/>; none when all are busy and the pool may not grow.</summary>
    public void CloudFire(Vector3 origin, Vector3 target, float speed, Sprite Img)
    {
        var free = NextFree();
        if (free is null) return;
        free.GameObject.SetActive(true);
        free._transform.Position = origin;
        free.MoveCloud(target, speed, Img, _fire ??= cloudFire);
    }

    /// <summary>A replacement cloud from the upwind edge.</summary>
    public void cloudFire()
    {
        var start = cloudStartPos();
        CloudFire(start, targetPos(start), getSpeed(), getSprite());
    }
}
