using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>A boss's sphere gauge: the stock as a bar with its count or percent, and the recharge's fill.</summary>
public class InfernoSphereUI : Component
{
    public UIProgressBar? gage;
    /// <summary>The recharge progress; may be absent.</summary>
    public UIBasicSprite? timerImage;
    public GKLabel? sphereCountLabel;
    /// <summary>Shows a percentage instead of "current / max".</summary>
    public bool percent;
    /// <summary>The stock is full; the recharge fill then stays whole.</summary>
    public bool isMax;

    private readonly GKStringBuilder _sb = new();

    /// <summary>Shows <paramref name="current"/> of <paramref name="max"/> spheres.</summary>
    public virtual void SetCount(int current, int max)
    {
        float fill = max > 0 ? (float)current / max : 0f;
        if (gage != null) gage.Value = fill;
        if (sphereCountLabel != null)
        {
            sphereCountLabel.text = percent
                ? _sb.apend(((int)(float)(fill * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture), " %")
                : _sb.apend(current.ToString(System.Globalization.CultureInfo.InvariantCulture), " / ",
                    max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        isMax = fill == 1f;
        if (isMax && timerImage != null) timerImage.FillAmount = 1f;
    }

    /// <summary>
    /// Leaves the gauge as it is: whether it shows a percentage is settled when the gauge is built
    /// (<see cref="percent"/>), and <see cref="SetCount"/> writes the numbers either way.
    /// </summary>
    public void setPercent(int current, int max)
    {
    }

    /// <summary>The recharge progress, 0 to 1; whole while the stock is full.</summary>
    public void setTimer(float fill)
    {
        if (timerImage != null) timerImage.FillAmount = isMax ? 1f : fill;
    }
}
