/*
 * Drives the skill re-roll dialog, its paid price reset and the chance board through a StatusWorld
 * built for each test. Open sets the currencies, gives the player a pet and reaches the dialog
 * through the status screen; tests then click buttons and step the world so that panels and
 * delayed refreshes can happen. Gold, fairystones and the statistics count are static, while the
 * re-roll count that sets the price is held on each PetSavedData.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The skill re-roll dialog and the chance board.</summary>
public sealed class PetSkillChangeTests : StaticStateTest
{
    /// <summary>
    /// One pet for each grade, since the reset price and the chance pool depend on the grade.
    /// </summary>
    private static readonly Dictionary<Pet, JsonObject> Grades = new()
    {
        [Pet.alien] = PetFixture.Row(1, "zoo"),
        [Pet.alpaca] = PetFixture.Row(2, "zoo"),
        [Pet.ashes] = PetFixture.Row(3, "zoo"),
        [Pet.baphomet] = PetFixture.Row(4, region: "dragonNest", properSkill: "double_critical"),
        [Pet.bastet] = PetFixture.Row(5, properSkill: "double_critical"),
    };

    /// <summary>
    /// Index 0 holds grade 1, so a test looks a pet up with grade - 1; keep the order in step with
    /// the rows above.
    /// </summary>
    private static readonly Pet[] ByGrade = [Pet.alien, Pet.alpaca, Pet.ashes, Pet.baphomet, Pet.bastet];

    private readonly StatusWorld _w;

    // The shared state is reset by the base constructor, so the world is built after it.
    public PetSkillChangeTests() => _w = new StatusWorld(Grades);

    /// <summary>
    /// Skill1ChangeBtn opens the dialog for slot 0, and the step lets it appear before a test
    /// clicks in it. The default gold covers several re-rolls but not a long run of them.
    /// </summary>
    private PetSavedData Open(Pet pet, long gold = 1_000_000, int fairystone = 0)
    {
        CurrencyData.gold = gold;
        CurrencyData.fairystone = fairystone;
        PetSavedData data = PetFixture.Own(pet);
        _w.Status.Show(data);
        _w.Status.Skill1ChangeBtn();
        _w.World.Step();
        return data;
    }

    [Fact]
    public void EachReRollRaisesThePriceAndAResetBringsItBack()
    {
        PetSavedData ashes = Open(Pet.ashes, fairystone: 100);
        var prices = new List<long> { _w.Dialog.goldAmount };
        for (int i = 0; i < 5; i++)
        {
            _w.Dialog.goldChangeBtnClicked();
            prices.Add(_w.Dialog.goldAmount);
        }

        // The price is 10000 plus 100 times the cube of the re-roll count: after three re-rolls it
        // is 10000 + 100 * 27 = 12700. The sixth price is only quoted, so the five paid ones add
        // up to 60000.
        Assert.Equal([10000, 10100, 10800, 12700, 16400, 22500], prices);
        Assert.Equal(1_000_000 - 10000 - 10100 - 10800 - 12700 - 16400, CurrencyData.gold);
        Assert.Equal(5, StatisticsData.petSkillChangeCount);
        Assert.Equal("Changes: 5", _w.Dialog.skillChangeCountLabel!.text);

        // The reset asks first, and the pop-up needs a step to open before YES can be clicked.
        // Ashes is grade 3, so the 100 fairystones are spent to the last one.
        _w.Dialog.SkillCountResetBtnClicked();
        _w.World.Step();
        _w.World.Objects.popUp.YESBtnClicked();

        Assert.Equal((0, 10000L, 0), (ashes.randomSkillChangeCount, _w.Dialog.goldAmount, CurrencyData.fairystone));
        Assert.Equal("0", SaveData.getString(PetSavedData.category, PetSavedData.randomSkillChangeKey, "ashes"));
    }

    [Fact]
    public void TheCountBelongsToEachPet()
    {
        Open(Pet.ashes);
        _w.Dialog.goldChangeBtnClicked();
        _w.Dialog.goldChangeBtnClicked();
        // The dialog is given time to close before it is shown for another pet. Ashes would now be
        // asked 10800, so alien's 10000 shows that the count did not carry over.
        _w.Dialog.HideUI();
        _w.World.Run(0.5);

        PetSavedData alien = PetFixture.Own(Pet.alien);
        _w.Dialog.Show(alien, 0, "", "", null);

        Assert.Equal(10000, _w.Dialog.goldAmount);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 70)]
    [InlineData(3, 100)]
    [InlineData(4, 150)]
    [InlineData(5, 200)]
    public void TheResetCostsFairystonesByGradeAndShortOfThemOnlyToasts(int grade, int price)
    {
        // One fairystone short at first, then exactly the price: grade 2 is refused at 69 and
        // accepted at 70, which leaves 0. The re-roll in between gives the reset a count to clear.
        PetSavedData pet = Open(ByGrade[grade - 1], fairystone: price - 1);
        _w.Dialog.goldChangeBtnClicked();
        Assert.Equal(price, _w.Dialog.skillResetFairystone);

        _w.Dialog.SkillCountResetBtnClicked();
        _w.World.Step();

        Assert.False(_w.World.Objects.popUp.NowThisPanelShow);
        Assert.Equal([TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy)], _w.Toasts);
        Assert.Equal(1, pet.randomSkillChangeCount);

        CurrencyData.fairystone = price;
        _w.Dialog.SkillCountResetBtnClicked();
        _w.World.Step();
        _w.World.Objects.popUp.YESBtnClicked();
        Assert.Equal((0, 0), (pet.randomSkillChangeCount, CurrencyData.fairystone));
    }

    [Fact]
    public void AResetConfirmedAfterTheFairystonesFellShortChangesNothing()
    {
        PetSavedData ashes = Open(Pet.ashes, fairystone: 100);
        _w.Dialog.goldChangeBtnClicked();
        _w.Dialog.SkillCountResetBtnClicked();
        _w.World.Step();

        // The balance was enough when the question was asked and is lowered while the pop-up is
        // open, so the refusal can only come from a second check made on YES.
        CurrencyData.fairystone = 99;
        _w.World.Objects.popUp.YESBtnClicked();

        Assert.Equal((1, 99), (ashes.randomSkillChangeCount, CurrencyData.fairystone));
    }

    [Fact]
    public void TooLittleGoldOnlyToasts()
    {
        // One gold below the first price of 10000.
        PetSavedData ashes = Open(Pet.ashes, gold: 9999);
        petSkill before = ashes.petSkills[0];

        _w.Dialog.goldChangeBtnClicked();

        Assert.Equal((9999L, 0, before), (CurrencyData.gold, ashes.randomSkillChangeCount, ashes.petSkills[0]));
        Assert.Equal([TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughGold)], _w.Toasts);
    }

    [Fact]
    public void AReRolledSlotNeverKeepsItsSkillNorTakesOneAnotherSlotHolds()
    {
        // Thirty re-rolls cost about 19.2 million gold because of the cubic price, far more than
        // Open's default.
        PetSavedData ashes = Open(Pet.ashes, gold: 1_000_000_000_000);
        // Reaching nextExp lets LvUp raise the pet to the level that gives it a second skill,
        // which this test re-rolls while slot 0 stays fixed.
        ashes.exp = ashes.nextExp;
        ashes.LvUp();
        _w.Dialog.HideUI();
        _w.World.Run(0.5);
        _w.Dialog.Show(ashes, 1, "", "", null);

        for (int i = 0; i < 30; i++)
        {
            petAvilities before = ashes.petSkills[1].skill;
            _w.Dialog.goldChangeBtnClicked();
            Assert.NotEqual(before, ashes.petSkills[1].skill);
            Assert.NotEqual(ashes.petSkills[0].skill, ashes.petSkills[1].skill);
        }
        Assert.Equal(30, ashes.randomSkillChangeCount);
    }

    [Fact]
    public void TheStatusScreenIsFilledAgainATenthOfASecondAfterAReRoll()
    {
        PetSavedData ashes = Open(Pet.ashes);
        _w.Dialog.goldChangeBtnClicked();
        // A change the re-roll did not make shows only when the screen is filled again.
        var marker = new petSkill { type = petSkillType.unique, skill = petAvilities.poison_field, value = 77 };
        // The value 77 lies above every range in the fixture's skill table, so the label cannot
        // match it through a lucky draw.
        ashes.SetNewSkill(0, marker);
        string Shown() => _w.Status.petSkillLabels[0]!.text;
        string expected = PetUIControl.SkillColour(marker.type) + PetUIPetStatus.SkillText(marker.skill, marker.value);

        // One step is too short for the delayed refill and the second completes it, so this test
        // depends on the step length.
        _w.World.Step();
        Assert.NotEqual(expected, Shown());
        _w.World.Step();
        Assert.Equal(expected, Shown());
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 9)]
    [InlineData(3, 15)]
    [InlineData(4, 15)]
    [InlineData(5, 15)]
    [InlineData(0, 15)]
    public void TheChanceBoardListsTheGradesPoolWithItsRanges(int grade, int lines)
    {
        // Grade 3 gives "3 - 30" on the first line, from the fixture's min_3 and max_3. Grade 0
        // has no such columns, so both ends stay empty, yet it still lists 15 skills.
        string[] board = PetChanceBoard.BoardText(grade).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(lines, board.Length);
        string range = grade is >= 1 and <= 5 ? $"{grade} - {10 * grade}" : " - ";
        Assert.Equal(
            BossStatusString.SpecialColr + TextUnit.GetText(StringFileName.petSkillEffect, petAvilities.atp_rate, range),
            board[0]);
    }

    [Fact]
    public void TheChanceBoardOpensForThePetsGrade()
    {
        Open(Pet.alpaca);

        _w.Dialog.ShowChanceBoard();

        Assert.True(_w.Screens.chanceBoard.NowThisPanelShow);
        // Alpaca is grade 2, whose pool has 9 skills; 8 or 15 lines would mean the board was
        // filled for another grade.
        Assert.Equal(9, _w.Screens.chanceBoard.chanceBoardLabel!.text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.petSkillChanceTitle), _w.Screens.chanceBoard.chanceTitleLabel!.text);
    }
}

