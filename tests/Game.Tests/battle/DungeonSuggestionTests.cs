/*
 * Checks which boss the world map suggests for a dungeon and when the suggestion stays hidden. The
 * two pick methods are called directly on a map's boss list, while the pop-up tests use Shown to
 * build a map with a settable dungeon and a hidden pop-up object, then ask for an offer at once or
 * after the delay. Quest number and raid hero count are static state that the offer depends on, so
 * tests set them before asking.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The world map's dungeon suggestion: which boss it offers, and when the delayed offer shows nothing.</summary>
public sealed class DungeonSuggestionTests : StaticStateTest
{
    /// <summary>A dungeon whose open flag the test sets, without the automatic fire the real flag starts.</summary>
    private sealed class SettableDungeon : DungeonBattleControl
    {
        private bool _open;

        /// <summary>
        /// Setting the flag stores it and does nothing else, so a test can open and close the
        /// dungeon at a chosen moment.
        /// </summary>
        public override bool nowDungeonOpen { get => _open; set => _open = value; }
    }

    // Bosses as "boss:spheres" or "boss:spheres:dead"; every named boss is summoned.
    private static MapWorld World(params string[] bosses)
    {
        // "cow:9:dead" splits into name, sphere count and a third part whose mere presence marks
        // the boss dead. The name must match a Boss value exactly, or the parse throws.
        var parsed = bosses.Select(b => b.Split(':')).ToArray();
        var world = new MapWorld([.. parsed.Select(p => (Enum.Parse<Boss>(p[0]), 1))]);
        foreach (var p in parsed)
        {
            var boss = world[Enum.Parse<Boss>(p[0])];
            boss.infernoSphereCount = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture);
            if (p.Length > 2) boss.isDie = true;
        }
        return world;
    }

    /// <summary>
    /// Ties go to the boss listed first: with 3, 7 and 7 spheres the snowman wins over the golem. A
    /// dead or fighting boss is passed over even with the highest count, and when nobody else has a
    /// sphere the answer is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cow:5", "snowman:5" }, null, "cow")]
    [InlineData(new[] { "cow:3", "snowman:7", "golem:7" }, null, "snowman")]
    [InlineData(new[] { "cow:9", "snowman:4" }, "cow", "snowman")]
    [InlineData(new[] { "cow:9:dead", "snowman:4" }, null, "snowman")]
    [InlineData(new[] { "cow:0", "snowman:0" }, null, null)]
    [InlineData(new[] { "cow:6", "snowman:0" }, "cow", null)]
    public void WithSeveralBossesTheFirstLivingBossWithTheMostSpheresThatIsNotFightingIsPicked(string[] bosses, string? fighting, string? expected)
    {
        var world = World(bosses);
        Boss? fightingBoss = fighting == null ? null : Enum.Parse<Boss>(fighting);

        var pick = DungeonRandomEnter.PickMostSpheres(world.Bosses.Goods.Bosses.bossdatas, fightingBoss);

        Assert.Equal(expected, pick?.bossName);
    }

    /// <summary>
    /// Unlike the pick among several, a lone boss needs no spheres: the cow has 0 in all four
    /// cases. Quest number, open dungeon and death decide, and one failing condition is enough for
    /// null.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, false)]
    public void WithOneBossItIsOfferedFromTheFirstQuestOnWhileAliveAndNoDungeonIsOpen(int quest, bool dungeonOpen, bool dead, bool offered)
    {
        var world = World(dead ? "cow:0:dead" : "cow:0");

        var pick = DungeonRandomEnter.PickOnlyBoss(world.Bosses.Goods.Bosses.bossdatas, quest, dungeonOpen);

        Assert.Equal(offered ? world[Boss.cow] : null, pick);
    }

    private static (MapWorld World, DungeonRandomEnter Suggestion, SettableDungeon Dungeon) Shown(params string[] bosses)
    {
        var world = World(bosses);
        // An offer needs raid heroes left, so a positive count is set here and the last part of
        // the raid test takes it away.
        RaidData.remainRaidHeroCount = 10;
        var dungeon = world.Scene.CreateObject("dungeon").AddComponent<SettableDungeon>();
        var suggestion = world.Scene.CreateObject("suggestion").AddComponent<DungeonRandomEnter>();
        suggestion.enterObject = world.Scene.CreateObject("popUp", active: false);
        world.Open();
        return (world, suggestion, dungeon);
    }

    /// <summary>
    /// The delay ends between 4.5 and 5.5 seconds. A dungeon opened at 3 seconds is thus in time to
    /// suppress the offer, still absent at 6; after closing it, a new request shows the cow, first
    /// of two with 5 spheres.
    /// </summary>
    [Fact]
    public void ADungeonOpenedWithinTheDelayMakesTheDelayedOfferShowNothing()
    {
        var (world, suggestion, dungeon) = Shown("cow:5", "snowman:5");

        suggestion.ShowRandomEnterWorldMap();
        world.Run(3);
        dungeon.nowDungeonOpen = true;
        world.Run(3);

        Assert.False(suggestion.nowShow);
        Assert.False(suggestion.enterObject!.ActiveSelf);

        dungeon.nowDungeonOpen = false;
        suggestion.ShowRandomEnterWorldMap();
        world.Run(4.5);
        Assert.False(suggestion.nowShow);
        world.Run(1);
        Assert.True(suggestion.nowShow);
        Assert.Equal(world[Boss.cow], suggestion.SelectedBossdata);
    }

    [Fact]
    public void APickWhileShownReplacesTheBossAndNothingIsOfferedOverTheRaidOrWithoutRaidHeroes()
    {
        var (world, suggestion, _) = Shown("cow:5", "snowman:3");
        suggestion.ShowRandomEnter();
        Assert.Equal(world[Boss.cow], suggestion.SelectedBossdata);

        world[Boss.cow].infernoSphereCount = 0;

        // No step and no second request lie in between: the changed sphere count alone has to move
        // the shown offer from the cow to the snowman.
        Assert.True(suggestion.nowShow);
        Assert.Equal(world[Boss.snowman], suggestion.SelectedBossdata);

        suggestion.hide();
        RaidData.remainRaidHeroCount = 0;
        suggestion.ShowRandomEnter();
        Assert.False(suggestion.nowShow);
    }

    // A fresh save has not begun the quest line: the one boss waits for the first quest.
    [Fact]
    public void ANewPlayersOneBossIsOfferedOnlyOnceTheFirstQuestHasBegun()
    {
        var (world, suggestion, _) = Shown("cow:0");

        suggestion.ShowRandomEnter();

        Assert.Equal(0, QuestSavedData.currentQuestNum);
        Assert.False(suggestion.nowShow);

        // The refused request leaves nothing waiting, so the offer is asked for again once the
        // quest number is 1.
        QuestSavedData.currentQuestNum = 1;
        suggestion.ShowRandomEnter();

        Assert.True(suggestion.nowShow);
        Assert.Equal(world[Boss.cow], suggestion.SelectedBossdata);
    }
}
