using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The older clerk record: the deployed-clerk index of the counter-list panel and the clerk level shared by
/// the offline sales and the speed-up panel.
/// </summary>
public class ClerkData : DataBase
{
    public const string category = "ClerkData";
    public const string ownClerksKey = "ownClerks";
    public const string clerkLvKey = "clerkLv_key";

    private static readonly Saved<int> _ownClerk = Saved.Int(category, ownClerksKey);

    private static readonly Saved<int> _clerkLv = Saved.Int(category, clerkLvKey, static stored =>
    {
        if (stored != 0) return stored;
        SaveData.setInt(category, clerkLvKey, 1);
        return 1;
    });

    static ClerkData() => StaticResets.Register(static () =>
    {
        _ownClerk.Reset();
        _clerkLv.Reset();
    });

    /// <summary>The deployed-clerk index (0 when none is saved); a write refreshes the counter-list panel's counter count.</summary>
    public static int ownClerk
    {
        get => _ownClerk.Value;
        set => _ownClerk.Set(value, static _ => CounterScrollView.current?.SetCountersCount());
    }

    /// <summary>The shared clerk level (1 on a new save, stored at once), never stored above <see cref="FormulaData.MartClerkMaxLv"/>.</summary>
    public static int clerkLv
    {
        get => _clerkLv.Value;
        set => _clerkLv.Value = Math.Min(value, FormulaData.MartClerkMaxLv);
    }
}
