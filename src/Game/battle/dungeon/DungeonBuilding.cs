using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The base of the area buildings that stand for the dungeons; a tap opens nothing yet.</summary>
public class DungeonBuilding : TouchableObject
{
    protected override void OnStart()
    {
        base.OnStart();
        OnBuildingStart();
    }

    /// <summary>The building's start: its tap action becomes <see cref="DungeonOpen"/>.</summary>
    protected virtual void OnBuildingStart() => addTouchEvent(DungeonOpen);

    /// <summary>The building's tap.</summary>
    public virtual void DungeonOpen() { }

    /// <summary>
    /// Shows level object i exactly when i &lt; <paramref name="currentLv"/> − 1: level 1 shows none, level 2 the
    /// first, level 3 the first two.
    /// </summary>
    public static void ShowLevelObjects(GameObject[] lvObjects, int currentLv)
    {
        for (int i = 0; i < lvObjects.Length; i++) lvObjects[i].SetActive(i < currentLv - 1);
    }
}

/// <summary>The dragon nest's building.</summary>
public class DragonNestController : DungeonBuilding
{
    public static DragonNestController? current;

    static DragonNestController() => StaticResets.Register(static () => current = null);

    public int currentLv = 1;
    public GameObject[] LvObjects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnBuildingStart()
    {
        base.OnBuildingStart();
        SetImage();
    }

    /// <summary>The building's level objects.</summary>
    public void SetImage() => ShowLevelObjects(LvObjects, currentLv);
}

/// <summary>The cemetery's building, with its first-level billboard; no tap action.</summary>
public class CemeteryController : DungeonBuilding
{
    public static CemeteryController? current;

    static CemeteryController() => StaticResets.Register(static () => current = null);

    public int currentLv = 1;
    public GameObject[] LvObjects = [];
    public GameObject? BillboardLv1;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnBuildingStart()
    {
        BillboardLv1?.SetActive(currentLv == 1);
        SetImage();
    }

    /// <summary>The building's level objects.</summary>
    public void SetImage() => ShowLevelObjects(LvObjects, currentLv);
}

/// <summary>The ocean's building, whose billboard moves up with the level.</summary>
public class OceanController : TouchableObject
{
    public static OceanController? current;

    static OceanController() => StaticResets.Register(static () => current = null);

    public int currentLv = 2;
    public GameObject[] LvObjects = [];
    public Transform? BillboardTransform, BillboardLv1Pos, BillboardLv2Pos;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetDungeonImg();
    }

    /// <summary>The billboard at its level's place and the level objects (none at level 1 or below).</summary>
    public void SetDungeonImg()
    {
        Transform? spot = currentLv > 1 ? BillboardLv2Pos : BillboardLv1Pos;
        if (BillboardTransform != null && spot != null) BillboardTransform.LocalPosition = spot.LocalPosition;
        DungeonBuilding.ShowLevelObjects(LvObjects, currentLv);
    }
}

/// <summary>The city's building.</summary>
public class CityController : TouchableObject
{
    public static CityController? current;

    static CityController() => StaticResets.Register(static () => current = null);

    public int currentLv = 1;
    public GameObject[] LvObjects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetImage();
    }

    /// <summary>The building's level objects.</summary>
    public void SetImage() => DungeonBuilding.ShowLevelObjects(LvObjects, currentLv);
}
