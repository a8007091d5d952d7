/*
 * Checks the static pet registry, the saved state of single pets, and the egg and marble counts
 * against the JSON save document. Most tests call Start, which seeds a document and loads the pets
 * from it, then change a pet and read both the object and the stored text. Random draws go through
 * a replaceable source, and tests script it to fix the outcome or record the ranges asked for. The
 * document and the tables are static, so a simulated restart has to reset and set up both again.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Mart;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The pet registry and one pet's saved state, on the fixture tables.</summary>
public sealed class PetDataTests : StaticStateTest
{
    /// <summary>
    /// The saved callback fills the document before preparePetData runs, so seeded values are in
    /// place when the pets are prepared. Rows replaces the table rows of the pets a test cares
    /// about.
    /// </summary>
    private static void Start(Action<JsonObject>? saved = null, IReadOnlyDictionary<Pet, JsonObject>? rows = null)
    {
        SaveData.data = new JsonObject();
        saved?.Invoke(SaveData.data);
        PetFixture.UseTables(PetFixture.Basic(rows));
        PetData.preparePetData();
    }

    /// <summary>
    /// Reads the joined skill keys, which sit directly under the category. Values such as petLv are
    /// nested one level deeper by pet name and need the three-part lookup.
    /// </summary>
    private static string Saved(string key) => SaveData.getString(PetSavedData.category, key);

    [Fact]
    public void APetGivenByAnEggIsSavedUnderItsNameWithItsSkillUnderTheJoinedKeysAsNumbers()
    {
        Start(rows: new Dictionary<Pet, JsonObject> { [Pet.alien] = PetFixture.Row(3, "space") });
        // Taking the least of each range picks pool position 0 and, for grade 3, the value 3.
        ChanceCalculate.randomSource = static (min, _) => min;

        PetSavedData alien = PetFixture.Own(Pet.alien);

        Assert.Equal("True", SaveData.getString(PetSavedData.category, "petIsEnable", "alien"));
        Assert.Equal("0", SaveData.getString(PetSavedData.category, "petLv", "alien"));
        // The first member of the grade-3 pool with the least value of its grade-3 range.
        Assert.Equal("1", Saved("petSkillalien0"));
        Assert.Equal("3", Saved("petSkillValuealien0"));
        Assert.Equal("1", Saved("petSkillTypealien0"));
        // At level 0 the window runs from 0 to 3000 + 1100 = 4100.
        Assert.Equal((0, 1000 * 3 + 22 * 50), (alien.beforeExp, alien.nextExp));
        Assert.Same(alien, PetData.getPetSavedData(Pet.alien));

        // Simulates a restart: only the JSON text survives the reset, so what the reloaded pet
        // knows must have come from the save.
        string document = SaveData.data.ToJsonString();
        StaticResets.ResetAll();
        SaveData.data = JsonNode.Parse(document)!.AsObject();
        PetFixture.UseTables(PetFixture.Basic(new Dictionary<Pet, JsonObject> { [Pet.alien] = PetFixture.Row(3, "space") }));
        PetData.preparePetData();
        PetSavedData reloaded = PetData.getPetSavedData(Pet.alien);
        Assert.True(reloaded.isEnable);
        Assert.Equal(new petSkill { type = petSkillType.special, skill = petAvilities.atp_rate, value = 3 }, reloaded.petSkills[0]);
        Assert.Equal((0, 4100), (reloaded.beforeExp, reloaded.nextExp));
    }

    [Fact]
    public void AnOlderSaveWithSkillNamesIsReadAndRewrittenAsNumbers()
    {
        // Slot 0 holds names, while slot 1 mixes a numeric ability with a capitalised type name,
        // so both forms and either letter case must be read.
        Start(data => data[PetSavedData.category] = new JsonObject
        {
            ["petIsEnable"] = new JsonObject { ["alien"] = "True" },
            ["petLv"] = new JsonObject { ["alien"] = "1" },
            ["petSkillalien0"] = "critical_rate",
            ["petSkillTypealien0"] = "basic",
            ["petSkillValuealien0"] = "7",
            ["petSkillalien1"] = "5",
            ["petSkillTypealien1"] = "Special",
            ["petSkillValuealien1"] = "4",
        });

        PetSavedData alien = PetData.getPetSavedData(Pet.alien);

        Assert.Equal(new petSkill { type = petSkillType.basic, skill = petAvilities.critical_rate, value = 7 }, alien.petSkills[0]);
        Assert.Equal(new petSkill { type = petSkillType.special, skill = petAvilities.hp_rate, value = 4 }, alien.petSkills[1]);
        // Loading has already rewritten the stored text: critical_rate became 3 and basic became
        // 0, with no write by the test.
        Assert.Equal(("3", "0"), (Saved("petSkillalien0"), Saved("petSkillTypealien0")));
        Assert.Equal(("5", "1"), (Saved("petSkillalien1"), Saved("petSkillTypealien1")));
        // A slot with no saved keys stays at its default value.
        Assert.Equal(default, alien.petSkills[2]);
    }

    [Fact]
    public void TheEXPWindowCapsWritesAtTheNextThresholdAndMovesOnLevelUp()
    {
        // Three positions in the window: alpaca at level 0 with no saved experience, alien exactly
        // on its level 1 threshold of 11800, and ashes at level 4.
        Start(data => data[PetSavedData.category] = new JsonObject
        {
            ["petIsEnable"] = new JsonObject { ["alien"] = "True", ["alpaca"] = "True", ["ashes"] = "True" },
            ["petLv"] = new JsonObject { ["alien"] = "1", ["ashes"] = "4" },
            ["petExp"] = new JsonObject { ["alien"] = "11800", ["ashes"] = "99999" },
        }, new Dictionary<Pet, JsonObject> { [Pet.alien] = PetFixture.Row(3), [Pet.ashes] = PetFixture.Row(2) });
        var levels = new List<(Pet, int)>();
        PetData.petLvUpEvent += (pet, lv) => levels.Add((pet, lv));

        PetSavedData alpaca = PetData.getPetSavedData(Pet.alpaca);
        // Far above the threshold, so the write is cut to 1100. Reaching the threshold doesn't
        // raise the level by itself, hence the empty event list.
        alpaca.exp = 50000;
        Assert.Equal(1100, alpaca.exp);
        Assert.Equal("1100", SaveData.getString(PetSavedData.category, "petExp", "alpaca"));
        Assert.Empty(levels);

        PetSavedData alien = PetData.getPetSavedData(Pet.alien);
        Assert.True(alien.canLvUp());
        alien.LvUp();
        // The old threshold becomes the lower end of the window. Experience stays at 11800, below
        // 32700, so a second level-up isn't possible yet.
        Assert.Equal((2, 11800, 32700), (alien.lv, alien.beforeExp, alien.nextExp));
        // Reaching level 2 fills the skill slot with index 2.
        Assert.NotEqual(petAvilities.none, alien.petSkills[2].skill);
        Assert.False(alien.canLvUp());
        Assert.Equal([(Pet.alien, 2)], levels);

        PetSavedData ashes = PetData.getPetSavedData(Pet.ashes);
        Assert.Equal(FormulaData.petLvUpExp(4, 2), ashes.nextExp);
        Assert.False(ashes.canLvUp());
        // At level 4 neither a lower experience value nor a higher level is accepted; both keep
        // what was loaded.
        ashes.exp = 5;
        Assert.Equal(99999, ashes.exp);
        ashes.lv = 5;
        Assert.Equal(4, ashes.lv);
    }

    [Fact]
    public void ALevelChangeOfASlottedPetRecomputesItsOwnerBossButAnEXPWriteDoesNot()
    {
        var world = new GoodsWorld(build: false);
        PetData.preparePetData();
        // Level 0 draws atp_rate worth 3, level 1 hp_rate worth 5 (grade 1 ranges 1 to 10).
        var script = new Queue<int>([0, 3, 4, 5]);
        // Each skill takes two draws, a pool position and then a value. The queue throws when
        // empty, so an unexpected extra draw fails the test.
        ChanceCalculate.randomSource = (_, _) => script.Dequeue();
        PetSavedData alien = PetFixture.Own(Pet.alien);
        BossData squid = world.Bosses.bossdatas[(int)Boss.squid];

        squid.equipPet(Pet.alien, 0);
        Assert.Equal(Boss.squid, alien.ownerBoss);
        // Equipping computes the boss's bonuses at once, from the level 0 skill alone.
        Assert.Equal((3, 0), (squid._petAddedAttackValue, squid._petAddedHpValue));

        // A marker the calculation wouldn't give here: it survives the experience write and is
        // replaced by 5 on the level-up, which tells whether a recalculation ran.
        squid._petAddedHpValue = -1;
        // Filling the window up to its threshold is what allows the level-up below.
        alien.exp = alien.nextExp;
        Assert.Equal(-1, squid._petAddedHpValue);
        alien.LvUp();

        // The new skill is drawn before the boss is recalculated, otherwise the 5 would be
        // missing.
        Assert.Equal((3, 5), (squid._petAddedAttackValue, squid._petAddedHpValue));
        Assert.Empty(script);
    }

    /// <summary>
    /// Grade and the number of abilities open to it; grades 3 and 5 share the same pool size.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 9)]
    [InlineData(3, 15)]
    [InlineData(5, 15)]
    public void TheSkillDrawTakesTheGradesPoolAndTheValueFromTheGradesRange(int grade, int poolSize)
    {
        Start(rows: new Dictionary<Pet, JsonObject> { [Pet.alien] = PetFixture.Row(grade) });
        var asked = new List<(int, int)>();
        // The upper bound is exclusive, so max - 1 is the highest legal draw and reaches the end
        // of both ranges.
        ChanceCalculate.randomSource = (min, max) => { asked.Add((min, max)); return max - 1; };

        petSkill skill = PetData.getPetSavedData(Pet.alien).getRandomSkill();

        // The position is asked for first, then the value. For grade 3 the value range is (3, 31),
        // which gives 30.
        Assert.Equal([(0, poolSize), (grade, 10 * grade + 1)], asked);
        // The last pool entry is the same ability for each grade tested.
        Assert.Equal(petAvilities.inferno_critical_rate_nomal, skill.skill);
        Assert.Equal((petSkillType.special, 10 * grade), (skill.type, skill.value));
    }

    [Fact]
    public void AReRollNeverReturnsAnAbilityThePetHoldsTheReplacedOneIncluded()
    {
        Start(rows: new Dictionary<Pet, JsonObject> { [Pet.alien] = PetFixture.Row(3) });
        PetSavedData alien = PetData.getPetSavedData(Pet.alien);
        petAvilities[] held = [petAvilities.atp_rate, petAvilities.hp_rate, petAvilities.dam_reduce,
            petAvilities.critical_dam, petAvilities.critical_rate];
        // Fills five slots so that five pool entries are barred from the draw.
        for (int n = 0; n < held.Length; n++) alien.petSkills[n].skill = held[n];
        // Pool positions of the five held abilities, then reduce_hero_attack, then the value.
        var script = new Queue<int>([0, 4, 3, 1, 2, 0, 5, 7]);
        // Position 0 comes up twice and is refused both times, so a refused ability stays in the
        // pool. A value is drawn only once an ability is accepted, which makes seven positions and
        // one value.
        ChanceCalculate.randomSource = (_, _) => script.Dequeue();

        petSkill skill = alien.getRandomSkill();

        Assert.Equal(petAvilities.reduce_hero_attack, skill.skill);
        Assert.Equal(7, skill.value);
        Assert.Empty(script);
    }

    /// <summary>
    /// Grade, eggs held of each grade, eggs to spend, whether it succeeds, and what is left.
    /// Spending the exact amount held is allowed. Grades 0 and 4 don't exist, so those calls must
    /// fail and leave the three counts alone.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3, true, 2)]
    [InlineData(2, 2, 3, false, 2)]
    [InlineData(3, 10, 10, true, 0)]
    [InlineData(4, 10, 10, false, 10)]
    [InlineData(0, 10, 1, false, 10)]
    public void ReduceEggSpendsOnlyEggsThatAreHeld(int grade, int held, int count, bool spent, int left)
    {
        Start();
        foreach (int g in new[] { 1, 2, 3 }) PetData.addEgg(g, held);
        // Subscribed after the eggs are added, so only events from the spending are recorded.
        var events = new List<(int, int)>();
        PetData.eggCountChangeEvent += (g, n) => events.Add((g, n));

        Assert.Equal(spent, PetData.reduceEgg(grade, count));

        int[] counts = [PetData.eggGrade1Count, PetData.eggGrade2Count, PetData.eggGrade3Count];
        for (int g = 1; g <= 3; g++) Assert.Equal(g == grade ? left : held, counts[g - 1]);
        // A successful spend raises one event with the remaining count, and a refused one raises
        // none.
        Assert.Equal(spent ? [(grade, left)] : [], events);
    }

    [Fact]
    public void EggAndMarbleCountsLiveUnderPetDataAndTheirEventsSeeTheNewCount()
    {
        Start();
        var eggs = new List<(int, int, string)>();
        // Each handler also reads the document at the moment of the event. The egg count is
        // already stored by then, while the marble count is new in the property but not yet in the
        // save.
        PetData.eggCountChangeEvent += (g, n) => eggs.Add((g, n, SaveData.getString(PetData.category, "eggGrade2Count")));
        var marbles = new List<(int, int, string)>();
        PetData.petExpChangeEvent += n => marbles.Add((n, PetData.petExpMarbleCount, SaveData.getString(PetData.category, "petExpMarbleCount")));

        PetData.addEgg(2, 4);
        // Grade 4 has no counter, so nothing is added and no event is raised.
        PetData.addEgg(4, 10);
        PetData.petExpMarbleCount = PetData.petExpMarbleCount + 6;

        Assert.Equal([(2, 4, "4")], eggs);
        Assert.Equal([(6, 6, "")], marbles);
        Assert.Equal("6", SaveData.getString(PetData.category, "petExpMarbleCount"));
        // Pet marbles are kept apart from the marble balance in CurrencyData.
        Assert.Equal(0, CurrencyData.expMarble);
    }

    [Fact]
    public void TheDailySkillCheckPassesOncePerCalendarDayAndStoresThatDate()
    {
        Start();
        // In UTC a calendar day starts at each multiple of 86400 seconds, which keeps the expected
        // numbers exact.
        TimeSupport.timeZone = TimeZoneInfo.Utc;
        const long day = 86400;

        Assert.True(PetData.checkNeedNewDetermineSkill(3 * day + 500));
        // The start of the day is stored, not the moment of the call: 259700 becomes 259200.
        Assert.Equal("259200", SaveData.getString(PetData.category, "determineSkillRefreshTime"));
        // The last second of the same day is refused, and the next second, 345600, starts a new
        // day and passes.
        Assert.False(PetData.checkNeedNewDetermineSkill(4 * day - 1));
        Assert.True(PetData.checkNeedNewDetermineSkill(4 * day));
        Assert.Equal((int)(4 * day), PetData.determineSkillRefreshTime);
    }
}
