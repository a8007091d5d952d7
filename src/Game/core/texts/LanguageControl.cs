using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Core;

/// <summary>
/// The language panel, opened from the settings: one button per offered language. Only the languages whose
/// texts are complete get a button, since a missing text shows as nothing rather than another language's.
/// </summary>
public sealed class LanguageControl : UIPanelBack
{
    static LanguageControl() => StaticResets.Register(() => current = null);

    /// <summary>The one language panel.</summary>
    public static LanguageControl? current { get; private set; }

    /// <summary>The language buttons; button i offers the language of value i.</summary>
    public LanguageBtn[] Btns = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the panel above the current one and names each button's language.</summary>
    public void Show()
    {
        ShowUIDrillDown(null);
        for (int i = 0; i < Btns.Length; i++) Btns[i].SetBtn((Local)i);
    }
}
