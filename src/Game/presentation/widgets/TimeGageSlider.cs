using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>A slider gauge on the engine's own UI with a time or percent text and its shadow.</summary>
public class TimeGageSlider : Component
{
    public UISlider? Gage;
    public GKText? TimeText;
    public GKText? TimeTextShadow;
    public readonly GKStringBuilder sb = new();
    /// <summary>The shipping-rate caption, resolved on first use.</summary>
    public string? shipingRateStr;

    /// <summary>The slider's value.</summary>
    public float value => Gage?.Value ?? 0f;

    public void SetEachValue(float val, string timeStr)
    {
        if (Gage != null) Gage.Value = val;
        SetTexts(timeStr);
    }

    /// <summary>The share as slider and as "caption : n %"; a total of 0 or less shows an empty gauge at 0 %.</summary>
    public void SetIntValue(int currentVal, int totalVal)
    {
        float share = totalVal > 0 ? currentVal / (float)totalVal : 0f;
        if (Gage != null) Gage.Value = share;
        shipingRateStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.shipingRate);
        int percent = (int)(share * 100f);
        SetTexts(sb.apend(shipingRateStr, " : ", percent.ToString(System.Globalization.CultureInfo.InvariantCulture), " %"));
    }

    /// <summary>The time left, in the short duration form; the slider is left as it is.</summary>
    public void SetValue(long currentVal, long totalVal) => SetTexts(NumberFormat.secToStringShort(totalVal - currentVal));

    /// <summary>Does nothing; kept for the callers that pass fractional seconds.</summary>
    public void SetValue(float currentVal, float totalVal) { }

    private void SetTexts(string shown)
    {
        if (TimeText != null) TimeText.text = shown;
        if (TimeTextShadow != null) TimeTextShadow.text = shown;
    }
}
