/*
 * Pins the text of the boss status sheet line by line, comparing it with lines built from the same
 * text lookup and number format. Cow prepares one boss with the shipped texts and a relic holder
 * that is worth nothing until a test fills it; tests then write pet grades, relic values and skill
 * totals directly. The sheet has a fixed frame of five value lines at the top and two sphere lines
 * at the bottom. Ability lines stand between them and appear only for values above zero, so a bare
 * sheet has seven lines and the first ability is at index 5.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Core;
using RizurMart.Pets;
using RizurMart.Progression;
using static RizurMart.Bosses.BossStatusString;

namespace RizurMart.Game.Tests.Bosses;

public class BossStatusStringTests : StaticStateTest
{
    private static string Defaults(TextUnit.defaults key, object value) => TextUnit.GetText(StringFileName.defaults, key, value);

    private static string Ability(petAvilities ability, int value) => TextUnit.GetText(StringFileName.petSkillEffect, ability, value);

    private static (BossData boss, BossRelics relics) Cow()
    {
        var world = new BossWorld((Boss.cow, 3));
        var services = world.Scene.Services;
        // The shipped texts are put in place before SetStringJsonDatas parses them, so the sheet
        // is checked against real wording.
        FileSystem.Use(services.Documents, services.Preferences, new FolderTextResources(TextDevice.ShippedTexts));
        TextParser.SetStringJsonDatas();
        var relics = new BossRelics();
        // The holder is made current and also returned, so a relic value set later in a test is
        // still seen by getString. Relics left unset count as 0.
        AntiqueControl.current = relics;
        return (world[Boss.cow], relics);
    }

    [Fact]
    public void ABareBossHasFiveWhiteValueLinesAndTwoShotLines()
    {
        var (cow, _) = Cow();

        string[] lines = getString(cow).Split('\n');

        // Only the first value line and the first sphere line carry a colour code; the other five
        // must come without one.
        Assert.Equal(
        [
            NomalColr + Defaults(TextUnit.defaults.bossCurrentDps, NumberFormat.ToNumString(cow.AttackPoint, NumberFormat.Type.Long)),
            Defaults(TextUnit.defaults.bossCurrentHp, NumberFormat.ToNumString(cow.MaxHp, NumberFormat.Type.Long)),
            Defaults(TextUnit.defaults.bossCriticalRate, cow.criticalRate),
            Defaults(TextUnit.defaults.bossCriticalDam, cow.criticalDam),
            Defaults(TextUnit.defaults.boss_dam_reduce, cow.DamReduceRateInt),
            infernoColor + Defaults(TextUnit.defaults.infernoSphereDam, NumberFormat.ToNumString(cow.InfernoSphereDam, NumberFormat.Type.Long)),
            Defaults(TextUnit.defaults.infernoSphereCriticalRate, cow.InfernoSphereCriticalRate),
        ], lines);
        // Both sides above come from the same lookup, so a text that dropped its value would still
        // match. Asking for a digit in each line catches that.
        Assert.All(lines, line => Assert.Matches("[0-9]", line));
    }

    [Fact]
    public void EveryPetAbilityHasItsLineInOrderWithItsColour()
    {
        var (cow, _) = Cow();
        // The grades run from 1 to 19 in the order of the list below, so two swapped lines or a
        // wrong field show up as a wrong number.
        cow._petHpDrainValue = 1; cow._petIncreaseATPUnder = 2; cow._petItemGetIncrease = 3; cow._petHealBossPerTime = 4;
        cow._petPoisonField = 5; cow._petReduceHeroHp = 6; cow._petReduceHeroAtp = 7; cow._pet_extend_exp = 8;
        cow._petAttackMoreHero_grade = 9; cow._petIncreaseInfernoSphere_grade = 10;
        cow._pet_auto_use_dungeonItem_hpRegen_grade = 11; cow._pet_auto_use_dungeonItem_shield_grade = 12;
        cow._pet_double_critical_grade = 13; cow._pet_inferno_critical_rate_grade = 14; cow._pet_added_attack_grade = 15;
        cow._pet_escape_dungeon_grade = 16; cow._pet_revive_chance_grade = 17; cow._pet_avoid_attack_grade = 18;
        cow._pet_inferno_sphere_atp_grade = 19;

        string[] lines = getString(cow).Split('\n');

        (string colour, petAvilities ability)[] expected =
        [
            (SpecialColr, petAvilities.hp_drain), (SpecialColr, petAvilities.atp_increase_under_hp),
            (SpecialColr, petAvilities.item_get_increase), (SpecialColr, petAvilities.heal_boss_per_time),
            (SpecialColr, petAvilities.poison_field), (SpecialColr, petAvilities.reduce_hero_hp),
            (SpecialColr, petAvilities.reduce_hero_attack), (UniqueColr, petAvilities.extend_exp),
            (UniqueColr, petAvilities.attack_more_hero), (SpecialColr, petAvilities.inferno_sphere_increase),
            (UniqueColr, petAvilities.auto_use_dungeonItem_hpRegen), (UniqueColr, petAvilities.auto_use_dungeonItem_shield),
            (UniqueColr, petAvilities.double_critical), (UniqueColr, petAvilities.inferno_critical_rate),
            (UniqueColr, petAvilities.added_attack), (UniqueColr, petAvilities.escape_dungeon),
            (UniqueColr, petAvilities.revive_chance), (UniqueColr, petAvilities.avoid_attack),
            (UniqueColr, petAvilities.inferno_sphere_atp),
        ];
        // Five value lines, nineteen abilities and two sphere lines make 26.
        Assert.Equal(5 + expected.Length + 2, lines.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i].colour + Ability(expected[i].ability, i + 1), lines[5 + i]);
        // The second line from the end opens the sphere pair, so the abilities must stop right
        // before it.
        Assert.StartsWith(infernoColor, lines[^2], StringComparison.Ordinal);
    }

    /// <summary>
    /// Relic and pet share one line that shows their sum: 2 and 1 give 3. The relic alone is enough
    /// to bring the line up, and with both at 0 it is left out.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 0, 0)]
    public void TheExtraHeroLineAddsTheRelicAndThePet(int relic, int pet, int shown)
    {
        var (cow, relics) = Cow();
        relics.Values[antique.boss_attackable_count] = relic;
        cow._petAttackMoreHero_grade = pet;

        string[] lines = getString(cow).Split('\n');

        if (shown == 0) Assert.Equal(7, lines.Length);
        else Assert.Equal(UniqueColr + Ability(petAvilities.attack_more_hero, shown), lines[5]);
    }

    /// <summary>
    /// Both cases come to 7 by different sums: the experience line adds relic 4, skill 2 and pet 1,
    /// the revive line adds relic 4 and pet 3.
    /// </summary>
    [Theory]
    [InlineData(antique.veder_added_exp, petAvilities.extend_exp)]
    [InlineData(antique.boss_revive_rate, petAvilities.revive_chance)]
    public void TheSummedLinesAddRelicSkillAndPet(antique relic, petAvilities ability)
    {
        var (cow, relics) = Cow();
        relics.Values[relic] = 4;
        // The skill total is written directly, so no boss has to open a skill for it.
        if (ability == petAvilities.extend_exp) { BossSkillData.mrVederExp = 2; cow._pet_extend_exp = 1; }
        else cow._pet_revive_chance_grade = 3;

        string[] lines = getString(cow).Split('\n');

        Assert.Equal(UniqueColr + Ability(ability, 7), lines[5]);
    }

    [Fact]
    public void ThePreparedSheetTakesTheGivenTextsAndColoursTheLastShotLine()
    {
        var (cow, _) = Cow();
        // One real ability is set to show that the given texts replace only the seven fixed
        // values, while ability lines still come from the boss.
        cow._pet_escape_dungeon_grade = 2;

        string[] lines = getTempString(cow, "a>", "b>", "c>", "d>", "e>", "f>", "g>").Split('\n');
        string[] plain = getString(cow).Split('\n');

        // Unlike in getString, the last line carries the sphere colour too.
        Assert.Equal(
        [
            NomalColr + Defaults(TextUnit.defaults.bossCurrentDps, "a>"),
            Defaults(TextUnit.defaults.bossCurrentHp, "b>"),
            Defaults(TextUnit.defaults.bossCriticalRate, "c>"),
            Defaults(TextUnit.defaults.bossCriticalDam, "d>"),
            Defaults(TextUnit.defaults.boss_dam_reduce, "e>"),
            UniqueColr + Ability(petAvilities.escape_dungeon, 2),
            infernoColor + Defaults(TextUnit.defaults.infernoSphereDam, "f>"),
            infernoColor + Defaults(TextUnit.defaults.infernoSphereCriticalRate, "g>"),
        ], lines);
        // Both builders must produce the same ability line at index 5.
        Assert.Equal(lines[5], plain[5]);
    }
}
