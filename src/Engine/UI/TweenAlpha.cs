namespace RizurMart.Engine.UI;

/// <summary>Tweens the alpha of the object's widget, or of its panel when the object has no widget.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void Apply(float eased)
    {
        float alpha = From + (To - From) * eased;
        if (GameObject.GetComponent<UIWidget>() is { } widget) widget.Alpha = alpha;
        else if (GameObject.GetComponent<UIPanel>() is { } panel) panel.Alpha = alpha;
    }
}
