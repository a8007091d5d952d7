using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Bosses;
using RizurMart.Mart;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The records per id keep each value in a <see cref="Saved{T}"/> made with the record's id, as a three-part
/// key or a flag loaded once; these cases hold them to the leaves that saves in players' hands already have.
/// </summary>
public sealed class RecordLeavesTests : StaticStateTest
{
    // What the records wrote for <see cref="Write"/> on a new save before they used Saved<T>.
    private const string OlderSave = """
        {
          "boss_data": {
            "cow": {
              "bossLv": "1",
              "currentHpBossHp": "12",
              "alreayRankingBattle": "True",
              "isDie": "True"
            },
            "availableAddedPetSlot": "True",
            "maxRobItemCount_thisBoss": {
              "cow": "4"
            }
          },
          "petSavedData": {
            "petIsEnable": {
              "slime": "True"
            },
            "isLimitBroken": {
              "slime": "True"
            },
            "petSummonCount": {
              "slime": "3"
            },
            "randomSkillChange": {
              "slime": "2"
            }
          },
          "decoObjectData": {
            "mart_bulk_2": {
              "ownCount": "3"
            }
          },
          "RaidData": {
            "currentRaid": "1",
            "remainRaidHeroCount": "100",
            "nowSuperHeroBattle": "True"
          }
        }
        """;

    private static readonly string[] Categories =
        [BossData.category, PetSavedData.category, DecoObjectData.category, RaidData.category];

    private static PetSavedData Slime() =>
        new(Pet.slime, new JsonObject { ["key"] = "slime", ["grade"] = "1", ["family"] = "zoo" });

    private static DecoObjectData Plant() => new() { decoKey = DecoKey.mart_bulk_2, maxCount = 5 };

    private static void Write(BossData cow, PetSavedData slime, DecoObjectData deco)
    {
        cow.currentHp = 12;
        cow.alreayRankingBattle = true;
        cow.availableAddedPetSlot = true;
        cow.addMaxRobItemCount(4);
        cow.isDie = true;
        slime.isEnable = true;
        slime.isBeyond = true;
        slime.petSummonCount = 3;
        slime.randomSkillChangeCount = 2;
        deco.ownCount = 3;
        RaidData.nowSuperHeroBattle = true;
    }

    [Fact]
    public void TheRecordsWriteTheLeavesAnOlderSaveHas()
    {
        var world = new BossWorld();

        Write(world[Boss.cow], Slime(), Plant());

        var older = JsonNode.Parse(OlderSave)!;
        foreach (string category in Categories)
            Assert.Equal(older[category]!.ToJsonString(), SaveData.data[category]!.ToJsonString());
    }

    [Fact]
    public void TheRecordsReadTheLeavesOfAnOlderSave()
    {
        var world = new BossWorld();
        var older = JsonNode.Parse(OlderSave)!;
        foreach (string category in Categories) SaveData.data[category] = older[category]!.DeepClone();

        // The roster's records have read the empty save while the world was built: a record of its own reads this one.
        BossData cow = world.Scene.CreateObject(nameof(BossData)).AddComponent<BossData>();
        cow.thisBoss = Boss.cow;
        PetSavedData slime = Slime();
        Assert.Equal((1, 12L, true, true, true, 4), (cow.Lv, cow.currentHp, cow.isDie, cow.alreayRankingBattle,
            cow.availableAddedPetSlot, cow.maxRobItemCount_thisBoss));
        Assert.Equal((true, true, 3, 2), (slime.isEnable, slime.isBeyond, slime.petSummonCount, slime.randomSkillChangeCount));
        Assert.Equal(3, Plant().ownCount);
        Assert.Equal((1, true), (RaidData.currentRaid, RaidData.nowSuperHeroBattle));
    }
}
