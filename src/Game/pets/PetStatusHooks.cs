using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Pets;

/// <summary>
/// What the status screens ask of the pet tab and the boss pet-slot screens. Set when the pet tab is built;
/// until then a call does nothing (no pictures, unequip through the boss record), so the screens run alone.
/// </summary>
public static class PetStatusHooks
{
    /// <summary>The picture of a pet at a stage (0 to 4).</summary>
    public static Func<int, PetSavedData, Sprite?>? getPetImage;

    /// <summary>The grade star (atlas, sprite name) of a grade 1 to 5.</summary>
    public static Func<int, (string atlas, string name)>? gradeStar;

    /// <summary>Switches the pet tab's cover above its grid on or off.</summary>
    public static Action<bool>? setUpperUI;

    /// <summary>Opens the boss chooser for the pet.</summary>
    public static Action<PetSavedData>? showBosses;

    /// <summary>Closes the boss chooser when it is shown.</summary>
    public static Action? hideBossChooser;

    /// <summary>Takes the pet out of its boss's slot through the pet-slot screen when it shows that boss; false when it does not.</summary>
    public static Func<PetSavedData, bool>? unEquipThroughSlotScreen;

    /// <summary>Redraws the pet grid and the boss strip after a change.</summary>
    public static Action? reloadGrid;

    /// <summary>Redraws the boss pet-slot screen when it holds the boss.</summary>
    public static Action<Boss>? showBossDataIfShown;

    static PetStatusHooks() => StaticResets.Register(static () =>
    {
        getPetImage = null;
        gradeStar = null;
        setUpperUI = null;
        showBosses = null;
        hideBossChooser = null;
        unEquipThroughSlotScreen = null;
        reloadGrid = null;
        showBossDataIfShown = null;
    });
}
