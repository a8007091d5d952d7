/*
 * Checks Ra Rizur's saved record and the screen parts that show it. Simple cases replace
 * SaveData.data and call the static MrVederData members directly; those that need ticking time,
 * relics, bosses or labels build a RaRizurWorld from a prepared save and log in first. The static
 * members hold the state, and the component reached through world.RaRizur.mrVederData displays it,
 * so tests often change one and read the other. Saved leaves are compared as text, which also
 * fixes the form of the save.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>Ra Rizur's record: EXP and levels, the heal cool-down, the shot cost, costumes and gift boxes.</summary>
public sealed class MrVederDataTests : StaticStateTest
{
    private const long T0 = 1_000_000;

    /// <summary>
    /// Wraps the given leaves in the record's category, with values as text like the leaves the
    /// game writes. Keys left out are missing from the save, so the record falls back to its
    /// defaults for them.
    /// </summary>
    private static JsonObject Record(params (string key, string value)[] leaves)
    {
        var record = new JsonObject();
        foreach (var (key, value) in leaves) record[key] = value;
        return new JsonObject { [MrVederData.category] = record };
    }

    [Fact]
    public void TheSaveKeysAreTheRecordsOwn()
    {
        // The names are written out as literals on purpose to be compared: existing saves are
        // looked up by them, so a changed constant would lose the stored progress. This includes
        // the unusual spelling in infernoShpereData.
        Assert.Equal(
            ["mrblackdata", "currentLv", "currentEXP", "currentHealCoolTime", "currentCostume", "ownedCostumes", "newCostume",
                "infernoSphereCheckTimestamp", "giftBox"],
            [MrVederData.category, MrVederData.currentLvKey, MrVederData.currentEXPKey, MrVederData.currentHealCoolTimeKey,
                MrVederData.currentCostumeKey, MrVederData.ownedCostumesKey, MrVederData.newCostumeKey,
                MrVederData.infernoSphereCheckTimestampKey, MrVederData.giftBoxKey]);
        Assert.Equal(["infernoShpereData", "currentInfernoSphere", "infernoLv"],
            [InfernoSphereData.category, InfernoSphereData.currentInfernoSphere_key, InfernoSphereData.infernoLv_key]);
        // Owned costumes are stored by enum name, so the count and the spelling of the last
        // member, priate, are held fixed as well.
        Assert.Equal(100, Enum.GetValues<MrVederCostume>().Length);
        Assert.Equal("priate", ((MrVederCostume)99).ToString());
    }

    [Fact]
    public void AFreshSaveIsLevelOneWearingTheOwnedBasicCostume()
    {
        SaveData.data = new JsonObject();

        // The save is empty, so reading the level has to supply 1 and also write it, as the next
        // check shows.
        Assert.Equal(1, MrVederData.currentLv);
        Assert.Equal("1", RaRizurWorld.Leaf(MrVederData.category, MrVederData.currentLvKey));
        Assert.Equal(0, MrVederData.beforeLvExp);
        // Level 1 begins at 0 EXP, so the EXP needed within the level equals the whole threshold.
        Assert.Equal(MrVederData.nextLvExp, MrVederData.needExp);
        Assert.Equal(MrVederCostume.basic, MrVederData.currentCostume);
        Assert.Equal("", RaRizurWorld.Leaf(MrVederData.category, MrVederData.currentCostumeKey));
        Assert.Equal(1, MrVederData.ownCostumeSortCount);
        Assert.Equal("1", RaRizurWorld.Leaf(MrVederData.category, MrVederData.ownedCostumesKey, "basic"));
    }

    /// <summary>
    /// Thresholds come in as parameters, so the cases follow the formula. The bonus is cut to 9 for
    /// 100 EXP at a rate of 10, giving 109. A level is raised only above its threshold, not on it,
    /// and one call raises at most one level even when the second threshold is passed too.
    /// </summary>
    public static TheoryData<string, long, int, int, long, int> ExpCases(long next1, long next2) => new()
    {
        // name, EXP before, EXP given, rate, EXP after, level after
        { "ten percent of 100 is 9 in single precision", 0, 100, 10, 109, 1 },
        { "exactly the threshold raises nothing", next1 - 100, 100, 0, next1, 1 },
        { "one point more raises one level", next1 - 100, 101, 0, next1 + 1, 2 },
        { "two thresholds passed raise one level", 0, (int)next2 + 10, 0, next2 + 10, 2 },
    };

    public static TheoryData<string, long, int, int, long, int> Exp =>
        ExpCases(FormulaData.mrVederNextLvExp(1), FormulaData.mrVederNextLvExp(2));

    [Theory]
    [MemberData(nameof(Exp))]
    public void AddExp(string name, long before, int exp, int rate, long after, int lv)
    {
        // Only the EXP is stored, so the level starts from its default of 1 in each case.
        SaveData.data = Record((MrVederData.currentEXPKey, before.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        MrVederData.AddExp(exp, rate);

        Assert.True(after == MrVederData.currentEXP, name);
        Assert.True(lv == MrVederData.currentLv, name);
        // Each level raised brings one gift box: none at level 1, one at level 2.
        Assert.Equal(lv - 1, MrVederData.giftBox);
    }

    [Fact]
    public void TheWriteAfterAPassedSecondThresholdRaisesTheSecondLevel()
    {
        SaveData.data = new JsonObject();
        var levels = new List<int>();
        // Collects the levels in the order they are announced, which shows that none is skipped.
        MrVederData.mrVederLvChangeEvent += levels.Add;

        MrVederData.AddExp((int)FormulaData.mrVederNextLvExp(2) + 10, 0);
        // Adding nothing still writes the EXP, and the write is what checks the threshold. The
        // first call stops at level 2 though the EXP is enough for 3, and this one raises the
        // rest.
        MrVederData.AddExp(0, 0);

        Assert.Equal([2, 3], levels);
        // At level 3 the level's start is the threshold of level 2, and the EXP needed is the
        // distance from there to the threshold of level 3.
        Assert.Equal(FormulaData.mrVederNextLvExp(2), MrVederData.beforeLvExp);
        Assert.Equal(FormulaData.mrVederNextLvExp(3) - FormulaData.mrVederNextLvExp(2), MrVederData.needExp);
        Assert.Equal("3", RaRizurWorld.Leaf(MrVederData.category, MrVederData.currentLvKey));
    }

    [Fact]
    public void TheMainScreenShowsTheLevelAndTheExpOfTheLevel()
    {
        // Stores 30 EXP more than the start of level 2. The screen must show the 30 within the
        // level, not the total that the save holds.
        var world = new RaRizurWorld(Record((MrVederData.currentLvKey, "2"),
            (MrVederData.currentEXPKey, (FormulaData.mrVederNextLvExp(1) + 30).ToString(System.Globalization.CultureInfo.InvariantCulture)))).LogIn(T0);
        var record = world.RaRizur.mrVederData;
        long need = FormulaData.mrVederNextLvExp(2) - FormulaData.mrVederNextLvExp(1);

        Assert.Equal("Lv. 2", record.lvLabel!.text);
        Assert.Equal("EXP : 30 / " + need.ToString(System.Globalization.CultureInfo.InvariantCulture), record.EXPGageLabel!.text);
        Assert.Equal(30f / need, record.EXPGage!.Value, 5);
    }

    [Fact]
    public void AHealDuringTheCoolDownIsIgnoredAndOneAtZeroStartsIt()
    {
        var world = new RaRizurWorld(Record((MrVederData.currentHealCoolTimeKey, "5"))).LogIn(T0);
        int heals = 0;

        // With the cool-down running, neither the action nor the heal statistic may move.
        MrVederData.Heal(() => heals++);
        Assert.Equal(0, heals);
        Assert.Equal(0, StatisticsData.bossHealCount);

        // Five seconds use up the stored cool-down. At 0 the label is blank instead of showing a
        // zero, and the next heal is accepted.
        world.World.Run(5);
        Assert.Equal(0, MrVederData.currentHealCoolTime);
        Assert.Equal("", world.RaRizur.mrVederData.healCooltimeLabel!.text);
        MrVederData.Heal(() => heals++);
        world.World.Step();

        // The first tick comes with the next frame: the full 30 s less one.
        Assert.Equal(1, heals);
        Assert.Equal(1, StatisticsData.bossHealCount);
        Assert.Equal(29, MrVederData.currentHealCoolTime);
        Assert.Equal("29", world.RaRizur.mrVederData.healCooltimeLabel!.text);
        Assert.Equal("29", RaRizurWorld.Leaf(MrVederData.category, MrVederData.currentHealCoolTimeKey));
    }

    [Fact]
    public void ASavedCoolDownResumesOnceTheBarrierOpens()
    {
        var world = new RaRizurWorld(Record((MrVederData.currentHealCoolTimeKey, "12")));
        // Three seconds pass before the login and must not touch the saved value, since the count
        // waits for the barrier.
        world.World.Run(3);
        Assert.Equal(12, MrVederData.currentHealCoolTime);

        world.LogIn(T0);
        // The first tick falls within the login itself, so 12 is already 11. Ten more seconds
        // leave 1, and one more ends it.
        Assert.Equal(11, MrVederData.currentHealCoolTime);
        world.World.Run(10);
        Assert.Equal(1, MrVederData.currentHealCoolTime);
        world.World.Run(1);
        Assert.Equal(0, MrVederData.currentHealCoolTime);
        Assert.Equal(0f, world.RaRizur.mrVederData.healBtnMaskGage!.Value);
    }

    [Fact]
    public void TheCoolDownRelicShortensTheFullCoolDown()
    {
        var world = new RaRizurWorld().LogIn(T0);
        world.Relics.effects[antique.heal_cooltime_reduce] = 10;

        MrVederData.Heal(static () => { });
        world.World.Step();

        // The relic takes 10 s off the full 30 s, and the first tick takes one more: 30 - 10 - 1 =
        // 19.
        Assert.Equal(19, MrVederData.currentHealCoolTime);
    }

    /// <summary>
    /// The rules are tried in order: free-shot item, pet chance, empty stock, then the cost. A
    /// Power kind costs its level plus one, so level 3 costs 4. With only 2 spheres it still fires
    /// and leaves 0 rather than a negative count, while the statistic grows by the full 4.
    /// </summary>
    public static TheoryData<string, bool, int, int, string, int, bool, int, int> Shots => new()
    {
        // name, infinite, pet grade, spheres, equipped kind, its level, fires, spheres after, counted
        { "the free-shot item fires at 0 spheres", true, 0, 0, "basic", 1, true, 0, 0 },
        { "the pet's free shot spends nothing", false, 30, 5, "basic", 1, true, 5, 0 },
        { "no spheres, no shot", false, 0, 0, "basic", 1, false, 0, 0 },
        { "a basic shot costs one, counted once", false, 0, 10, "basic", 1, true, 9, 1 },
        { "Power level 3 costs 4 and leaves 0 of 2", false, 0, 2, "kunai", 3, true, 0, 4 },
        { "Power level 3 counts its 4 once", false, 0, 10, "meteo", 3, true, 6, 4 },
        { "an Auto kind costs one", false, 0, 10, "octopus", 2, true, 9, 1 },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void TheShotCostFirstMatchWins(string name, bool infinite, int petGrade, int spheres, string kind, int lv, bool fires,
        int after, int counted)
    {
        // The spheres, the equipped kind and its level are all in the save before the world is
        // built, so they arrive the way a stored game loads.
        SaveData.data = new JsonObject
        {
            [BossData.category] = new JsonObject
            {
                ["cow"] = new JsonObject
                {
                    [BossData.infernoSphereKey] = spheres.ToString(System.Globalization.CultureInfo.InvariantCulture), [BossData.infernoSphereUseCountKey] = "1",
                },
            },
            [InfernoSphereData.category] = new JsonObject
            {
                [InfernoSphereData.currentInfernoSphere_key] = kind,
                [InfernoSphereData.infernoLv_key] = new JsonObject { [kind] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            },
        };
        // The world itself is not kept, because the checks go through static state that building
        // it and logging in set up.
        _ = new RaRizurWorld(SaveData.data).LogIn(T0);
        MrVederData.InfinityInferno = infinite;
        // A draw of 0 makes a pet chance above 0 succeed. With grade 0 it cannot, which lets those
        // cases reach the sphere rules.
        ChanceCalculate.randomSource = static (_, _) => 0;
        var cow = RaRizurWorld.Cow;
        cow._petIncreaseInfernoSphere_grade = petGrade;

        Assert.True(fires == MrVederData.checkAndReduceInfernoSphere(cow), name);
        Assert.True(after == cow.infernoSphereCount, name);
        Assert.True(counted == StatisticsData.infernoSphereUseCount, name);
    }

    [Fact]
    public void AFailedPetChanceFallsThroughToTheSphereCost()
    {
        _ = new RaRizurWorld().LogIn(T0);
        // The top of the draw range fails the chance of grade 30, so the shot is paid for with one
        // sphere like a basic one.
        ChanceCalculate.randomSource = static (_, max) => max - 1;
        var cow = RaRizurWorld.Cow;
        cow._petIncreaseInfernoSphere_grade = 30;
        int full = cow.infernoSphereCount;

        Assert.True(MrVederData.checkAndReduceInfernoSphere(cow));
        Assert.Equal(full - 1, cow.infernoSphereCount);
    }

    [Fact]
    public void ANewCostumeIsOwnedOnceAndMarkedNewest()
    {
        SaveData.data = new JsonObject();
        var counts = new List<int>();
        MrVederData.ownCostumeCountChangeEvent += counts.Add;

        // The result tells whether the costume was already owned: false on the first add of ninja,
        // true on the second, and true for basic, which is owned from the start.
        Assert.False(MrVederData.addOwnCostumeAndCheckOwn(MrVederCostume.ninja));
        Assert.True(MrVederData.addOwnCostumeAndCheckOwn(MrVederCostume.ninja));
        Assert.True(MrVederData.addOwnCostumeAndCheckOwn(MrVederCostume.basic));

        // The event comes only for a real addition, with the new total of basic and ninja. Adding
        // basic again also leaves ninja as the newest.
        Assert.Equal([2], counts);
        Assert.Equal("ninja", MrVederData.newCostume);
        Assert.Equal("1", RaRizurWorld.Leaf(MrVederData.category, MrVederData.ownedCostumesKey, "ninja"));
    }

    [Fact]
    public void TheGiftBoxButtonCountsItsBoxesWhenTheFlightLandsAndHidesAtZero()
    {
        var world = new RaRizurWorld().LogIn(T0);
        var record = world.RaRizur.mrVederData;
        Assert.False(record.GiftBoxObject!.ActiveSelf);

        // The count is saved at once, but the button appears only after the flight effect has
        // landed, here within the second that follows.
        MrVederData.AddGiftBox(3);
        Assert.Equal("3", RaRizurWorld.Leaf(MrVederData.category, MrVederData.giftBoxKey));
        Assert.False(record.GiftBoxObject.ActiveSelf);
        world.World.Run(1);
        Assert.True(record.GiftBoxObject.ActiveSelf);
        Assert.Equal("+3", record.GiftBoxCountLabel!.text);
        Assert.False(record.boxMoveEffect!.ActiveSelf);

        // Taking boxes away has no flight, so the label changes in the same call.
        MrVederData.ReduceGiftBox(1);
        Assert.Equal("+2", record.GiftBoxCountLabel.text);
        MrVederData.ReduceGiftBox(2);
        Assert.False(record.GiftBoxObject.ActiveSelf);
        // Taking a box from an empty stock leaves the count at 0, not below it.
        MrVederData.ReduceGiftBox(1);
        Assert.Equal(0, MrVederData.giftBox);
    }

    [Fact]
    public void TheSceneWiresThePreparationTheRuleBookAndTheDeveloperSwitches()
    {
        var world = new RaRizurWorld(Record((MrVederData.currentLvKey, "4"))).LogIn(T0);

        Assert.Equal(21, InfernoSphereData.infernoLvs.Length);
        // The formula class gets the level through a delegate that the scene sets; it must return
        // the stored level 4.
        Assert.Equal(4, FormulaData.mrVederCurrentLvSource());
        // The developer switches are static delegates filled by the scene, so each is called with
        // a GameControl carrying only the amount it uses.
        GameControl.setGiftboxAmountEffect!(new GameControl { GiftBoxAmount = 6 });
        GameControl.upInfernoSphereEffect!(new GameControl { infernoSphereCount = 3 });
        Assert.Equal(6, MrVederData.giftBox);
        // After 3 spheres are added, the cow holds its maximum and no more.
        Assert.Equal(RaRizurWorld.Cow.infernoSphereMaxCount, RaRizurWorld.Cow.infernoSphereCount);
        // Lets the box flight land, since the label takes the new amount only then.
        world.World.Run(1);
        Assert.Equal("+6", world.RaRizur.mrVederData.GiftBoxCountLabel!.text);
    }
}
