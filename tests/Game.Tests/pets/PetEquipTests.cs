/*
 * Checks how equipping a pet shows up in PetSavedData, in BossData and on the screens that display
 * both. Each test first builds a PetScreenWorld, which fills the static save, tables and texts,
 * then gives out pets through PetFixture.Own, and drives a screen, card, chooser or picture set.
 * The slot screen measures changes from the stats the boss had when ShowBossData ran, so equipping
 * before or after that call decides whether a mark shows a rise or a fall.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Pets;
using static RizurMart.Pets.PetEquipControl;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// Equipping pets: the pet-slot screen's change marks over one visit, the small card's skill text, the boss
/// chooser against the strip, and the pictures by stage. Fixture: alpaca and panda of grade 2 in family zoo
/// (special atp_rate 7, unique double_critical), jellyfish of grade 4 from the ocean, whale of grade 5;
/// alpaca carries a level skill of atp_rate 30.
/// </summary>
public sealed class PetEquipTests : StaticStateTest
{
    /// <summary>
    /// The special effect has its value 7 in this row, but the unique one has none; the 30 that the
    /// cards show for it comes from the skill table's unique range for grade 2.
    /// </summary>
    private static JsonArray Families() => PetFixture.Families(
        new JsonObject { ["family"] = "zoo", ["special"] = "atp_rate", ["special_value"] = "7", ["unique"] = "double_critical" });

    /// <summary>
    /// Call this before PetFixture.Own or StrongAlpaca, since it replaces the static save and pet
    /// data they write to. Some tests drop the returned world and need only that static state. With
    /// no levels given, the roster is cow at level 10.
    /// </summary>
    private static PetScreenWorld World(params (Boss, int)[] levels) => new(new Dictionary<Pet, JsonObject>
    {
        [Pet.alpaca] = PetFixture.Row(2, "zoo", beyondSkill: "avoid_attack"),
        [Pet.panda] = PetFixture.Row(2, "zoo"),
        [Pet.jellyfish] = PetFixture.Row(4, region: "ocean", properSkill: "added_attack", beyondSkill: "revive_chance"),
        [Pet.whale] = PetFixture.Row(5, properSkill: "avoid_attack"),
    }, Families(), levels.Length > 0 ? levels : [(Boss.cow, 10)]);

    private static PetSavedData StrongAlpaca()
    {
        // Own fills slot 0 from the skill table, so the slot is overwritten with a known skill;
        // the tests can then name the exact card line and rely on a clear change in attack.
        var alpaca = PetFixture.Own(Pet.alpaca);
        alpaca.SetNewSkill(0, new petSkill { type = petSkillType.basic, skill = petAvilities.atp_rate, value = 30 });
        return alpaca;
    }

    private static string Effect(petAvilities a, int v) => TextUnit.GetText(StringFileName.petSkillEffect, a, v);

    /// <summary>
    /// The effect arrives with its own colour code already in front, so a finished card line holds
    /// two codes: one before the whole sentence and one inside it, before the effect.
    /// </summary>
    private static string SetLine(int members, string effect) =>
        TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.familySetEffect, TextUnit.GetText(StringFileName.petName, petFamily.zoo), members, effect);

    /// <summary>
    /// The sign of the delta picks the colour code, which follows the old value, and the amount is
    /// written without its sign: -8 gives the fall code, then " - 8", then the white code.
    /// </summary>
    public static TheoryData<long, string> Marks => new()
    {
        { 8, "28[6CFFFFFF] + 8[FFFFFF]" },
        { -8, "28[FC1A1AFF] - 8[FFFFFF]" },
        { 0, "28" },
        { 1, "28[6CFFFFFF] + 1[FFFFFF]" },
        { -999, "28[FC1A1AFF] - 999[FFFFFF]" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void AChangeMarkIsColouredBySignAndNoChangeLeavesTheValueAlone(long delta, string expected)
    {
        World();

        Assert.Equal(expected, makeString("28", delta));
    }

    [Fact]
    public void OneVisitShowsTheRiseThenNoMarkOnceThePetIsOutAgain()
    {
        var world = World();
        var cow = world[Boss.cow];
        var alpaca = StrongAlpaca();
        var screen = world.SlotScreen();
        screen.ShowBossData(cow);
        // Read after the screen has opened and before the equip, so it equals the baseline the
        // screen compares with; reading it later would make the expected difference zero.
        long before = cow.AttackPoint;

        Assert.True(screen.SetTempEquip(alpaca));

        Assert.Equal(nameof(Pet.alpaca), cow.equipedPet[0]);
        Assert.True(screen.petBtns[0].nowEquiped);
        Assert.True(cow.AttackPoint > before);
        // Attack is on the first line of the label, and the other stats are left out of this check
        // because they may carry marks of their own.
        string firstLine = screen.statusLabel!.text.Split('\n')[0];
        Assert.Contains(NumberFormat.ToNumString(before, NumberFormat.Type.Long) + RiseColour + " + "
            + NumberFormat.ToNumString(cow.AttackPoint - before, NumberFormat.Type.Long) + WhiteColour, firstLine);

        // Removing the pet brings the stats back to those of the opening, so the difference is
        // zero and neither colour may remain anywhere in the label, not just on the attack line.
        screen.UnEquipPet(alpaca);

        Assert.Equal("", cow.equipedPet[0]);
        Assert.False(screen.petBtns[0].nowEquiped);
        Assert.DoesNotContain(RiseColour, screen.statusLabel.text);
        Assert.DoesNotContain(FallColour, screen.statusLabel.text);
    }

    [Fact]
    public void TakingOutAPetThatWasInWhenTheScreenOpenedShowsTheFall()
    {
        var world = World();
        var cow = world[Boss.cow];
        var alpaca = StrongAlpaca();
        // The pet goes in before ShowBossData, so the baseline already includes its bonus and
        // taking it out counts as a loss. Equipping after the call would end with no mark, as in
        // the test above.
        cow.equipPet(Pet.alpaca, 0);
        var screen = world.SlotScreen();
        screen.ShowBossData(cow);
        Assert.True(screen.petBtns[0].nowEquiped);

        screen.UnEquipPet(alpaca);

        Assert.Contains(FallColour + " - ", screen.statusLabel!.text.Split('\n')[0]);
        Assert.Null(alpaca.ownerBoss);
    }

    [Fact]
    public void AFullBossRefusesTheEquipAndTheCard()
    {
        var world = World();
        var cow = world[Boss.cow];
        // Three pets fill slots 0 to 2, and alpaca is kept out as the one with nowhere to go.
        foreach (var (pet, slot) in new[] { (Pet.panda, 0), (Pet.whale, 1), (Pet.jellyfish, 2) })
        {
            PetFixture.Own(pet);
            cow.equipPet(pet, slot);
        }
        var screen = world.SlotScreen();
        screen.ShowBossData(cow);
        var card = world.Make<PetExplainMini>(nameof(PetExplainMini));
        var alpaca = StrongAlpaca();

        // Both ways in must refuse: the slot screen directly, and the card when its second
        // argument says it was opened to equip. A refusal has to leave no trace, so the panel
        // stays hidden, the pet has no owner and the boss's slots are unchanged.
        Assert.False(screen.SetTempEquip(alpaca));
        Assert.False(card.SetData(alpaca, true));

        Assert.False(card.NowThisPanelShow);
        Assert.Null(alpaca.ownerBoss);
        Assert.DoesNotContain(nameof(Pet.alpaca), cow.equipedPet);
        // Opened to take a pet out, the card does not ask for a free slot.
        Assert.True(card.SetData(PetData.getPetSavedData(Pet.panda), false));
    }

    [Fact]
    public void AGradeTwoCardShowsBothFamilyLinesThenTheLimitBreakThenTheLevelLines()
    {
        World();
        var alpaca = StrongAlpaca();
        alpaca.isBeyond = true;
        // Level 1 makes the second skill slot count, so slot 1 gets a fixed special skill and two
        // level lines are expected.
        alpaca.lv = 1;
        alpaca.SetNewSkill(1, new petSkill { type = petSkillType.special, skill = petAvilities.hp_rate, value = 12 });

        // The limit-break line takes the beyondSkill of alpaca's row with the table's unique value
        // 30 and has no colour code. Each level line is coloured by its skill's type, basic or
        // special.
        Assert.Equal(
        [
            PetUIControl.NomalColr + SetLine(2, PetUIControl.SpecialColr + Effect(petAvilities.atp_rate, 7)),
            PetUIControl.NomalColr + SetLine(3, PetUIControl.UniqueColr + Effect(petAvilities.double_critical, 30)),
            Effect(petAvilities.avoid_attack, 30),
            PetUIControl.NomalColr + Effect(petAvilities.atp_rate, 30),
            PetUIControl.SpecialColr + Effect(petAvilities.hp_rate, 12),
        ], PetExplainMini.SkillText(alpaca).Split('\n'));
    }

    /// <summary>
    /// The leading line is the row's properSkill, with the table value for the grade: 40 for
    /// jellyfish at 4 and 50 for whale at 5. Jellyfish also has a beyondSkill, but without a limit
    /// break it adds no line.
    /// </summary>
    [Theory]
    [InlineData(Pet.jellyfish, petAvilities.added_attack, 40)]
    [InlineData(Pet.whale, petAvilities.avoid_attack, 50)]
    public void AGradeFourOrFiveCardLeadsWithItsUniqueLineAlone(Pet pet, petAvilities unique, int value)
    {
        World();
        var data = PetFixture.Own(pet);
        data.SetNewSkill(0, new petSkill { type = petSkillType.unique, skill = petAvilities.heal_boss_per_time, value = 5 });

        Assert.Equal(
            [PetUIControl.UniqueColr + Effect(unique, value), PetUIControl.UniqueColr + Effect(petAvilities.heal_boss_per_time, 5)],
            PetExplainMini.SkillText(data).Split('\n'));
    }

    [Fact]
    public void AGradeFourCardShowsItsRegionAndNoFamily()
    {
        var world = World();
        var card = world.Make<PetExplainMini>(nameof(PetExplainMini));
        card.familyLabel = world.Label("Family");
        card.regionSymbol = world.Scene.CreateObject("Region").AddComponent<RizurMart.Engine.UI.UI2DSprite>();

        card.SetData(PetFixture.Own(Pet.jellyfish), false);
        Assert.False(card.familyLabel.GameObject.ActiveSelf);
        Assert.True(card.regionSymbol.GameObject.ActiveSelf);

        // The same card is filled again on purpose: SetData has to switch the family label back on
        // and the region symbol off, or the card would keep the look of the previous pet.
        card.SetData(StrongAlpaca(), false);
        Assert.True(card.familyLabel.GameObject.ActiveSelf);
        Assert.Equal(TextUnit.GetText(StringFileName.petName, petFamily.zoo), card.familyLabel.text);
        Assert.False(card.regionSymbol.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheChooserListsBossesWithAFreeSlotInBossOrderWhileTheStripKeepsDisplayOrder()
    {
        // Boss order: cow, snowman, ..., squid, ..., jackTheRipper; display order: cow, jackTheRipper, squid, ..., snowman.
        var world = World((Boss.cow, 3), (Boss.jackTheRipper, 2), (Boss.squid, 4), (Boss.snowman, 1));
        var snowman = world[Boss.snowman];
        foreach (var (pet, slot) in new[] { (Pet.panda, 0), (Pet.whale, 1), (Pet.jellyfish, 2) })
        {
            PetFixture.Own(pet);
            // Snowman is full, so the chooser must leave it out, while the strip, which ignores
            // free slots, still lists it last.
            snowman.equipPet(pet, slot);
        }
        var chooser = world.Scene.CreateObject(nameof(PetBossSelectInPetStatus)).AddComponent<PetBossSelectInPetStatus>();
        chooser.cellTemplate = parent => PetScreenWorld.BossCell(world.Scene, parent);
        var strip = world.Make<PetUIBossSelect>(nameof(PetUIBossSelect));
        // The strip fills cells it is handed, unlike the chooser, which makes its own from
        // cellTemplate. Twenty are more than the four bosses need, so the check looks at active
        // cells and the spare ones must be off.
        strip.cells = [.. Enumerable.Range(0, 20).Select(_ => PetScreenWorld.BossCell(world.Scene, null).GetComponent<PetUIBossSelectCell>()!)];

        chooser.ShowBosses(Pet.alpaca);
        strip.SetCells();

        Assert.Equal([Boss.cow, Boss.squid, Boss.jackTheRipper],
            chooser.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.bossData!.thisBoss));
        Assert.All(chooser.cells.Where(c => c.GameObject.ActiveSelf), c => Assert.True(c.showInPetStatus));
        Assert.Equal([Boss.cow, Boss.jackTheRipper, Boss.squid, Boss.snowman],
            strip.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.bossData!.thisBoss));
    }

    [Fact]
    public void ChoosingAnotherBossWhileASlotScreenIsOpenFillsThatBossNotTheScreens()
    {
        var world = World((Boss.cow, 3), (Boss.squid, 4));
        var screen = world.SlotScreen();
        screen.ShowBossData(world[Boss.cow]);
        var alpaca = StrongAlpaca();
        var cell = PetScreenWorld.BossCell(world.Scene, null).GetComponent<PetUIBossSelectCell>()!;
        // The cell is tied to squid while the open screen shows cow, so an equip that went through
        // the screen would land on the wrong boss.
        cell.SetPetUIShow(world[Boss.squid], Pet.alpaca);

        // The outcome is checked only after the second click; nothing here says what the first one
        // does alone.
        cell.CellClicked();
        cell.CellClicked();

        Assert.Equal(["alpaca", "", ""], world[Boss.squid].equipedPet);
        Assert.Equal(["", "", ""], world[Boss.cow].equipedPet);
        Assert.Equal(Boss.squid, alpaca.ownerBoss);
        Assert.False(screen.petBtns[0].nowEquiped);
    }

    /// <summary>
    /// Levels 7 and -1 have no stage, so they fall back to frame 0 of stage 1, and a still picture
    /// is found for them too.
    /// </summary>
    [Theory]
    [InlineData(0, "_0_0")]
    [InlineData(1, "_1_0")]
    [InlineData(2, "_2_0")]
    [InlineData(4, "_4_0")]
    [InlineData(7, "_1_0")]
    [InlineData(-1, "_1_0")]
    public void AStillPictureComesFromItsStageAndAnyOtherLevelFromStageOne(int lv, string suffix)
    {
        var pictures = World().Pictures();

        Assert.Equal(nameof(Pet.owl) + suffix, pictures.getPetImage(lv, Pet.owl)!.Name);
    }

    /// <summary>
    /// Unlike the still picture, petSprite has no fallback: a level outside 0 to 4 gives null,
    /// which a caller has to handle.
    /// </summary>
    [Fact]
    public void TheFramesOfAStageAreAnsweredOnlyForTheFiveStages()
    {
        var pictures = World().Pictures();

        Assert.Equal(["owl_3_0", "owl_3_1"], pictures.petSprite(3, Pet.owl)!.Select(s => s.Name));
        Assert.Null(pictures.petSprite(7, Pet.owl));
        Assert.Null(pictures.petSprite(-1, Pet.owl));
    }
}
