using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// A gauge drawn by the horizontal scale of a world sprite: scale 1 is full, whatever the bar's scene scale.
/// A total of 0 or less draws an empty bar.
/// </summary>
public class GageNoneUI : Component
{
    /// <summary>The bar whose horizontal scale shows the value.</summary>
    public Transform? gage;
    public SpriteRenderer? gageSprite;
    /// <summary>An optional colour ramp driven by the value.</summary>
    public GKGageColor? bs_gageColor;
    public bool useGageColorChange;

    private Vector3 _hpScale;
    private float _value;

    /// <summary>The bar's scale when first needed.</summary>
    public Vector3 hpScale
    {
        get
        {
            if (_hpScale == Vector3.Zero && gage != null) _hpScale = gage.LocalScale;
            return _hpScale;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gageSprite ??= gage?.GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>The last value; a negative value draws an empty bar, and there is no upper limit.</summary>
    public float value
    {
        get => _value;
        set
        {
            float shown = value < 0f ? 0f : value;
            var scale = hpScale;
            if (gage != null) gage.LocalScale = new Vector3(shown, scale.Y, scale.Z);
            _value = shown;
            if (useGageColorChange && bs_gageColor != null) bs_gageColor.fillAmount = value;
        }
    }

    public void SetValue(int current, int max) => value = Share(current, max);

    public void SetValue(long current, long max) => value = Share(current, max);

    /// <summary>The elapsed share of a duration given by its remaining seconds.</summary>
    public void SetTimeValue(long leftSec, long totalSec) => value = Share(totalSec - leftSec, totalSec);

    /// <summary>The remaining share of a duration given by its elapsed seconds.</summary>
    public void SetSecValue(float passedSec, float totlaSec) => value = totlaSec > 0f ? (totlaSec - passedSec) / totlaSec : 0f;

    /// <summary>Sets the bar's horizontal scale directly.</summary>
    public void hpSize(float x)
    {
        if (gage == null) return;
        var scale = gage.LocalScale;
        gage.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }

    private static float Share(double current, double max) => max > 0 ? (float)(current / max) : 0f;
}
