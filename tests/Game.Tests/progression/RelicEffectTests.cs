/*
 * Checks relic effects from three sides: the arithmetic that turns a stored level into a raised or
 * reduced number, the level-up of a relic record, and the number of draws bought with the price
 * that follows it. The constructor puts an empty save document in place, adds one AntiqueControl
 * to a bare scene and steps it; the tests then go through the static helpers or the records in
 * datas. Save data, statistics and the price source are static, so each test sets what it needs
 * there before it reads.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Relics;

/// <summary>Relic levels, their effect values and the forms in which the rest of the game asks for them.</summary>
public sealed class RelicEffectTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly AntiqueControl _relics;

    public RelicEffectTests()
    {
        // The empty document goes in before the relic component is created, so relics start at
        // level 0 with no draws bought.
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        _relics = _scene.CreateObject(nameof(AntiqueControl)).AddComponent<AntiqueControl>();
        _scene.Step(0.05);
    }

    /// <summary>
    /// Writes the level straight into the save document, past LvUp, so no level-up is announced or
    /// counted. The relic records already exist by then, so the theory passes only if the helpers
    /// see a level stored after start-up.
    /// </summary>
    private static void SetLevel(antique kind, int lv) => SaveData.setInt(AntiqueData.category, kind.ToString(), AntiqueData.lvKey, lv);

    // e is base value x level: boss_attack 5 per level, veder_attack 20, increase_gold 20, heal_cooltime_reduce 2.
    public static TheoryData<string, antique, int, long, long> Forms => new()
    {
        { "int raise", antique.boss_attack, 1, 333, 350 },
        { "int raise", antique.veder_attack, 1, 100, 120 },
        { "int raise", antique.boss_attack, 1, 1, 2 },
        { "int raise", antique.veder_attack, 1, 1234, 1481 },
        { "int raise", antique.boss_attack, 0, 333, 333 },
        { "long raise", antique.boss_hp, 1, 16_777_217, 17_616_078 },
        { "long raise", antique.veder_attack, 1, 50_000_001, 60_000_000 },
        { "long raise", antique.boss_hp, 1, 100_000_001, 105_000_001 },
        { "long raise", antique.boss_hp, 5, 12_345, 15_432 },
        { "long raise", antique.increase_gold, 5, 3_000_000_000, 5_147_483_647 },
        { "long raise", antique.boss_hp, 0, 16_777_217, 16_777_217 },
        { "long cut", antique.super_hero_reduce_hp, 1, 333, 317 },
        { "long cut", antique.super_hero_reduce_hp, 1, 20, 20 },
        { "long cut", antique.super_hero_reduce_hp, 1, 100_000_001, 95_000_002 },
        { "long cut", antique.super_hero_reduce_hp, 5, 12_345, 9_259 },
        { "long cut", antique.super_hero_reduce_hp, 0, 333, 333 },
        { "plain cut", antique.heal_cooltime_reduce, 5, 60, 50 },
        { "plain cut", antique.heal_cooltime_reduce, 0, 60, 60 },
        { "value", antique.increase_hero_item_buy_count, 6, 0, 300 },
        { "value", antique.boss_regen, 0, 0, 0 },
    };

    /// <summary>
    /// The expected numbers include single-precision loss and must not be recomputed exactly: 20
    /// cut by 5% is exactly 19 but 20 is expected, and 50,000,001 raised by 20% is expected to give
    /// 60,000,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void EachFormWorksInSinglePrecisionOnTheStoredLevel(string form, antique kind, int lv, long origin, long expected)
    {
        SetLevel(kind, lv);
        // The casts to int choose the overload, so the two raises run different code under one
        // name. Fractions go up: 333 raised by 5% is 349.65 and gives 350, and cut by 5% is 316.35
        // and gives 317. In the long raise the added part stops at the int maximum, so
        // 3,000,000,000 at 100% gains only 2,147,483,647.
        long seen = form switch
        {
            "int raise" => AntiqueControl.addedValueWithPercent(kind, (int)origin),
            "long raise" => AntiqueControl.addedValueWithPercent(kind, origin),
            "long cut" => AntiqueControl.reduceValueWithPercent(kind, origin),
            "plain cut" => AntiqueControl.reduceValue(kind, (int)origin),
            _ => AntiqueControl.current!.getEffectValue(kind),
        };
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ALevelUpIsStoredCountsTheTopLevelOnceAndIsAnnouncedButNotPastTheTop()
    {
        var heard = new List<antique>();
        AntiqueControl.antiqueLvChangeEvent += heard.Add;
        var checkout = _relics.datas[(int)antique.decrease_checkout_time];
        var revive = _relics.datas[(int)antique.boss_revive_rate];

        checkout.LvUp();
        Assert.Equal((1, true, 1), (checkout.lv, checkout.isMaxLv, StatisticsData.maxLvAntiqueCount));
        revive.LvUp();
        Assert.Equal((5, 1), (revive.EffectValue, StatisticsData.maxLvAntiqueCount));
        // Revive reaches its top level, 2, with this call. The next two calls meet relics already
        // at the top, so five calls leave three announcements and a count of two.
        revive.LvUp();
        checkout.LvUp();
        revive.LvUp();

        Assert.Equal((1, 2, 10, 2), (checkout.lv, revive.lv, revive.EffectValue, StatisticsData.maxLvAntiqueCount));
        Assert.Equal([antique.decrease_checkout_time, antique.boss_revive_rate, antique.boss_revive_rate], heard);
        Assert.Equal(2, SaveData.getInt(AntiqueData.category, nameof(antique.boss_revive_rate), AntiqueData.lvKey));
    }

    [Fact]
    public void TheGrantGivesTheBackKeyBack()
    {
        UIPanelControl.NowBackBtnRestrict = true;
        _relics.AntiqueAddProcess(antique.boss_hp);
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.Equal(5, AntiqueControl.effectValue(antique.boss_hp));
    }

    [Fact]
    public void TheCollectionTakesSeventyFiveDrawsAndThePriceFollowsTheDrawsBought()
    {
        FormulaData.antiquePurchaseCountSource = static () => AntiqueBaseData.purchaseCount;
        // The price is 10 times the number of the next draw: 10 with none bought, 750 with 74
        // bought. What remains is 75 less the draws bought.
        Assert.Equal((75, true, 10), (AntiqueBaseData.RemainCount, AntiqueBaseData.checkRemainAntiqueCount(), FormulaData.AntiquePurchaseCost()));
        AntiqueBaseData.purchaseCount = 74;
        Assert.Equal((1, 750), (AntiqueBaseData.RemainCount, FormulaData.AntiquePurchaseCost()));
        AntiqueBaseData.purchaseCount = 75;
        Assert.Equal((0, false), (AntiqueBaseData.RemainCount, AntiqueBaseData.checkRemainAntiqueCount()));
        Assert.Equal(75, SaveData.getInt(AntiqueBaseData.category, AntiqueBaseData.purchaseCountKey));
    }
}
