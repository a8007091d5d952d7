using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// Short notices in a few fixed slots: a toast takes the first free slot for 2.5 s of game time, and is dropped
/// without a sound when every slot is busy.
/// </summary>
public class UIToastMessage : Component
{
    /// <summary>The one toast owner of the scene.</summary>
    public static UIToastMessage? current;

    static UIToastMessage() => StaticResets.Register(() => current = null);

    /// <summary>The slots; a slot is free while its object is inactive.</summary>
    public UIToastMessageObject[] toastObjects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows <paramref name="Text"/> in the first free slot, with the sound of a notice.</summary>
    public static void ShowMessage(string Text)
    {
        if (current == null) return;
        foreach (var slot in current.toastObjects)
        {
            if (slot.GameObject.ActiveInHierarchy) continue;
            slot.GameObject.SetActive(true);
            slot.ShowMessage(Text);
            AudioSourcePool.AudioPlay(SfxEffect.newQuest);
            return;
        }
    }

    public static void NotEnoughGold() => ShowDefaults(TextUnit.defaults.notEnoughGold);

    public static void NotEnoughHeroSoul() => ShowDefaults(TextUnit.defaults.notEnoughSoul);

    public static void NotEnoughFairystone() => ShowDefaults(TextUnit.defaults.notEnoughFairy);

    public static void NotEnoughSkinTicket() => ShowDefaults(TextUnit.defaults.notEnoughSkinTicket);

    private static void ShowDefaults(TextUnit.defaults key) => ShowMessage(TextUnit.GetText(StringFileName.defaults, key));
}
