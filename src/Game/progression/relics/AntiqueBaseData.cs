using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The relic draws of the whole game: how many were bought, the drawn relic paid for and not yet granted, and
/// how many remain of the collection (the highest levels of all kinds added up).
/// </summary>
public static class AntiqueBaseData
{
    public const string category = "antiqueBaseData";
    public const string purchaseCountKey = "purchaseCount";
    public const string tempSavedAntiqueKey = "tempSavedAntique";

    private static readonly Saved<int> _purchaseCount = Saved.Int(category, purchaseCountKey);
    private static readonly Saved<string> _tempSavedAntique = Saved.Text(category, tempSavedAntiqueKey);
    private static int _totalAntiqueCount = -1;

    static AntiqueBaseData() => StaticResets.Register(static () =>
    {
        _purchaseCount.Reset();
        _tempSavedAntique.Reset();
        _totalAntiqueCount = -1;
    });

    /// <summary>Draws bought so far.</summary>
    public static int purchaseCount
    {
        get => _purchaseCount.Value;
        set => _purchaseCount.Value = value;
    }

    /// <summary>The kind name of the relic drawn and paid for but not yet granted; the empty text when none.</summary>
    public static string tempSavedAntique
    {
        get => _tempSavedAntique.Value;
        set => _tempSavedAntique.Value = value;
    }

    /// <summary>Draws of the whole collection: every kind from level 0 to its highest.</summary>
    public static int totalAntiqueCount
    {
        get
        {
            if (_totalAntiqueCount < 0)
            {
                int sum = 0;
                foreach (antique kind in Enum.GetValues<antique>()) sum += FormulaData.AntiqueMaxLv(kind);
                _totalAntiqueCount = sum;
            }
            return _totalAntiqueCount;
        }
    }

    /// <summary>Draws still to come.</summary>
    public static int RemainCount => totalAntiqueCount - purchaseCount;

    /// <summary>Whether any draw remains.</summary>
    public static bool checkRemainAntiqueCount() => RemainCount > 0;
}
