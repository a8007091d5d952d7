using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The building's per-level objects: every object, and the set shown at each level.</summary>
public class MartObject : Component
{
    public GameObject[] TotalObject = [];
    public GameObject[] LV1 = [], LV2 = [], LV3 = [], LV4 = [], LV5 = [], LV6 = [], LV7 = [], LV8 = [];

    /// <summary>Hides every object, then shows the set of the level (level 1's for any level outside 2-8).</summary>
    public void SetMartObejct(int lv)
    {
        AllObejctHide();
        ActiveObject(lv switch
        {
            2 => LV2,
            3 => LV3,
            4 => LV4,
            5 => LV5,
            6 => LV6,
            7 => LV7,
            8 => LV8,
            _ => LV1,
        });
    }

    /// <summary>Hides every object of the building.</summary>
    public void AllObejctHide()
    {
        foreach (var obj in TotalObject) obj.SetActive(false);
    }

    /// <summary>Shows the given objects.</summary>
    public void ActiveObject(GameObject[] objects)
    {
        foreach (var obj in objects) obj.SetActive(true);
    }
}
