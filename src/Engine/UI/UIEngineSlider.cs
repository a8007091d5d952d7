namespace RizurMart.Engine.UI;

/// <summary>The engine's own UI slider: its bar widget counts as engine UI for the pointer-over-engine-UI test.</summary>
public sealed class UIEngineSlider : UISlider
{
    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (GameObject.GetComponent<UIWidget>() is { } bar) bar.IsEngineUI = true;
    }
}
