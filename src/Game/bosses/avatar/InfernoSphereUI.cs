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

    /// <summary>Shows <paramref name="current"/> of <paramref name="max"/> spheres.</summary>
    public virtual void SetCount(int current, int max)
    {
        float fill = max > 0 ? (float)current / max : 0f;
        if (gage != null) gage.Value = fill;
        if (sphereCountLabel != null)
        {
            // Written into a buffer: the count changes with every sphere recharged.
            if (percent)
            {
                Span<char> shown = stackalloc char[16];
                ((int)(float)(fill * 100f)).TryFormat(shown, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
                " %".CopyTo(shown[length..]);
                sphereCountLabel.SetChars(shown[..(length + 2)]);
            }
            else
            {
                sphereCountLabel.SetCountOf(current, max);
            }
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
