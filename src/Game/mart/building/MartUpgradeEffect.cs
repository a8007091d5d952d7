using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>
/// The construction scene at the building while an upgrade runs (a work site, cones, workers arriving one per
/// mart level every 0.5 s), and the completion picture with its light once the new level stands.
/// </summary>
public class MartUpgradeEffect : Component
{
    /// <summary>Seconds the completion picture stays.</summary>
    public const float CompleteEffectTime = 2f;
    /// <summary>Seconds between two arriving workers.</summary>
    public const float WorkerInterval = 0.5f;
    /// <summary>How far each of the first four cones stands off its path point.</summary>
    public const float ConeOffset = 0.1f;

    /// <summary>The one instance of the scene.</summary>
    public static MartUpgradeEffect? current;

    static MartUpgradeEffect() => StaticResets.Register(() => current = null);

    /// <summary>One site per level (index level − 1).</summary>
    public MartWorkPoint[] workPoints = [];
    public MartWorkPoint? currentPoint;
    public Transform[] Corncones = [];
    /// <summary>The building objects hidden during construction.</summary>
    public GameObject[] MartObjects = [];
    /// <summary>One completion picture per level (index level − 1).</summary>
    public Sprite?[] MartImages = [];
    /// <summary>The completion picture.</summary>
    public UI2DSprite? MartImage;
    public GameObject? LightEffectUI;
    public GameObject? UpgradeObjectUI;

    private readonly Wait _workerInterval = Wait.Seconds(WorkerInterval);
    private Routine? _workerSpawn;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(UpgradeCompleteEffectEnd), UpgradeCompleteEffectEnd);
    }

    /// <summary>Hides the building objects and sets up the level's site, its cones and its arriving workers.</summary>
    public void ShowUpgradeEffect(int currentLv)
    {
        foreach (var obj in MartObjects) obj.SetActive(false);
        if (currentLv < 1 || currentLv > workPoints.Length) return;
        var site = workPoints[currentLv - 1];
        currentPoint = site;
        site.GameObject.SetActive(true);
        var path = site.WorkerPath;
        for (int i = 0; i < Corncones.Length && i < path.Length; i++)
        {
            var p = path[i];
            p = i switch
            {
                0 => p with { Y = p.Y - ConeOffset },
                1 => p with { X = p.X - ConeOffset },
                2 => p with { Y = p.Y + ConeOffset },
                3 => p with { X = p.X + ConeOffset },
                _ => p,
            };
            Corncones[i].Position = new Vector3(p.X, p.Y, p.Y);
            Corncones[i].GameObject.SetActive(true);
        }
        StopRoutine(_workerSpawn);
        _workerSpawn = StartRoutine(SpawnWorkers(currentLv, site));
    }

    /// <summary>The upgrade is over: no more workers arrive, so none outlives the completion.</summary>
    public void EffectOff()
    {
        StopRoutine(_workerSpawn);
        _workerSpawn = null;
    }

    /// <summary>Shows the new level's completion picture for 2 s and puts the building back in place of the site.</summary>
    public void UpgradeCompleteEffect()
    {
        LightEffectUI?.SetActive(true);
        if (MartImage != null)
        {
            MartImage.GameObject.SetActive(true);
            int lv = MartData.martLv;
            if (lv >= 1 && lv <= MartImages.Length) MartImage.SetSprite(MartImages[lv - 1]);
        }
        UpgradeObjectUI?.SetActive(true);
        Invoke(nameof(UpgradeCompleteEffectEnd), CompleteEffectTime);
        DeactiveAllCones();
        foreach (var obj in MartObjects) obj.SetActive(true);
        currentPoint?.GameObject.SetActive(false);
    }

    /// <summary>Hides the completion picture and sends the workers home.</summary>
    public void UpgradeCompleteEffectEnd()
    {
        LightEffectUI?.SetActive(false);
        MartImage?.GameObject.SetActive(false);
        UpgradeObjectUI?.SetActive(false);
        WorkerPool.current?.DeactiveAllWorkers();
    }

    /// <summary>The completion picture of a level.</summary>
    public Sprite? getMartImage(int MartLv) => MartImages[MartLv - 1];

    /// <summary>Hides every cone.</summary>
    public void DeactiveAllCones()
    {
        foreach (var cone in Corncones) cone.GameObject.SetActive(false);
    }

    private IEnumerator SpawnWorkers(int count, MartWorkPoint site)
    {
        for (int i = 0; i < count; i++)
        {
            WorkerPool.current?.GetPooledUnit(site);
            yield return _workerInterval;
        }
    }
}
