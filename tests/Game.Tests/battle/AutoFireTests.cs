/*
 * Counts the shots that CountingVeder receives to pin when the dungeon's automatic fire starts,
 * repeats and stops. Each test makes a BattleWorld, sets the static sphere through Equip, starts a
 * fight and runs simulated time, so the shot count alone reveals the period. A sphere changed
 * during a fight takes Equip first and then InfernoChange.
 */
using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Battle;

public sealed class AutoFireTests : StaticStateTest
{
    private static void Equip(infernoSphereSort kind, int lv)
    {
        InfernoSphereData.currentInferno = kind;
        InfernoSphereData.SetInfernoSphereLv(kind, lv);
    }

    [Theory]
    [InlineData(infernoSphereSort.basic, 1, 0)]
    [InlineData(infernoSphereSort.cannon, 3, 0)]
    [InlineData(infernoSphereSort.rainbowCat, 0, 0)]
    [InlineData(infernoSphereSort.rainbowCat, 1, 2)]
    [InlineData(infernoSphereSort.shootingStar, 10, 20)]
    public void OnlyAnAutoSphereAboveLevelZeroFiresEveryPeriodFromOnePeriodAfterTheStart(infernoSphereSort kind, int lv, int shots)
    {
        var w = new BattleWorld();
        Equip(kind, lv);
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.cow));
        // rainbowCat at level 1 fires at 3 and 6 s; shootingStar at level 10 fires every 0.3 s, 20
        // times. The extra 0.05 s is one frame of margin.
        w.Run(6.05);
        Assert.Equal(shots, w.Veder.Shots);
        w.Dungeon.DungeonCloseAction();
        w.Run(6);
        Assert.Equal(shots, w.Veder.Shots);
    }

    [Fact]
    public void ExactlyOneRepetitionRunsAcrossASwitchAndSphereChanges()
    {
        var w = new BattleWorld();
        Equip(infernoSphereSort.rainbowCat, 1);
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.cow));
        w.Run(3.05);
        Assert.Equal(1, w.Veder.Shots);

        // After these four calls in a row the next shot is due 3 s later; a repetition left
        // running would push the counts past 2 and 4.
        w.Dungeon.DungeonBattleStart(BattleWorld.Boss(Boss.squid));
        w.Dungeon.InfernoChange();
        w.Dungeon.InfernoChange();
        w.Dungeon.SetAutoFire();
        w.Run(2.9);
        Assert.Equal(1, w.Veder.Shots);
        w.Run(0.1);
        Assert.Equal(2, w.Veder.Shots);
        w.Run(6);
        Assert.Equal(4, w.Veder.Shots);
    }

    [Fact]
    public void ChangingToAnAutoSphereDuringAFightStartsItOnePeriodLater()
    {
        var w = new BattleWorld();
        Equip(infernoSphereSort.basic, 1);
        w.Open();
        w.Run(5);
        Assert.Equal(0, w.Veder.Shots);
        Equip(infernoSphereSort.iceSpear, 10);
        w.Dungeon.InfernoChange();
        // One frame short of iceSpear's 0.3 s at level 10.
        w.Run(0.25);
        Assert.Equal(0, w.Veder.Shots);
        w.Run(0.05);
        Assert.Equal(1, w.Veder.Shots);
    }
}
