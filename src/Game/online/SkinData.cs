using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The skin coins, which pay the skin gacha, and the skin tickets, which buy decorations. Each change is
/// announced with the new balance before it is stored, so a handler still reads the old one.
/// </summary>
public class SkinData : DataBase
{
    public const string category = "skinData";
    public const string skinCoinKey = "skinCoin";
    public const string skinTicketKey = "skinTicket";

    private static readonly Saved<int> _skinCoin = Saved.Int(category, skinCoinKey);
    private static readonly Saved<int> _skinTicket = Saved.Int(category, skinTicketKey);

    /// <summary>Before a new skin-coin balance is stored, with that balance.</summary>
    public static event DataIntDelegate? skinCoinChangeEvent;

    /// <summary>Before a new skin-ticket balance is stored, with that balance.</summary>
    public static event DataIntDelegate? skinTicketChangeEvent;

    static SkinData() => StaticResets.Register(() =>
    {
        _skinCoin.Reset();
        _skinTicket.Reset();
        skinCoinChangeEvent = null;
        skinTicketChangeEvent = null;
    });

    /// <summary>The skin-coin balance.</summary>
    public static int skinCoin
    {
        get => _skinCoin.Value;
        set
        {
            skinCoinChangeEvent?.Invoke(value);
            _skinCoin.Value = value;
        }
    }

    /// <summary>The skin-ticket balance.</summary>
    public static int skinTicket
    {
        get => _skinTicket.Value;
        set
        {
            skinTicketChangeEvent?.Invoke(value);
            _skinTicket.Value = value;
        }
    }

    /// <summary>Whether the player holds at least that many skin tickets.</summary>
    public static bool CheckSkinTicket(int count) => skinTicket >= count;

    /// <summary>Spends skin tickets without a check: callers ask <see cref="CheckSkinTicket"/> first.</summary>
    public static void UseSkinTicket(int count) => skinTicket -= count;

    /// <summary>Adds skin tickets.</summary>
    public static void AddSkinTicket(int count) => skinTicket += count;

    /// <summary>Adds skin coins.</summary>
    public static void AddSkinCoin(int count) => skinCoin += count;
}
