using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>A simple hit-point bar of the older battle objects: the bar's horizontal scale is the share of hit points times its size.</summary>
public class HPControl : Component
{
    public int maxHp;
    public int currentHp;
    public GameObject? hpBarObject;
    public Transform? hpGage;
    /// <summary>Horizontal scale of a full bar.</summary>
    public float gageSize = 5f;
    public bool died;

    /// <summary>Fills the bar to <paramref name="hp"/>; 0 or less hides it, and a later fill shows it again.</summary>
    public void SetHp(int hp)
    {
        if (hp <= 0)
        {
            hpBarObject?.SetActive(false);
            return;
        }
        died = false;
        maxHp = currentHp = hp;
        hpBarObject?.SetActive(true);
        SetGage();
    }

    /// <summary>Redraws the bar from the current hit points.</summary>
    public void SetGage()
    {
        if (hpGage == null) return;
        var scale = hpGage.LocalScale;
        float share = maxHp > 0 ? currentHp / (float)maxHp : 0f;
        hpGage.LocalScale = new Vector3(share * gageSize, scale.Y, scale.Z);
    }
}
