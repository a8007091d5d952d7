using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>Tweens the colour (alpha included) of the object's widget, or of its sprite renderer.</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override void Apply(float eased)
    {
        var color = Color.Lerp(From, To, eased);
        if (GameObject.GetComponent<UIWidget>() is { } widget) widget.Color = color;
        else if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = color;
    }
}
