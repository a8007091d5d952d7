using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>A toolkit label showing a plain or localized text that follows the language.</summary>
public class GKLabel : LocalizedText
{
    /// <summary>The toolkit label on the same object.</summary>
    public UILabel? label => Label;

    protected override UILabel? FindLabel() => GameObject.GetComponent<UILabel>();
}
