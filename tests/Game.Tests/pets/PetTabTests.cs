/*
 * Checks the pet tab by building its parts by hand in a small scene: the tab with its badge, the
 * cell grid and single cells. Tests set level, exp, duplicates and equipment directly on a pet,
 * then call the method under test and read which objects are active. Cells draw a pet's state when
 * SetPetData runs, so that state has to be ready beforehand. World() also installs the pet tables
 * and registry, which is why it comes first even where its result isn't used.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// The pet tab: the tab's and the cells' badges, the grid's pool and sorts, a cell's fill, and where a tap on a
/// cell leads. Every pet is of grade 1 (25 duplicates for the limit break) unless named: alpaca and panda of
/// grade 2, jellyfish of grade 4 from the ocean, whale of grade 5.
/// </summary>
public sealed class PetTabTests : StaticStateTest
{
    private static PetScreenWorld World() => new(new Dictionary<Pet, JsonObject>
    {
        [Pet.alpaca] = PetFixture.Row(2, "zoo"),
        [Pet.panda] = PetFixture.Row(2, "zoo"),
        [Pet.jellyfish] = PetFixture.Row(4, region: "ocean"),
        [Pet.whale] = PetFixture.Row(5),
    }, null, (Boss.cow, 3));

    /// <summary>
    /// The badge starts switched off, so a lit badge can only come from the code under test.
    /// </summary>
    private static PetUIControl Tab(PetScreenWorld world)
    {
        var tab = world.Make<PetUIControl>(nameof(PetUIControl));
        tab.BadgeObject = world.Scene.CreateObject("Badge");
        tab.BadgeObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Wires the objects that SetPetData and a tap switch on or off. The grid test also uses it as
    /// the factory for pooled cells.
    /// </summary>
    private static PetCellMini Cell(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject(nameof(PetCellMini), parent);
        var cell = obj.AddComponent<PetCellMini>();
        cell.Badge = scene.CreateObject("Badge", obj.Transform);
        cell.newPetObject = scene.CreateObject("New", obj.Transform);
        cell.EquipedPetMask = scene.CreateObject("Mask", obj.Transform);
        cell.RegionImage = scene.CreateObject("Region", obj.Transform).AddComponent<UI2DSprite>();
        cell.OwnerBossImage = scene.CreateObject("Owner", obj.Transform).AddComponent<UI2DSprite>();
        var family = scene.CreateObject("Family", obj.Transform);
        family.AddComponent<UILabel>();
        cell.FamilyName = family.AddComponent<RizurMart.Presentation.GKLabel>();
        return cell;
    }

    public static TheoryData<int, bool, int, bool, bool, bool> Badges => new()
    {
        // level, EXP full, duplicates, limit-broken -> tab badge, cell badge
        { 0, false, 0, false, false, false },
        { 0, true, 0, false, true, true },
        { 2, false, 25, false, true, true },
        { 2, false, 24, false, false, false },
        { 2, false, 25, true, false, false },
        // At the top level the duplicates light the cell but never the tab.
        { 4, false, 25, false, false, true },
        { 4, false, 25, true, false, false },
    };

    /// <summary>
    /// Rat is grade 1 and needs 25 duplicates. At level 2, 24 light nothing, 25 light both badges,
    /// and 25 on a pet already broken light nothing again. At level 4 the tab skips the pet, but
    /// its cell still announces the break.
    /// </summary>
    [Theory]
    [MemberData(nameof(Badges))]
    public void TheTabBadgeIgnoresTopLevelPetsWhileTheirCellsStillShowTheLimitBreak(int lv, bool expFull, int duplicates,
        bool beyond, bool tabBadge, bool cellBadge)
    {
        var world = World();
        var tab = Tab(world);
        var rat = PetFixture.Own(Pet.rat);
        rat.lv = lv;
        // The level is set first because nextExp is read for the pet's present level.
        if (expFull) rat.exp = rat.nextExp;
        rat.petSummonCount = duplicates;
        rat.isBeyond = beyond;

        tab.checkAndSetBadge();

        Assert.Equal(tabBadge, tab.BadgeObject!.ActiveSelf);
        Assert.Equal(cellBadge, PetCellMini.ShowsBadge(rat));
    }

    [Fact]
    public void APetNotOwnedNeverLightsTheTab()
    {
        var world = World();
        var tab = Tab(world);
        var rat = PetData.getPetSavedData(Pet.rat);
        // 25 duplicates would light the badge for an owned pet, so ownership is the one thing that
        // keeps it dark.
        rat.petSummonCount = 25;

        tab.checkAndSetBadge();

        Assert.False(tab.BadgeObject!.ActiveSelf);
    }

    [Fact]
    public void TheGridGrowsItsPoolForALongListAndSwitchesOffWhatAShorterListDoesNotUse()
    {
        var world = World();
        var obj = world.Scene.CreateObject(nameof(PetSelectList));
        var list = obj.AddComponent<PetSelectList>();
        // The factory must be set before the first step, which is when the list fills its pool.
        list._petCellMini = parent => Cell(world.Scene, parent).GameObject;
        world.Scene.Step(0.01);
        Assert.Equal(PetSelectList.pooledCount, list.petCells.Count);
        // With 60 pets the pool ends at 60 cells, as the later count confirms.
        var pets = Enum.GetValues<Pet>().Take(60).ToList();
        foreach (var pet in pets) PetFixture.Own(pet);

        list.SetCellSortByGrade();

        Assert.Equal(60, list.petCells.Count(c => c.GameObject.ActiveSelf));
        // Highest grade first; pets of one grade keep their pet order.
        var shown = list.petCells.Take(60).Select(c => c.petSavedData!.pet).ToList();
        Assert.Equal(PetData.getPetSortedByGrade().Select(p => p.pet), shown);
        // Alpaca and panda are the grade 2 pets, and alpaca comes first in the enum, so ties are
        // kept in that order.
        Assert.Equal(Pet.alpaca, shown.First(p => PetData.getPetSavedData(p).grade == 2));

        foreach (var pet in pets.Take(30))
        {
            var data = PetData.getPetSavedData(pet);
            // Half of the pets reach their threshold. The level sort then lists just these 30, so
            // it filters as well as sorts.
            data.exp = data.nextExp;
        }
        list.SetCellSortByLv();

        // Spare cells stay in the pool and are switched off, so a shorter list destroys nothing.
        Assert.Equal(60, list.petCells.Count);
        Assert.Equal(30, list.petCells.Count(c => c.GameObject.ActiveSelf));
        Assert.All(list.petCells.Skip(30), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(PetSelectList.sort.lv, list._currentSort);
        // Reload repeats the sort in use. Falling back to the grade sort would bring all 60 pets
        // back.
        list.Reload();
        Assert.Equal(PetSelectList.sort.lv, list._currentSort);
        Assert.Equal(30, list.petCells.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void ACellShowsRegionForGradeFourFamilyUpToThreeAndItsOwnerWhenEquipped()
    {
        var world = World();
        var cell = Cell(world.Scene, null);
        world.Scene.Step(0.01);

        // One cell is refilled for three pets in turn, so each fill must also switch off what the
        // previous pet left on.
        cell.SetPetData(PetFixture.Own(Pet.jellyfish));
        Assert.Equal((true, false), (cell.RegionImage!.GameObject.ActiveSelf, cell.FamilyName!.GameObject.ActiveSelf));
        cell.SetPetData(PetFixture.Own(Pet.whale));
        Assert.Equal((false, false), (cell.RegionImage.GameObject.ActiveSelf, cell.FamilyName.GameObject.ActiveSelf));

        var alpaca = PetFixture.Own(Pet.alpaca);
        // Equipping comes before the fill because the cell looks up the owner when it is filled.
        world[Boss.cow].equipPet(Pet.alpaca, 0);
        cell.SetPetData(alpaca);
        Assert.Equal((false, true), (cell.RegionImage.GameObject.ActiveSelf, cell.FamilyName.GameObject.ActiveSelf));
        Assert.True(cell.equiped);
        Assert.True(cell.EquipedPetMask!.ActiveSelf);
        Assert.True(cell.OwnerBossImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGaugeIsFullAtTheTopLevelAndOtherwiseTheShareOfThisLevel()
    {
        World();
        var rat = PetFixture.Own(Pet.rat);
        rat.exp = rat.nextExp / 2;
        // Two decimals of tolerance absorb the integer halving of an odd threshold.
        Assert.Equal(0.5f, PetCellMini.ExpFraction(rat), 2);

        // Exp is left at half, so the full gauge comes from the level alone.
        rat.lv = 4;

        Assert.Equal(1f, PetCellMini.ExpFraction(rat));
    }

    public static TheoryData<bool, bool, bool, bool> Taps => new()
    {
        // slot screen open, pet equipped, boss full -> card opens (else the status screen)
        { false, false, false, false },
        { true, false, false, true },
        { true, true, false, false },
        { true, false, true, false },
    };

    /// <summary>
    /// The card opens in one case of the four; each other row changes a single condition, and the
    /// tap then goes to the status screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void ACellTapOpensTheCardOnlyForAFreePetWhileASlotScreenHasRoom(bool screenOpen, bool equipped, bool bossFull, bool card)
    {
        var world = World();
        Tab(world);
        var opened = new List<Pet>();
        // Records the pets sent to the status screen without having to build that screen.
        PetUIControl.openPetStatus = pet => opened.Add(pet.pet);
        var explain = world.Make<PetExplainMini>(nameof(PetExplainMini));
        var screen = world.SlotScreen();
        var cow = world[Boss.cow];
        var rat = PetFixture.Own(Pet.rat);
        rat.isNew = true;
        if (equipped) cow.equipPet(Pet.rat, 0);
        // Slots 0 to 2 are filled with other pets, so rat is free but the boss has no room for it.
        if (bossFull)
            foreach (var (other, slot) in new[] { (Pet.jellyfish, 0), (Pet.whale, 1), (Pet.alpaca, 2) })
            {
                PetFixture.Own(other);
                cow.equipPet(other, slot);
            }
        if (screenOpen) screen.ShowBossData(cow);
        var cell = Cell(world.Scene, null);
        world.Scene.Step(0.01);
        cell.SetPetData(rat);

        cell.Clicked();

        Assert.Equal(card, explain.NowThisPanelShow);
        Assert.Equal(card ? [] : [Pet.rat], opened);
        // The tap clears the new mark whichever screen it leads to.
        Assert.False(rat.isNew);
        Assert.False(cell.newPetObject!.ActiveSelf);
    }

    [Fact]
    public void TheMarbleCountFollowsItsChangesOnlyWhileTheTabIsOpen()
    {
        var world = World();
        var tab = Tab(world);
        tab.petExpMableCountLabel = world.Label("Marbles");
        PetData.petExpMarbleCount = 4;

        tab.Show();
        Assert.Equal("4", tab.petExpMableCountLabel.text);
        PetData.petExpMarbleCount = 9;
        Assert.Equal("9", tab.petExpMableCountLabel.text);
        // A second Show on an open tab must not subscribe again, or the single HideUI below would
        // leave one handler behind and the label would change to 2.
        tab.Show();
        tab.HideUI();
        PetData.petExpMarbleCount = 2;

        Assert.Equal("9", tab.petExpMableCountLabel.text);
        Assert.False(tab.addedEvent);
    }
}
