/*
 * Drives the pet status screen through the same calls its buttons make and reads the result from
 * labels, shown objects, saved values and played sounds. StatusWorld installs a fresh save and
 * tables, prepares the pets and then builds the screens into a simulated scene. A test owns a pet,
 * sets its numbers, shows the screen and advances the world by frames or seconds, because marble
 * steps and effects run over time. Pet, currency, save and back-key state is static, so the test
 * class relies on its base class to reset it.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The status screen, the evolution effect, the re-roll dialog and the chance board as the game builds them.</summary>
internal sealed class StatusWorld
{
    public PresentationWorld World { get; } = new();
    /// <summary>
    /// Assigned inside the World.Build callback, so it is usable only once the constructor has
    /// finished.
    /// </summary>
    public PetStatusObjects Screens { get; private set; } = null!;

    /// <summary>
    /// The order matters: the save and tables are in place before preparePetData makes the pets
    /// from them, and the screens are built last, over prepared pets. Rows left null give the
    /// fixture's default pets, while the zoo family has its bonuses in every case.
    /// </summary>
    public StatusWorld(IReadOnlyDictionary<Pet, JsonObject>? rows = null)
    {
        SaveData.data = new JsonObject();
        PetFixture.UseTables(PetFixture.Basic(rows), PetFixture.Families(new JsonObject
        {
            ["family"] = "zoo", ["special"] = "atp_rate", ["special_value"] = "12", ["unique"] = "double_critical",
        }));
        PetData.preparePetData();
        World.Build(scene => Screens = PetStatusBuilder.Build(scene, World.Objects));
    }

    public PetUIPetStatus Status => Screens.status;
    public PetUISkillChange Dialog => Screens.skillChange;

    public List<string> Toasts => [.. World.Objects.toastMessage.toastObjects.Where(t => t.GameObject.ActiveSelf).Select(t => t.message!.text)];

    /// <summary>
    /// A missing object counts as hidden, so a false result doesn't prove that the object exists.
    /// </summary>
    public static bool Shown(GameObject? obj) => obj is { ActiveSelf: true };

    /// <summary>
    /// Counts over the whole life of the world by comparing clips with the catalogue's clip for the
    /// effect.
    /// </summary>
    public int Plays(SfxEffect effect) => World.Audio.Plays.Count(p => p.Clip == AssetCatalog.Sounds.Effect(effect));
}

public sealed class PetStatusTests : StaticStateTest
{
    /// <summary>
    /// Alien has a low grade and a family, alpaca has grade 5 and a unique skill, so the two cover
    /// both forms of the screen's lower skill text.
    /// </summary>
    private static readonly Dictionary<Pet, JsonObject> Grades = new()
    {
        [Pet.alien] = PetFixture.Row(2, "zoo", beyondSkill: "revive_chance"),
        [Pet.alpaca] = PetFixture.Row(5, properSkill: "double_critical", beyondSkill: "revive_chance"),
    };

    private readonly StatusWorld _w;

    // The shared state is reset by the base constructor, so the world is built after it.
    public PetStatusTests() => _w = new StatusWorld(Grades);

    /// <summary>
    /// Experience and marbles are set before Show so that the first fill already sees them, and one
    /// frame then runs. An exp of 0 leaves the pet's own value in place.
    /// </summary>
    private PetSavedData Open(Pet pet, int marbles = 0, int exp = 0)
    {
        PetSavedData data = PetFixture.Own(pet);
        if (exp > 0) data.exp = exp;
        PetData.petExpMarbleCount = marbles;
        _w.Status.Show(data);
        _w.World.Step();
        return data;
    }

    [Fact]
    public void AMarbleIsSpentAtOnceAndAddsTenStepsOfAHundredEXPAFrameApart()
    {
        PetSavedData alien = Open(Pet.alien, marbles: 2);
        Assert.Equal("0 / 2500", _w.Status.expLabel!.text);

        _w.Status.UseExpMarbleBtn();
        // The click itself performs the first step, so the list starts at 100 before a frame has
        // run. Nine frames then bring it to 1000, and the tenth adds nothing, hence the repeated
        // last value.
        var seen = new List<int> { alien.exp };
        // A second tap while the steps run is ignored and spends nothing.
        _w.Status.UseExpMarbleBtn();
        Assert.Equal(1, PetData.petExpMarbleCount);
        for (int frame = 0; frame < 10; frame++)
        {
            _w.World.Step();
            seen.Add(alien.exp);
        }

        Assert.Equal([100, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1000], seen);
        Assert.False(_w.Status.nowUseExpmarble);
        Assert.Equal("1000 / 2500", _w.Status.expLabel.text);
        // 1000 of 2500 is 0.4.
        Assert.Equal(0.4f, _w.Status.expGage!.Value, 3);
        Assert.Equal(1000, SaveData.getInt(PetSavedData.category, PetSavedData.petExpKey, "alien"));
        // Ten steps give five sounds, so a step doesn't always play one.
        Assert.Equal(5, _w.Plays(SfxEffect.itemGet));
    }

    [Fact]
    public void APetThreeHundredShortEndsAtTheThresholdAndTheRestOfTheMarbleIsLost()
    {
        // 2200 needs three steps of 100 to reach 2500. The marble is worth 1000, so the other 700
        // are dropped and not carried to the next level.
        PetSavedData alien = Open(Pet.alien, marbles: 1, exp: 2200);

        _w.Status.UseExpMarbleBtn();
        _w.World.Step(3);
        Assert.Equal(2500, alien.exp);
        Assert.True(StatusWorld.Shown(_w.Status.petLvUpBtn));
        Assert.True(StatusWorld.Shown(_w.Status.CanLvUpEffect));
        // More time passes to show that the remaining steps neither push exp past the threshold
        // nor level the pet up by themselves.
        _w.World.Run(0.5);

        Assert.Equal(2500, alien.exp);
        Assert.Equal(0, alien.lv);
        Assert.Equal(0, PetData.petExpMarbleCount);
    }

    [Theory]
    [InlineData(2500, 3)] // ready to level up: refused until levelled
    [InlineData(0, 0)] // no marble held
    public void TheMarbleButtonDoesNothingWhenItCannotFeed(int exp, int marbles)
    {
        PetSavedData alien = Open(Pet.alien, marbles, exp);

        _w.Status.UseExpMarbleBtn();
        // The wait would expose a feed that started late, which an immediate assert would miss.
        _w.World.Run(0.6);

        Assert.Equal(exp, alien.exp);
        Assert.Equal(marbles, PetData.petExpMarbleCount);
        Assert.False(_w.Status.nowUseExpmarble);
    }

    [Fact]
    public void MarblesAreThePetCountNeverTheWallets()
    {
        Open(Pet.alien, marbles: 1);
        // Two static counters have similar names. The wallet gets 7 so that spending from the
        // wrong one would show in the final pair.
        CurrencyData.expMarble = 7;

        _w.Status.UseExpMarbleBtn();
        _w.World.Run(0.6);

        Assert.Equal((0, 7), (PetData.petExpMarbleCount, CurrencyData.expMarble));
    }

    [Fact]
    public void TheEvolutionPlaysOnlyForALevelUpThatHappensAndHoldsTheBackKeyForItsLength()
    {
        PetSavedData alien = Open(Pet.alien, exp: 1000);
        var effect = _w.Screens.lvUpEffect;

        // 1000 is short of the 2500 needed, so the call must leave the level, the effect and the
        // back key untouched.
        _w.Status.PetLvUp();
        Assert.Equal(0, alien.lv);
        Assert.False(effect.nowPlaying);
        Assert.False(UIPanelControl.NowBackBtnRestrict);

        // Exactly the threshold is enough; no surplus is needed.
        alien.exp = alien.nextExp;
        _w.Status.PetLvUp();
        Assert.Equal(1, alien.lv);
        Assert.True(effect.nowPlaying);
        Assert.True(UIPanelControl.NowBackBtnRestrict);
        Assert.Equal("Lv.1", _w.Status.petLvLabel!.text);
        Assert.Contains("Lv.1", effect.LvUpLabel!.text);
        // At level 1 the skill objects at index 0 and 1 are on, while index 2 stays off.
        Assert.True(StatusWorld.Shown(_w.Status.PetSkillObjects[1]));
        Assert.False(StatusWorld.Shown(_w.Status.PetSkillObjects[2]));

        // A tenth of a second past the effect's end leaves room for the frame that closes it.
        _w.World.Run(PetStatusBuilder.EffectEnd + 0.1);
        Assert.False(effect.nowPlaying);
        Assert.False(StatusWorld.Shown(effect.effectObject));
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        Assert.True(_w.Status.NowThisPanelShow);
    }

    [Fact]
    public void TheEvolutionGivesBackARestrictionAPanelHeldBeforeIt()
    {
        PetSavedData alien = Open(Pet.alien);
        alien.exp = alien.nextExp;
        // The back key is already restricted before the effect starts, so the effect has to
        // restore the earlier value at its end. Simply clearing the flag would free the key under
        // a panel that still holds it.
        _w.World.Objects.popUp.ShowUIRestrictBackBtn(null);

        _w.Status.PetLvUp();
        _w.World.Run(PetStatusBuilder.EffectEnd + 0.1);

        Assert.True(UIPanelControl.NowBackBtnRestrict);
    }

    [Fact]
    public void TheLimitBreakIsFreeKeepsTheDuplicatesAndShowsTheEdge()
    {
        PetSavedData alpaca = PetFixture.Own(Pet.alpaca);
        // The count is set to exactly what the break needs, which the later assert shows to be 5
        // for this pet. Gold is zero to prove that nothing is charged.
        alpaca.petSummonCount = alpaca.beyondNeedCount;
        CurrencyData.gold = 0;
        _w.Status.Show(alpaca);
        Assert.True(StatusWorld.Shown(_w.Status.beyondBtnObject));
        // The button takes the place of the progress gauge once the duplicates suffice.
        Assert.False(StatusWorld.Shown(_w.Status.beyondGage!.GameObject));

        _w.Status.BeyondBtnClicked();

        Assert.True(alpaca.isBeyond);
        Assert.Equal("True", SaveData.getString(PetSavedData.category, PetSavedData.isLimitBrokenKey, "alpaca"));
        Assert.Equal(5, alpaca.petSummonCount);
        Assert.False(StatusWorld.Shown(_w.Status.beyondBtnObject));
        Assert.True(StatusWorld.Shown(_w.Status.beyondEdgeObject));
        Assert.True(StatusWorld.Shown(_w.Status.beyondEffectObject));
        Assert.Equal(1, _w.Plays(SfxEffect.bossSpawn2));
        // The break effect switches itself off within a second, while the edge marks the pet as
        // broken.
        _w.World.Run(1.0);
        Assert.False(StatusWorld.Shown(_w.Status.beyondEffectObject));
    }

    [Fact]
    public void ALimitShortOfDuplicatesShowsItsProgressAndCannotBreak()
    {
        PetSavedData alpaca = PetFixture.Own(Pet.alpaca);
        alpaca.petSummonCount = 3;
        _w.Status.Show(alpaca);

        _w.Status.BeyondBtnClicked();

        Assert.False(alpaca.isBeyond);
        Assert.Equal("(3 / 5)", _w.Status.beyondGageLabel!.text);
        // 3 of 5 duplicates fill 0.6 of the gauge.
        Assert.Equal(0.6f, _w.Status.beyondGage!.Value, 3);
        Assert.False(StatusWorld.Shown(_w.Status.beyondBtnObject));
    }

    [Fact]
    public void ATopLevelPetShowsAFullGaugeWithNeitherLevelUpNorMarble()
    {
        PetSavedData alien = PetFixture.Own(Pet.alien);
        // Exp is set to the current threshold before each level-up, since a level has to be earned
        // before it can be taken. The pet is levelled before Show, so the screen opens on the
        // final state.
        for (int lv = 1; lv <= FormulaData.petMaxLv(); lv++)
        {
            alien.exp = alien.nextExp;
            alien.LvUp();
        }
        // The second argument matches alien's grade in this fixture, 2. The label repeats this
        // number on both sides of the slash.
        int top = FormulaData.petLvUpExp(4, 2);
        _w.Status.Show(alien);

        Assert.Equal($"{top} / {top}", _w.Status.expLabel!.text);
        Assert.Equal(1f, _w.Status.expGage!.Value);
        Assert.False(StatusWorld.Shown(_w.Status.petLvUpBtn));
        Assert.False(StatusWorld.Shown(_w.Status.expMarbleUseBtn));
    }

    [Fact]
    public void ALevelZeroPetShowsNoLevelTextAndOnlyItsFirstSkill()
    {
        Open(Pet.alien);

        Assert.Equal("", _w.Status.petLvLabel!.text);
        // Skills unlock by level, so level 0 leaves just the first of the five on.
        Assert.Equal([true, false, false, false, false], _w.Status.PetSkillObjects.Select(StatusWorld.Shown));
        Assert.All(_w.Status.petLvObjects, mark => Assert.False(StatusWorld.Shown(mark)));
    }

    [Fact]
    public void AFamilyPetShowsItsTwoSetBonusesAndAGradeFivePetItsUniqueSkill()
    {
        // Expected lines are composed from the text tables, so rewording a text doesn't break the
        // test while a wrong order, colour or value does.
        string Effect(petAvilities ability, int value) => TextUnit.GetText(StringFileName.petSkillEffect, ability, value);
        string zoo = TextUnit.GetText(StringFileName.petName, petFamily.zoo);
        string Set(int pets, string line) => TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.familySetEffect, zoo, pets, line);

        Open(Pet.alien);
        // The two-pet bonus takes its 12 from the family row, while the three-pet bonus is looked
        // up by the shown pet's grade, here 2.
        Assert.Equal(BossStatusString.NomalColr + Set(2, BossStatusString.SpecialColr + Effect(petAvilities.atp_rate, 12)) + "\n"
            + BossStatusString.NomalColr + Set(3, BossStatusString.UniqueColr + Effect(petAvilities.double_critical,
                PetStaticData.getUniqueSkillValue(petAvilities.double_critical, 2))), _w.Status.SolidSkillLabel!.text);
        Assert.StartsWith("[fff47b]" + zoo + " [FFFFFF]", _w.Status.petNameLabel!.text);

        Open(Pet.alpaca);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.uniqueSkill), _w.Status.SolidSkillTitle!.text);
        Assert.Equal(BossStatusString.UniqueColr + Effect(petAvilities.double_critical,
            PetStaticData.getUniqueSkillValue(petAvilities.double_critical, 5)), _w.Status.SolidSkillLabel.text);
        // With no family the name stands alone, without the coloured prefix seen on alien.
        Assert.Equal(TextUnit.GetText(StringFileName.petName, Pet.alpaca), _w.Status.petNameLabel.text);
    }

    [Fact]
    public void ClosingDropsTheMarbleSubscription()
    {
        PetSavedData alien = Open(Pet.alien, marbles: 1);
        _w.Status.HideUI();
        // The pet is made ready to level up after closing. If the marble change below still
        // reached the screen, its refresh would switch the level-up button on.
        alien.exp = alien.nextExp;

        PetData.petExpMarbleCount = 4;

        Assert.False(_w.Status.addedEvent);
        Assert.False(StatusWorld.Shown(_w.Status.petLvUpBtn));
    }
}
