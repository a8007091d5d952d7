using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>
/// One relic kind's level and effect value. The level is kept at ("AntiqueCellData", kind name, "lv") and read
/// at its first use; the effect value (base value per level times the level) is computed at its first read
/// after that and again by <see cref="LvUp"/>.
/// </summary>
public sealed class AntiqueData : DataBase
{
    public const string category = "AntiqueCellData";
    public const string lvKey = "lv";

    /// <summary>The kind of this record, fixed when the scene is made.</summary>
    public antique _antique;

    private Saved<int>? _lv;
    private int _effectValue = -1;

    private Saved<int> Lv => _lv ??= Saved.Int(category, _antique.ToString(), lvKey);

    /// <summary>The level, 0 while the relic is not owned; a write goes to the save document at once.</summary>
    public int lv
    {
        get => Lv.Value;
        set => Lv.Value = value;
    }

    /// <summary>The kind has reached its highest level.</summary>
    public bool isMaxLv => lv >= FormulaData.AntiqueMaxLv(_antique);

    /// <summary>Base value per level times the level.</summary>
    public int EffectValue
    {
        get
        {
            if (_effectValue < 0) _effectValue = FormulaData.AntiqueEffectBaseValue(_antique) * lv;
            return _effectValue;
        }
    }

    /// <summary>
    /// One level more, unless the kind is at its highest level: stored, counted as a completed relic when it
    /// reaches the top, the effect value recomputed, and the level change announced to every follower.
    /// </summary>
    public void LvUp()
    {
        if (isMaxLv) return;
        int newLv = lv + 1;
        lv = newLv;
        if (newLv == FormulaData.AntiqueMaxLv(_antique)) StatisticsData.maxLvAntiqueCount += 1;
        _effectValue = FormulaData.AntiqueEffectBaseValue(_antique) * newLv;
        AntiqueControl.current?.AntiqueLvChange(_antique);
    }
}
