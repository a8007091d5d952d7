using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The antique screen of the bottom bar.</summary>
public partial class AntiqueControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static AntiqueControl? current;

    /// <summary>A relic kind whose level changed.</summary>
    public delegate void AntiqueLvChangeDelegate(antique kind);

    /// <summary>Raised with the relic kind after its level changes; followers never unsubscribe.</summary>
    public static event AntiqueLvChangeDelegate? antiqueLvChangeEvent;

    static AntiqueControl() => StaticResets.Register(() =>
    {
        current = null;
        antiqueLvChangeEvent = null;
    });

    /// <summary>The relic kind's effect value: its base effect times its level, 0 while no relic is owned.</summary>
    public virtual int getEffectValue(antique kind) => 0;

    /// <summary>The relic's effect value of the scene's antique screen, 0 while there is none.</summary>
    public static int effectValue(antique kind) => current?.getEffectValue(kind) ?? 0;

    /// <summary>origin plus the relic's percent of it, rounded up; the product in single precision.</summary>
    public static long addedValueWithPercent(antique kind, long origin) =>
        origin + (long)MathF.Ceiling((float)origin * (float)effectValue(kind) / 100f);

    /// <summary>origin lowered by the relic's percent of it, the cut truncated; the product in single precision.</summary>
    public static long reduceValueWithPercent(antique kind, long origin) =>
        origin - (long)((float)origin * (float)effectValue(kind) / 100f);

    /// <summary>
    /// <paramref name="origin"/> raised by the kind's effect in percent, the raise rounded up (single precision); 0 stays 0.
    /// </summary>
    public static int addedValueWithPercent(antique kind, int origin)
    {
        if (origin == 0) return 0;
        int effect = current?.getEffectValue(kind) ?? 0;
        float raise = (float)((float)origin * (float)((float)effect * 0.01f));
        return unchecked(origin + (int)MathF.Ceiling(raise));
    }

    /// <summary>Raises <see cref="antiqueLvChangeEvent"/> for a kind whose level changed.</summary>
    protected static void raiseAntiqueLvChange(antique kind) => antiqueLvChangeEvent?.Invoke(kind);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void ShowAntiqueView() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void HideUI() => CloseScreen();
}
