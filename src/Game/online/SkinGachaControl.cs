using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The skin gacha part of the summon tab, opened and closed with the tab. Until the skin gacha has its
/// prices and draws, opening and closing change nothing and the end of a skin reveal only frees the back key.
/// </summary>
public class SkinGachaControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static SkinGachaControl? current;

    static SkinGachaControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The tab opened.</summary>
    public void Show() { }

    /// <summary>The tab closed.</summary>
    public void hide() { }

    /// <summary>The skin reveal ended: the back key works again.</summary>
    public void ShowAllGachaObject() => UIPanelControl.NowBackBtnRestrict = false;
}
