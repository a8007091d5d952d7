using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// The bottom menu bar: seven toggles in one group, each opening and closing one large screen. The bar counts as
/// shown while one of its screens is open, and the back key closes it then.
/// </summary>
public class BottomUIControl : Component
{
    /// <summary>The owners of the bar's screens; the value indexes <see cref="btns"/>.</summary>
    public enum BottomOwner
    {
        boss = 0,
        clerk = 1,
        item = 2,
        pet = 3,
        gacha = 4,
        antique = 5,
        shop = 6,
    }

    /// <summary>The one bottom bar of the scene.</summary>
    public static BottomUIControl? current;

    static BottomUIControl() => StaticResets.Register(() => current = null);

    /// <summary>The seven buttons, indexed by their owner's value.</summary>
    public BottomButton?[] btns = new BottomButton?[7];
    /// <summary>A bottom screen is open.</summary>
    public bool nowShow;
    /// <summary>The owner last opened.</summary>
    public BottomOwner currentOwner;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Closes every panel and opens the owner's screen.</summary>
    public void ShowBottomOwner(BottomOwner owner)
    {
        UIPanelControl.current?.HideAllUIPanelBack();
        nowShow = true;
        SetToggle(owner, true);
        ActiveUI(owner);
    }

    /// <summary>Closes the owner's screen.</summary>
    public void HideBottomOwner(BottomOwner owner)
    {
        nowShow = false;
        SetToggle(owner, false);
        DeactiveUI(owner);
    }

    /// <summary>Opens the owner's screen; a banned account gets the ban notice instead of the egg summon and the store.</summary>
    public void ActiveUI(BottomOwner owner)
    {
        currentOwner = owner;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (owner is BottomOwner.gacha or BottomOwner.shop && GameData.isBan) PopUp.AbnomalPlayer();
        else PresentationHooks.showBottomScreen?.Invoke(owner);
    }

    /// <summary>Closes the owner's screen.</summary>
    public void DeactiveUI(BottomOwner owner) => PresentationHooks.hideBottomScreen?.Invoke(owner);

    /// <summary>
    /// Turns every toggle off, in order. From outside a toggle handler this raises the handler of the one that
    /// was on, which closes its screen.
    /// </summary>
    public void HideAll()
    {
        foreach (var button in btns)
            if (button?.toggle != null) button.toggle.Value = false;
        nowShow = false;
    }

    /// <summary>Marks the bar hidden.</summary>
    public void Hide() => nowShow = false;

    private void SetToggle(BottomOwner owner, bool on)
    {
        if (btns[(int)owner]?.toggle is { } toggle) toggle.Value = on;
    }
}
