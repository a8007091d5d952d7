/*
 * Plays one ranking fight from start to early close and follows its score to the server and back.
 * The test seeds a save with the cow, builds the battle world, adds the ranking panels and the web
 * access, and signs a player up. It then lets the boss score by felling a hero, kills the boss and
 * closes the dungeon half a second later. RunUntil steps the world until the hero souls arrive,
 * after which the panel, the leaderboard and the boss's flag are checked.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Battle;

/// <summary>A ranking fight played in the dungeon as the game builds it, scored by the game server on loopback.</summary>
public sealed class RankingFightPlayTests : LoopbackServerTest
{
    // 03:00 UTC is 12:00 in Seoul: the ranking is open.
    private const long Noon = 1767236400;

    [Fact]
    public void ClosingTheDungeonInTheSecondAfterTheBossFellStillSendsTheScoreAndPaysTheHeroSouls()
    {
        // Only the cow has a saved level, so it is the boss the fight can use.
        var save = new JsonObject
        {
            [BossData.category] = new JsonObject
            {
                [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "1" },
            },
        };
        var w = new BattleWorld(save);
        w.Scene.CreateObject(nameof(RaidControl)).AddComponent<RaidControl>();
        var ranking = w.Scene.CreateObject(nameof(RankingBattleControl)).AddComponent<RankingBattleControl>();
        UIPanelControl.current!.panels.Add(w.Scene.CreateObject(nameof(RankingBattleResult)).AddComponent<RankingBattleResult>());
        using var http = new HttpWebClient();
        var web = w.Scene.CreateObject(nameof(WebAccess)).AddComponent<WebAccess>();
        web.Adress = Server.BaseAddress;
        web.client = http;
        TimeSupport.timeZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul");
        DateTimeCheck.serverNow = static () => Noon;
        string id = "";
        // The sign-up goes through the same transport as the score, so the address and client
        // above must already be set. Its id is needed before the fight can be sent under the
        // player's name.
        WebAccess.POST("signUp", new Dictionary<string, string>
        {
            ["gameID"] = "gameid_play", ["gameName"] = "Player", ["platform"] = "google", ["userName"] = "Rizur",
        }, result => id = ServerReply.Parse(result.results).Text(WebKeys._userID), false);
        RunUntil(w, () => id.Length > 0);
        GameData.userIdentifier = id;
        GameData.UserName = "Rizur";

        var cow = BattleWorld.Boss(Boss.cow);
        // Heroes that deal nothing keep the boss alive until the test fells it.
        cow._petReduceHeroAtp = 100;
        ranking.currentBattleBoss = cow;
        RaidControl.current!.RankingBattleStart();
        // The boss's volleys bring down a ranking hero: a point.
        for (int i = 0; i < 600 && w.Dungeon.rankBattleScore == 0; i++) w.Run(0.1);
        int score = w.Dungeon.rankBattleScore;
        Assert.True(score > 0, "no hero fell");

        // Hp below zero marks the boss dead. The half second that follows keeps the close inside
        // the first second after the fall.
        cow.currentHp = -1;
        w.Run(0.5);
        Assert.True(cow.isDie);
        w.Dungeon.DungeonClose();
        Assert.False(w.Dungeon.nowDungeonOpen);
        // Closing has already cleared the death flag, yet the score must still go out afterwards.
        Assert.False(cow.isDie);

        RunUntil(w, () => CurrencyData.herosoul > 0);
        // The score depends on how the fight went, so the expected pay is computed from it instead
        // of being a fixed number.
        Assert.Equal(FormulaData.rankRewardHerosoul(score), CurrencyData.herosoul);
        Assert.True(RankingBattleResult.current!.NowThisPanelShow);
        Assert.Equal(score, ranking.todayRankData.score);
        Assert.Equal([new RankData(1, score, "Rizur")], ranking.todayTopRankData);
        Assert.True(cow.alreayRankingBattle);
    }

    /// <summary>
    /// Each pass advances the game by a step and sleeps 5 ms to give the server real time to
    /// answer; 20 seconds without success fail the test.
    /// </summary>
    private static void RunUntil(BattleWorld w, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "no reply in time");
            w.Step();
            Thread.Sleep(5);
        }
    }
}
