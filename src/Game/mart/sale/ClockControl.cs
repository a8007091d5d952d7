using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>The sale's digit clock: four digit places showing minutes and seconds, leading minute places left empty.</summary>
public class ClockControl : Component
{
    /// <summary>The one clock of the scene; its digit pictures also serve <see cref="DigiNum"/>.</summary>
    public static ClockControl? current;

    /// <summary>The most the four places show: 99:59.</summary>
    public const int MaxSec = 99 * 60 + 59;

    static ClockControl() => StaticResets.Register(() => current = null);

    /// <summary>The ten digit pictures 0..9 by index.</summary>
    public string[] numberSprites = [];

    /// <summary>Tens of minutes.</summary>
    public UISprite? min1Image;

    /// <summary>Minutes.</summary>
    public UISprite? min2Image;

    /// <summary>Tens of seconds.</summary>
    public UISprite? sec1Image;

    /// <summary>Seconds.</summary>
    public UISprite? sec2Image;

    /// <summary>The sale plate the clock sits on; scene data only.</summary>
    public GameObject? SaleObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// Shows <paramref name="timeSec"/> as minutes and seconds, e.g. 605 as 1 0 0 5 and 45 as _ _ 4 5. Times
    /// outside what four places hold (an end time from a clock set back, or a damaged save) show as 0:00 or 99:59.
    /// </summary>
    public void SetSec(int timeSec)
    {
        timeSec = Math.Clamp(timeSec, 0, MaxSec);
        int m = timeSec / 60, s = timeSec % 60;
        SetDigit(min1Image, timeSec >= 600 ? m / 10 : -1);
        SetDigit(min2Image, m >= 1 ? m % 10 : -1);
        SetDigit(sec1Image, s / 10);
        SetDigit(sec2Image, s % 10);
    }

    /// <summary>Shows <paramref name="digit"/> in <paramref name="place"/>, or leaves the place empty for −1.</summary>
    internal void SetDigit(UISprite? place, int digit)
    {
        if (place == null) return;
        place.Enabled = digit >= 0;
        if (digit >= 0) place.SpriteName = numberSprites[digit];
    }
}
