namespace RizurMart.Core;

/// <summary>The economy: mart and clerks, goods and storage, selling boosts, decorations, trade vessel, store, antiques.</summary>
public static partial class FormulaData
{
    public const int ClerkMaxNum = 75;
    public const int sClerkCount = 25;
    public const int counterMax = 5;
    public const int MartClerkMaxLv = 4;
    public const int buyItemCountMin = 1;
    public const int priceDoubleAdInterval = 7200;
    public const int priceDouble20 = 1200;
    public const int priceDouble60 = 3600;
    public const int priceDouble120 = 7200;
    public const int priceDouble20Fairystone = 100;
    public const int priceDouble60Fairystone = 200;
    public const int priceDouble120Fairystone = 300;
    public const int clerkSpeedUpAdInterval = 7200;
    public const int clerkSpeedUp30minFairystone = 100;
    public const int clerkSpeedUp60minFairystone = 200;
    public const int clerkSpeedUp3hourFairystone = 500;
    public const float notAccessSellTimeAdded = 10.0f;
    /// <summary>The longest time away that offline sales pay for: 3 days, in seconds.</summary>
    public const int notAccessSellTimeMaxDuration = 259200;
    /// <summary>The shortest time away that offline sales pay for, in seconds.</summary>
    public const int notAccessSellTimeMinDuration = 360;
    public const int tradeRewardFairystone = 50;
    public const int tradeRewardSkinCoinCount = 3;
    /// <summary>The share of gold in what a hero carries.</summary>
    public const float heroBelongingGoldPer = 0.3f;
    /// <summary>The first-play goods granted per item.</summary>
    public const int FirstItemCount = 100;
    public const int saleTime = 60;
    public const int saleCoolTime = 180;
    /// <summary>The multiplier of a customer's wanted count during a sale.</summary>
    public const float saleItemCountIncrease = 2.0f;
    public const int dailyQuestOneBossHeroCount = 3;
    public const int dailyQuestTotalBossHeroCount = 2;
    public const int dailyQuestBossHealCount = 20;
    public const int dailyQuestInfernoSphereValue = 3;
    public const int dailyQuestSellCount = 100;
    public const int dailyQuestGetGold = 100;
    public const int dailyQuestRewardFairystone = 30;
    public const int dailyQuestRewardHeroSoul = 5;
    public const int dailyQuestRewardPetCoin = 1;
    public const int AddedAvaliableMaxLv = 2;
    public const int SkincoinAddRewardDuration = 3600;
    public const int SkinCoinMaxCountPerDay = 15;
    public const int SkinGachaFairystoneAmount = 100;
    public const int SkinGacha12FariystoneAmount = 1000;
    /// <summary>The share of a duplicate skin's value returned as skin tickets.</summary>
    public const float ticketValueOnGetRate = 0.2f;
    public const int fairystoneAdGetCount = 20;

    private const string clerkAvaliableMartLvColumn = "avaliableMartLv";

    // The "avaliableMartLv" cell of a 0-based row of the clerk table; a missing row or cell reads 0, which
    // makes that clerk's price 0 rather than stopping the hire.
    private static int ReadClerkAvaliableMartLv(int row)
    {
        var table = StaticData.getData(FileName.clerkData).AsArray();
        if (row < 0 || row >= table.Count) return 0;
        string? cell = table[row]?[clerkAvaliableMartLvColumn]?.ToString();
        return int.TryParse(cell, out int value) ? value : 0;
    }

    // Mart and clerks

    /// <summary>The counters of the mart at a level.</summary>
    public static int counterCount(int martLv)
    {
        if (martLv < 3) return 1;
        if (martLv < 5) return 2;
        if (martLv < 7) return 3;
        if (martLv == 7) return 4;
        return 5;
    }

    /// <summary>The counters the counter list may activate: 25 at level 8, otherwise three per level.</summary>
    public static int canActiveCounterCount(int martLv) => martLv == 8 ? 25 : 3 * martLv;

    /// <summary>The gold for hiring the next clerk, from the clerk table's row of the clerks owned minus one (0-based).</summary>
    public static int getNewClerkPrice(int ownedClerkCount)
    {
        int m = ownedClerkCount - 1;
        if (m < 0) m = 0;
        int a = ReadClerkAvaliableMartLv(m);
        return unchecked(m * a * a * 10000);
    }

    /// <summary>The seconds per sale of a clerk level.</summary>
    public static int MartSellTime(int clerkLv) => 6 - clerkLv;

    /// <summary>The fairystones of a clerk upgrade.</summary>
    public static int MartClerkUpgradeFairystone(int clerkLv) => unchecked(1000 * clerkLv);

    /// <summary>The gold for deploying a clerk; the mart level plays no part.</summary>
    public static int ClerkDeployGoldAmount(int clerkId, int martLv)
    {
        float scaled = (float)((float)clerkId * 1.2f);
        float product = (float)((float)((float)(scaled * scaled) * 1000f) * (float)(clerkId / 3 + 1));
        return (int)product;
    }

    /// <summary>The most goods one customer may buy at a mart level.</summary>
    public static int buyItemCountMax(int martLv)
    {
        float half = (float)((float)((float)martLv * (float)martLv) * 0.5f);
        return unchecked((int)MathF.Ceiling(half) + 4 * martLv);
    }

    /// <summary>The gift boxes granted with a mart upgrade to a level.</summary>
    public static int UpgradeGiftBoxCount(int martLv) => unchecked(5 * martLv - 5);

    /// <summary>The fairystones that finish a wait at once: one per started minute.</summary>
    public static int FairyStonePerSec(int seconds) => (int)MathF.Ceiling((float)((float)seconds / 60f));

    /// <summary>The units one counter sold while the game was away.</summary>
    public static int notAccessSellItemCount(int clerkLv, int seconds)
    {
        int minutes = (int)(float)((float)seconds / 60f);
        return unchecked(minutes * (clerkLv + martLvSource()));
    }

    // Goods, prices and storage

    /// <summary>The gold a customer brings at a raid stage.</summary>
    public static int heroesGoldAmount(int stage) => unchecked(50 * stage + 100);

    /// <summary>The gold value of each hero at a raid stage.</summary>
    public static int heroGoldValueEach(int stage) => unchecked(50 * stage + 100);

    /// <summary>The percent chance that a hero carries its boss's regional good.</summary>
    public static int HeroRegionalItemRatePercent(bool inDungeon) => inDungeon ? 40 : 20;

    /// <summary>The percent chance that a hero without its boss's regional good carries one of any region.</summary>
    public static int EveryRegionItemRate() => 20;

    /// <summary>The storage capacity of a storage level.</summary>
    public static int StorageSize(int storageLv)
    {
        int basis = unchecked(storageLv * (storageLv + 300) + 300);
        return unchecked((int)(float)((float)basis * 0.1f) * 10);
    }

    /// <summary>
    /// The gold for the next storage level. Computed in 64-bit: in 32-bit the price turns negative beyond
    /// level 4634, and a negative price would pay the player for upgrading.
    /// </summary>
    public static long StorageUpgradeAmount(int storageLv) => 100L * storageLv * (storageLv - 1) + 1000;

    // Decorations

    /// <summary>The decorations that may stand in the mart at a level.</summary>
    public static int BaseDecoCountWithMartLv(int martLv) => unchecked(8 * martLv);

    /// <summary>The fairystones to expand the mart area from an expansion level.</summary>
    public static int ExpandMartFairystoneAmount(int expandLv) => expandLv == 0 ? 2000 : 5000;

    // Trade vessel

    /// <summary>The units of a good the vessel asks for, by the good's cost and the current raid stage.</summary>
    public static int tradeItemCount(int cost)
    {
        int budget = unchecked(7500 * currentRaidSource() + 15000);
        return (int)(float)((float)budget / (float)cost);
    }

    /// <summary>The kinds of goods the vessel asks for at the current mart level.</summary>
    public static int tradeItemSortCount()
    {
        int martLv = martLvSource();
        if (martLv < 3) return 3;
        if (martLv < 5) return 4;
        if (martLv < 7) return 5;
        return 6;
    }

    /// <summary>
    /// The gold a trade pays for its goods' total cost, in 64 bits: six goods at a high raid stage would
    /// wrap a 32-bit sum to a negative payment, which would take gold away.
    /// </summary>
    public static long tradeItemGoldCost(long totalCost) => 10L * totalCost;

    /// <summary>The gift boxes of a trade reward: the current mart level.</summary>
    public static int tradeRewardGiftBox() => martLvSource();

    /// <summary>The hero souls of a trade reward.</summary>
    public static int tradeRewardHerosoul() => 5;

    /// <summary>The seconds the vessel stays docked; a developer switch may replace them.</summary>
    public static int tradeVesselLeaveTime_sec() =>
        GameControl.isDevMode && GameControl.current!.setVesselLeaveBaseTime ? GameControl.current.vesselLeaveBaseTime_sec : 21600;

    /// <summary>The seconds from the vessel's departure to its next arrival; a developer switch may replace them.</summary>
    public static int nextTradeVesselStartTime_sec() =>
        GameControl.isDevMode && GameControl.current!.setVesselArriveBaseTime ? GameControl.current.vesselArriveBaseTime_sec : 21600;

    /// <summary>The seconds to the vessel's first arrival; a developer switch may replace them.</summary>
    public static int firstTimeTradeVesselStartTime_sec() =>
        GameControl.isDevMode && GameControl.current!.setVesselArriveBaseTimeFirst ? GameControl.current.vesselArriveBaseTimeFirst_sec : 1800;

    // Antiques and achievements

    /// <summary>The base effect per level of a relic kind; 0 for a value outside the kinds.</summary>
    public static int AntiqueEffectBaseValue(antique kind) => (int)kind switch
    {
        0 => 5,
        1 => 5,
        2 => 1,
        3 => 5,
        4 => 1,
        5 => 20,
        6 => 5,
        7 => 5,
        8 => 10,
        9 => 2,
        10 => 20,
        11 => 50,
        12 => 5,
        13 => 1,
        14 => 1,
        15 => 5,
        _ => 0,
    };

    /// <summary>The highest level of a relic kind; 0 for a value outside the kinds.</summary>
    public static int AntiqueMaxLv(antique kind) => (int)kind switch
    {
        0 => 5,
        1 => 5,
        2 => 10,
        3 => 5,
        4 => 5,
        5 => 5,
        6 => 5,
        7 => 5,
        8 => 5,
        9 => 5,
        10 => 5,
        11 => 6,
        12 => 4,
        13 => 1,
        14 => 2,
        15 => 2,
        _ => 0,
    };

    /// <summary>The hero souls for the next antique, by the antiques bought so far.</summary>
    public static int AntiquePurchaseCost() => unchecked(10 * antiquePurchaseCountSource() + 10);

    /// <summary>The fairystones to choose antiques again, by the re-selections made.</summary>
    public static int AntiqueReselectCost(int reselectCount) => reselectCount switch
    {
        0 => 100,
        1 => 500,
        _ => 1000,
    };

    /// <summary>The fairystones of an achievement level's reward.</summary>
    public static int achievementRewardFairystone(int achievementLv) => achievementLv switch
    {
        2 => 50,
        3 => 100,
        _ => 20,
    };

    /// <summary>The gift boxes of an achievement level's reward: the level.</summary>
    public static int achievementRewardGiftBox(int achievementLv) => achievementLv;

    /// <summary>The count an achievement level needs: always 0.</summary>
    public static int achievementNeedCount(Achievementkey key, int achievementLv) => 0;
}
