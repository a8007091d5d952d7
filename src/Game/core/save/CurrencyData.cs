
namespace RizurMart.Core;

/// <summary>
/// The wallet: gold, hero souls, fairystones and EXP marbles. Every sale, reward and purchase goes through
/// its add, reduce and check operations; a purchase pays with a reduce that answers false when short
/// (<see cref="trySpendGold"/> for gold), and the caller shows the shortfall.
/// </summary>
public class CurrencyData : DataBase
{
    public const string category = "currency_data";
    public const string goldKey = "gold";
    public const string heroSoulKey = "heroSoul";
    public const string fairystoneKey = "fairystone";
    public const string expMarbleKey = "expMarble";

    /// <summary>The currencies a price is given in.</summary>
    public enum CurrencyType { gold = 0, fairystone = 1, herosoul = 2 }

    private static readonly Saved<long> _gold = Saved.Long(category, goldKey);
    private static readonly Saved<int> _herosoul = Saved.Int(category, heroSoulKey, static stored => Math.Max(0, stored));
    private static readonly Saved<int> _fairystone = Saved.Int(category, fairystoneKey);
    private static readonly Saved<int> _expMarble = Saved.Int(category, expMarbleKey);

    /// <summary>After every add or reduce of gold, with the new total.</summary>
    public static event DataLongDelegate? GoldValueChangeEvent;

    /// <summary>After every add of gold, with the amount added.</summary>
    public static event DataLongDelegate? GoldAddEvent;

    /// <summary>After every add and every successful reduce of hero souls, with the new count.</summary>
    public static event DataIntDelegate? HeroSoulValueChangeEvent;

    /// <summary>After every add and every successful reduce of fairystones, with the new count.</summary>
    public static event DataIntDelegate? FairyStoneValueChangeEvent;

    /// <summary>On every change of EXP marbles, with the new count, before it is written.</summary>
    public static event DataIntDelegate? expMarbleValueChangeEvent;

    /// <summary>The gold; not clamped, so it goes below 0 only when a caller reduces more than it holds.</summary>
    public static long gold
    {
        get => _gold.Value;
        set => _gold.Value = value;
    }

    /// <summary>The hero souls, never below 0 (also when a negative value was stored).</summary>
    public static int herosoul
    {
        get => _herosoul.Value;
        set => _herosoul.Value = Math.Max(0, value);
    }

    /// <summary>The fairystones, never stored below 0.</summary>
    public static int fairystone
    {
        get => _fairystone.Value;
        set => _fairystone.Value = Math.Max(0, value);
    }

    /// <summary>The EXP marbles; every change raises its event before the write.</summary>
    public static int expMarble
    {
        get => _expMarble.Value;
        set => _expMarble.Set(value, static count => expMarbleValueChangeEvent?.Invoke(count));
    }

    /// <summary>
    /// Adds gold, reports the amount as "gold_collect" quest progress, then raises the total and amount events.
    /// The report is a 32-bit number: an amount beyond that range reports the range's end rather than wrapping
    /// round to a value that would lower the progress.
    /// </summary>
    public static void addGold(long amount)
    {
        gold = gold + amount;
        CoreHooks.addQuestValue?.Invoke(questSort.gold_collect, (int)Math.Clamp(amount, int.MinValue, int.MaxValue));
        GoldValueChangeEvent?.Invoke(gold);
        GoldAddEvent?.Invoke(amount);
    }

    /// <summary>Takes gold without a check, so the gold may go below 0; a purchase pays with <see cref="trySpendGold"/>.</summary>
    public static void reduceGold(long amount)
    {
        gold = gold - amount;
        GoldValueChangeEvent?.Invoke(gold);
    }

    /// <summary>Whether the gold covers the amount.</summary>
    public static bool checkGold(long amount) => gold >= amount;

    /// <summary>
    /// Pays with gold: takes the amount and raises the total event when the gold covers it; false and no change
    /// otherwise. Every purchase pays through here, so a second tap cannot take what the first already spent.
    /// </summary>
    public static bool trySpendGold(long amount)
    {
        if (!checkGold(amount)) return false;
        reduceGold(amount);
        return true;
    }

    /// <summary>Adds hero souls (the stored value never below 0), then raises the event.</summary>
    public static void addHeroSoul(int amount)
    {
        herosoul = herosoul + amount;
        HeroSoulValueChangeEvent?.Invoke(herosoul);
    }

    /// <summary>Takes hero souls when enough are held; false and no change otherwise.</summary>
    public static bool reduceHeroSoul(int amount)
    {
        if (herosoul < amount) return false;
        herosoul = herosoul - amount;
        HeroSoulValueChangeEvent?.Invoke(herosoul);
        return true;
    }

    /// <summary>Whether the hero souls cover the amount.</summary>
    public static bool checkHeroSoul(int amount) => herosoul >= amount;

    /// <summary>
    /// Requests a throttled save first, so the device copy holds the amount from before the change, then adds
    /// fairystones (never below 0) and raises the event.
    /// </summary>
    public static void addFairystone(int amount)
    {
        SaveData.Save();
        fairystone = fairystone + amount;
        FairyStoneValueChangeEvent?.Invoke(fairystone);
    }

    /// <summary>Requests a throttled save first, then takes fairystones when enough are held; false and no change otherwise.</summary>
    public static bool reduceFairystone(int amount)
    {
        SaveData.Save();
        if (fairystone < amount) return false;
        fairystone = fairystone - amount;
        FairyStoneValueChangeEvent?.Invoke(fairystone);
        return true;
    }

    /// <summary>Whether the fairystones cover the amount.</summary>
    public static bool checkFairystone(int amount) => fairystone >= amount;

    /// <summary>Adds EXP marbles.</summary>
    public static void addExpMarble(int count) => expMarble = expMarble + count;

    /// <summary>Takes EXP marbles when enough are held; nothing otherwise.</summary>
    public static void reduceExpMarble(int count)
    {
        if (expMarble - count >= 0) expMarble = expMarble - count;
    }

    /// <summary>Uses one EXP marble and runs the action; false when none is held.</summary>
    public static bool checkAndUseExpMarble(Action action)
    {
        if (expMarble <= 0) return false;
        reduceExpMarble(1);
        action();
        return true;
    }

    /// <summary>The level reached by using marbles for the EXP; always 0.</summary>
    public static int getLvWithUseMarble(int exp) => 0;

    /// <summary>In developer mode only: sets the gold without an event.</summary>
    public static void SetGoldForTest(long amount)
    {
        if (GameControl.isDevMode) gold = amount;
    }

    /// <summary>In developer mode only: sets the hero souls without an event.</summary>
    public static void SetHeroSoulForTest(int amount)
    {
        if (GameControl.isDevMode) herosoul = amount;
    }

    /// <summary>In developer mode only: sets the fairystones without an event.</summary>
    public static void SetFairyStoneForTest(int amount)
    {
        if (GameControl.isDevMode) fairystone = amount;
    }

    /// <summary>Sets the EXP marbles, with the event, in any mode.</summary>
    public static void SetExpMableCountForDevelop(int count) => expMarble = count;

    static CurrencyData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        _gold.Reset();
        _herosoul.Reset();
        _fairystone.Reset();
        _expMarble.Reset();
        GoldValueChangeEvent = null;
        GoldAddEvent = null;
        HeroSoulValueChangeEvent = null;
        FairyStoneValueChangeEvent = null;
        expMarbleValueChangeEvent = null;
    }
}
