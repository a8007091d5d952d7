using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;
using RizurMart.Pets;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The login reward, an achievement claim and a gift box opened, in the shipping executable.</summary>
// Run alone: its taps on the side list follow each other by frames, and beside the other window runs its frames
// were slow enough for the field's fights to move on between them.
[Collection(RizurMart.GameDesktop.Tests.Online.GameStateCollection.Name)]
public class RewardScreensWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string CardFace = "fbeccb";

    [Fact]
    public void TodaysLoginRewardAnAchievementClaimAndAGiftBoxOpeningAllReachTheSave()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-rewards-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "out.png");
            // Twelve dungeon battles reach the first level of their achievement; three gift boxes wait. The help on
            // reviving a boss was seen: on a slow machine the first boss may fall in its dungeon during the run,
            // and that page would cover the side list the taps open.
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "10" },
                [TutorialData.category] = new JsonObject { [TutorialData.bossReviveKey] = "True" },
                [StatisticsData.category] = new JsonObject { [StatisticsData.dungeonBattleCountKey] = "12" },
                [MrVederData.category] = new JsonObject { [MrVederData.giftBoxKey] = "3" },
            });
            // Unfold the side list, take day 1, unfold it again for the achievements, claim the first row (the
            // only claimable one comes first), close the panel, open a gift box and wait until it may be closed.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps,
            [
                "wait ready", "+30 " + SideListTaps.Unfold, "+60 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.DailyReward),
                "wait DailyRewardControl", "+5 132 550", "+150 " + SideListTaps.Unfold, "+180 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Achievements),
                "wait AchievementControl", "+5 575 389", "+40 650 160", "+80 660 250",
                "wait GiftBoxControl", "+5 quit",
            ]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--shot", shot, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("True", saved[DailyRewardData.category]?[DailyRewardData.receiveRewardKey]?["0"]?.GetValue<string>());
            Assert.Equal("3", saved[PetData.category]?[PetData.eggGrade1CountKey]?.GetValue<string>());
            Assert.Equal("1", saved[AchievementData.category]?[nameof(Achievementkey.dungeonBattleCount)]?.GetValue<string>());
            Assert.Equal("20", saved[CurrencyData.category]?[CurrencyData.fairystoneKey]?.GetValue<string>());
            // Three held, one paid by the claim, one opened.
            Assert.Equal("3", saved[MrVederData.category]?[MrVederData.giftBoxKey]?.GetValue<string>());
            // The three cards stand side by side over the box.
            var picture = Picture.FromFile(shot);
            foreach (int x in new[] { 65, 285, 505 })
                Assert.True(picture.IsNear(x, 420, CardFace, 48), $"card at {x}: " + picture.Hex(x, 420));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
