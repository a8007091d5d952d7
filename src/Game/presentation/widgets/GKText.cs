using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>An engine UI text showing a plain or localized text that follows the language.</summary>
public class GKText : LocalizedText
{
    /// <summary>The engine UI text on the same object.</summary>
    public UIText? label => Label as UIText;

    protected override UILabel? FindLabel() => GameObject.GetComponent<UIText>();
}
