using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// A scene-editing tool: at the next frame after its trigger is set, it lays out every button of the scene
/// (<see cref="setBtn"/>) or gives every toolkit label of the scene one font (<see cref="setFont"/>), and clears the trigger.
/// </summary>
/// <remarks>Our labels choose their font by slot (0 for every language but Japanese, 1 for Japanese), so the font
/// given is a slot. The engine's own UI texts are not toolkit labels and keep theirs. Only objects that are on count.</remarks>
public class GKBtnBaseValue : Component
{
    /// <summary>Editor trigger: run <see cref="SetBtns"/> at the next frame.</summary>
    public bool setBtn;
    /// <summary>Editor trigger: run <see cref="SetFont"/> at the next frame.</summary>
    public bool setFont;
    /// <summary>The font slot given by <see cref="SetFont"/>.</summary>
    public int font;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (setBtn)
        {
            setBtn = false;
            SetBtns();
        }
        if (setFont)
        {
            setFont = false;
            SetFont();
        }
    }

    /// <summary>Lays out every button of the scene.</summary>
    public void SetBtns()
    {
        foreach (var setter in Scene.FindObjectsOfType<GKBtnSetter>()) setter.SetBtnValue();
    }

    /// <summary>Gives every toolkit label of the scene the font <see cref="font"/>.</summary>
    public void SetFont()
    {
        foreach (var label in Scene.FindObjectsOfType<UILabel>())
            if (label is not UIText) label.FontSlot = font;
    }
}
