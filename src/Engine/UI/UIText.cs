namespace RizurMart.Engine.UI;

/// <summary>The engine's own UI text: a label that counts as engine UI for the pointer-over-engine-UI test.</summary>
public sealed class UIText : UILabel
{
    public UIText() => IsEngineUI = true;
}
