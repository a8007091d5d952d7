/*
 * Runs the region quests on a three-row table, small enough to follow a chain from unlock to final
 * boss. A quest goes from not deployed to new, in progress, ready to complete and complete; its
 * status and progress sit in static arrays indexed by QuestKey and are written to the save. Goods
 * quests take their progress from the storage, deed quests add it up. PrepareDatas is called
 * before a test changes any status, and hand-in goes through the same view the player uses.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.SideContent;

/// <summary>The region quests on a small table: the chain of each region, unlocks, progress, hand-in, final bosses.</summary>
public sealed class RegionQuestTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private QuestExplain _view = null!;

    public RegionQuestTests()
    {
        // The tables are swapped after the world exists and before the scene is built. Each file
        // keeps its place in enum order, with an empty array for all but the quests.
        _world = new PresentationWorld();
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(name == FileName.quest ? Table() : new JsonArray());
        JSONParser.jsonDatas = tables;
        _world.Build(scene =>
        {
            _view = scene.CreateObject("QuestExplain").AddComponent<QuestExplain>();
            _view.ClickCellExplain = scene.CreateObject("Prompt");
            _view.QuestExplainObject = scene.CreateObject("Detail", null, active: false);
            _view.RewardRecieveBtn = scene.CreateObject("HandIn");
        });
    }

    // Ocean's chain has two quests, the second a deed; the dragon nest's has one.
    private static JsonArray Table() =>
    [
        Row("ocean", 1, QuestKey.embargo, "item", "squid_ink", 20, "squid", 5, martLv: 2),
        Row("ocean", 2, QuestKey.ghost_light, "deed", "ghost", 10, "scuba", 5, martLv: 1),
        Row("dragonNest", 1, QuestKey.like_cheese, "item", "alpine_cheese", 20, "cow", 5, martLv: 1),
    ];

    /// <summary>
    /// Numbers are stored as text, and rewards follow the quest's place in its chain: quest 1 pays
    /// 100 souls and two coins of grade 1, quest 2 pays 200 and two of grade 2. One boss serves as
    /// both owner and unlock condition.
    /// </summary>
    private static JsonObject Row(string region, int num, QuestKey key, string condition, string need, int val, string boss, int lv, int martLv) => new()
    {
        ["category"] = region, ["num"] = Text(num), ["key"] = key.ToString(), ["owner_category"] = region, ["owner"] = boss,
        ["needCondition"] = condition, ["needItem_key"] = need, ["need_val"] = Text(val), ["reward_heroSoul"] = Text(100 * num),
        ["reward_petCoinCount"] = "2", ["petCoinGrade"] = Text(num), ["martLv"] = Text(martLv), ["condition_boss"] = boss,
        ["condition_boss_lv"] = Text(lv),
    };

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static QuestStatus Status(QuestKey key) => QuestData.questKeyStatus[(int)key];

    /// <summary>
    /// Null when the region has no quest on offer, as for city, which has no row in the table.
    /// </summary>
    private static string? NextOf(QuestCategory region) => QuestData.currentAvailableQuestDatas[(int)region]?["key"]?.ToString();

    [Fact]
    public void ARegionWithNothingDoneOffersItsFirstQuestAndAStoredTakenOnQuestIsListedOnce()
    {
        // Written straight to the save before anything is loaded, to stand for a quest taken on in
        // an earlier session.
        SaveData.setInt(QuestData.category, QuestData.questKeyStatusKey, nameof(QuestKey.like_cheese), (int)QuestStatus.nowProgress);
        QuestData.PrepareDatas();
        // The value is dropped on purpose: reading the statuses and then asking for the last
        // bosses must still leave the quest in the progress list once.
        _ = QuestData.questKeyStatus;
        QuestData.MakeLastBossAvailable();
        Assert.Equal(nameof(QuestKey.embargo), NextOf(QuestCategory.ocean));
        Assert.Null(NextOf(QuestCategory.city));
        Assert.Equal([QuestKey.like_cheese], QuestData.nowProgressQuestList);
        Assert.Empty(QuestData.lastBosses);
    }

    /// <summary>
    /// Embargo needs the squid at level 5 and mart level 2. The first three cases each miss one
    /// condition, by boss, mart level or boss level; the last meets both levels exactly, so the
    /// limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData(Boss.scuba, 2, 9, false)]
    [InlineData(Boss.squid, 1, 9, false)]
    [InlineData(Boss.squid, 2, 4, false)]
    [InlineData(Boss.squid, 2, 5, true)]
    public void TheNextQuestUnlocksForItsBossLevelAndTheMartLevel(Boss boss, int martLv, int bossLv, bool unlocks)
    {
        QuestData.PrepareDatas();
        MartData.martLv = martLv;
        QuestData.CheckAvailableQuest(boss, Dungeon.ocean, bossLv);
        Assert.Equal(unlocks ? QuestStatus.isNew : QuestStatus.notDeploy, Status(QuestKey.embargo));
    }

    [Fact]
    public void AQuestOfGoodsFollowsTheStorageAndItsHandInPaysAndOpensTheNextQuest()
    {
        QuestData.PrepareDatas();
        // The goods are in storage before the quest is taken on, so progress starts at 7 instead
        // of 0.
        ItemData.SetValue(totalItems.squid_ink, 7);
        QuestData.setQuestKeyStatus(QuestKey.embargo, QuestStatus.nowProgress);
        Assert.Equal(7, QuestData.questEachValue[(int)QuestKey.embargo]);

        // The event carries the new count and is raised before the storage is changed, so progress
        // must come from its argument.
        QuestData.changeItemDataEvent(totalItems.squid_ink, 26);
        ItemData.SetValue(totalItems.squid_ink, 26);
        // Progress reads as 20, capped at the need, while the save keeps the full 26.
        Assert.Equal(20, QuestData.questEachValue[(int)QuestKey.embargo]);
        Assert.Equal(26, SaveData.getInt(QuestData.category, QuestData.questEachValueKey, nameof(QuestKey.embargo)));
        Assert.Equal(QuestStatus.readyToComplete, Status(QuestKey.embargo));
        Assert.Empty(QuestData.nowProgressQuestList);

        _view.DataLink(QuestKey.embargo, QuestStatus.readyToComplete, QuestData.getQuestEachData(QuestKey.embargo), "t", "20/20");
        Assert.True(_view.RewardRecieveBtn!.ActiveSelf);
        _view.RewardRecieveBtnClicked();
        Assert.Equal(100, CurrencyData.herosoul);
        Assert.Equal(2, PetData.eggGrade1Count);
        // The hand-in takes the 20 needed goods from the 26 in storage.
        Assert.Equal(6, ItemData.itemCount(totalItems.squid_ink));
        Assert.Equal(QuestStatus.complete, Status(QuestKey.embargo));
        // With the quest handed in, the view goes back to its prompt to pick one.
        Assert.True(_view.ClickCellExplain!.ActiveSelf);
        Assert.Equal(nameof(QuestKey.ghost_light), NextOf(QuestCategory.ocean));
    }

    [Fact]
    public void DeedsCountOnlyForAQuestTakenOnAndStopAtTheNeed()
    {
        QuestData.PrepareDatas();
        // Not taken on yet, so these 4 are dropped and not kept for later.
        QuestData.addQuestEachValue(QuestKey.ghost_light, 4);
        Assert.Equal(0, QuestData.questEachValue[(int)QuestKey.ghost_light]);

        QuestData.setQuestKeyStatus(QuestKey.ghost_light, QuestStatus.nowProgress);
        QuestData.addQuestEachValue(QuestKey.ghost_light, 4);
        // 4 + 9 = 13 is cut to the need of 10. For deeds the save holds the capped value too,
        // unlike a goods quest.
        QuestData.addQuestEachValue(QuestKey.ghost_light, 9);
        Assert.Equal(10, QuestData.questEachValue[(int)QuestKey.ghost_light]);
        Assert.Equal(10, SaveData.getInt(QuestData.category, QuestData.questEachValueKey, nameof(QuestKey.ghost_light)));
        Assert.Equal(QuestStatus.readyToComplete, Status(QuestKey.ghost_light));
        QuestData.addQuestEachValue(QuestKey.ghost_light, 3);
        Assert.Equal(10, QuestData.questEachValue[(int)QuestKey.ghost_light]);
    }

    [Fact]
    public void HandingInARegionsLastQuestMakesItsFinalBossAvailableAndIsSaved()
    {
        QuestData.PrepareDatas();
        // Sets the status directly, without a hand-in, so only the effect on the region's chain is
        // tested. One of ocean's two quests is still open, so no final boss yet.
        QuestData.setQuestKeyStatus(QuestKey.embargo, QuestStatus.complete);
        Assert.Empty(QuestData.lastBosses);
        QuestData.setQuestKeyStatus(QuestKey.ghost_light, QuestStatus.complete);
        Assert.Equal([Boss.ghostCaptain], QuestData.lastBosses);
        // A finished region goes on pointing at its last quest instead of turning null.
        Assert.Equal(nameof(QuestKey.ghost_light), NextOf(QuestCategory.ocean));
        Assert.Equal((int)QuestStatus.complete,
            SaveData.getInt(QuestData.category, QuestData.questKeyStatusKey, nameof(QuestKey.ghost_light)));
        // Asking again gives the same single boss, so repeated calls add no duplicates.
        Assert.Equal([Boss.ghostCaptain], QuestData.MakeLastBossAvailable());
    }

    [Fact]
    public void TheExplanationFlagIsSavedPerQuest()
    {
        Assert.False(QuestData.questExplained(QuestKey.angel));
        QuestData.setQuestExplainFired(QuestKey.angel);
        Assert.True(QuestData.questExplained(QuestKey.angel));
        Assert.True(SaveData.getBool(QuestData.category, QuestData.questExplainShowKey, nameof(QuestKey.angel)));
        // A second quest is checked to show that the flag belongs to one key and not to quests as
        // a whole.
        Assert.False(QuestData.questExplained(QuestKey.embargo));
    }
}
