/*
 * Checks the static layout state of the mart: the numbered slots that hold placed pieces, the four
 * skins, the counter positions and the percent bonus they add up to. A test builds a DecoWorld
 * from a level and an optional save, adjusts catalogue percents, then calls Start to load the
 * layout. After that it changes DecoSettingData and compares the memory state with the leaves
 * under decoDataControl in the save. Slots number 8 for each level and each expansion, and freeing
 * one clears its isSet flag but keeps what it held. Tests that load twice take the save text
 * first, then reset the statics and build a second world.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using static RizurMart.Core.DecoKey;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoSettingDataTests : StaticStateTest
{
    /// <summary>
    /// The order matches the wall, floor, door and counter order of the arrays in the test below,
    /// because the two are compared position by position.
    /// </summary>
    private static readonly string[] SkinKeys = ["wallDeco", "floorDeco", "doorDeco", "counterDeco"];

    /// <summary>
    /// The listed levels up to 8 wear the skin set of their own number, while level 9 falls back to
    /// set 1.
    /// </summary>
    [Theory]
    [InlineData(1, "mart_wall_1", "mart_floor_1", "mart_door1", "mart_counter_1")]
    [InlineData(2, "mart_wall_2", "mart_floor_2", "mart_door2", "mart_counter_2")]
    [InlineData(4, "mart_wall_4", "mart_floor_4", "mart_door4", "mart_counter_4")]
    [InlineData(5, "mart_wall_5", "mart_floor_5", "mart_door5", "mart_counter_5")]
    [InlineData(8, "mart_wall_8", "mart_floor_8", "mart_door8", "mart_counter_8")]
    [InlineData(9, "mart_wall_1", "mart_floor_1", "mart_door1", "mart_counter_1")]
    public void ASaveWithoutSkinsWearsTheLevelsDefaultsAndStoresThemAtOnce(int martLv, string wall, string floor, string door, string counter)
    {
        _ = new DecoWorld(martLv).Start();

        string[] worn = [DecoSettingData.wallDeco, DecoSettingData.floorDeco, DecoSettingData.doorDeco, DecoSettingData.counterDeco];
        Assert.Equal([wall, floor, door, counter], worn);
        Assert.Equal(worn, SkinKeys.Select(DecoWorld.Layout));
        Assert.Equal(Enum.Parse<DecoKey>(wall), DecoSettingData.getWallDeco(martLv));
        Assert.Equal(Enum.Parse<DecoKey>(counter), DecoSettingData.getCounterDeco(martLv));

        // Stored, so a later level does not change them.
        string save = SaveData.data.ToJsonString();
        // The save text is taken before the reset, since the reset clears the static state. The
        // second world is one level higher, so wearing the old skins proves that they were read
        // from the save and not derived from the level.
        StaticResets.ResetAll();
        _ = new DecoWorld(martLv + 1, save: save).Start();
        Assert.Equal([wall, floor, door, counter],
            [DecoSettingData.wallDeco, DecoSettingData.floorDeco, DecoSettingData.doorDeco, DecoSettingData.counterDeco]);
    }

    [Fact]
    public void ANewPlayerGetsEightFreeSlotsAndTheBonusOfTheFourSkins()
    {
        // The bonus starts as 1 + 2 + 0 + 4 = 7 from the four skins. The 3 percent of mart_bulk_1
        // counts only once a piece is placed, so two pieces bring it to 7 + 3 + 3 = 13.
        _ = new DecoWorld(1).Percent(mart_wall_1, 1).Percent(mart_floor_1, 2).Percent(mart_door1, 0)
            .Percent(mart_counter_1, 4).Percent(mart_bulk_1, 3).Start();

        Assert.Equal(8, DecoSettingData.avaliableDecoObjectCount);
        Assert.Equal(Enumerable.Range(0, 8), DecoSettingData.settedDecoInfos.Select(s => s.decoNum));
        // Clearing the number before comparing shows that a fresh slot holds nothing else: no key,
        // position, flip or percent.
        Assert.All(DecoSettingData.settedDecoInfos, s => Assert.Equal(default, s with { decoNum = 0 }));
        Assert.Equal(0, DecoSettingData.settedDecoObjectCount);
        Assert.Equal(7, DecoSettingData.decoPriceUp);

        // Two pieces of one decoration count twice.
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_1), false);
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(5, mart_bulk_1, x: 1), false);
        Assert.Equal(13, DecoSettingData.decoPriceUp);
        Assert.Equal(2, DecoSettingData.settedDecoObjectCount);
    }

    [Fact]
    public void SlotsGrowWithLevelAndExpansionUpToTwoAndNeverShrink()
    {
        var world = new DecoWorld(2, save: """{"decoDataControl":{"expandMartLv":"1"}}""");
        DecoSettingData.AddNewDecoSetDatas(); // a level-up before the load adds nothing
        Assert.Empty(DecoSettingData.settedDecoInfos);

        // The slot count is 8 × (level + expansion): 8 × (2 + 1) = 24 here, 32 after the step to
        // level 3, and 40 with the second expansion.
        DecoSettingData.makeSettedDecoInfos();
        Assert.Equal(24, DecoSettingData.settedDecoInfos.Count);
        world.MartLv = 3;
        DecoSettingData.AddNewDecoSetDatas();
        Assert.Equal(32, DecoSettingData.settedDecoInfos.Count);

        // Assigning the expansion adds the new slots by itself. A level change, in contrast, needs
        // the AddNewDecoSetDatas call made above.
        DecoSettingData.expandMartLv = 2;
        Assert.Equal(40, DecoSettingData.avaliableDecoObjectCount);
        Assert.Equal(Enumerable.Range(0, 40), DecoSettingData.settedDecoInfos.Select(s => s.decoNum));
        Assert.All(DecoSettingData.settedDecoInfos.Skip(32), s => Assert.False(s.isSet));
        Assert.Null(DecoWorld.Layout("decoInfoKey_32")); // nothing stored until a slot is used

        // The value is held at 2 both in memory and in the save, so the slot count stays at 40.
        DecoSettingData.expandMartLv = 3;
        Assert.Equal((2, "2", 40), (DecoSettingData.expandMartLv, DecoWorld.Layout("expandMartLv"), DecoSettingData.settedDecoInfos.Count));
        Assert.Equal((2000, 5000), (FormulaData.ExpandMartFairystoneAmount(0), FormulaData.ExpandMartFairystoneAmount(1)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheExpansionOverrideActsInDeveloperModeOnly(bool devMode, int expected)
    {
        var world = new DecoWorld(1, save: """{"decoDataControl":{"expandMartLv":"1"}}""", devMode: true);
        // The flag and the override are set before Start, because the slots are made during the
        // load. The override then gives 8 × (1 + 2) = 24 slots, while the saved expansion of 1
        // gives 16.
        GameControl.current!._isDevMode = devMode;
        GameControl.current.SetMartExpandLv = true;
        GameControl.current.martExpandLv = 2;
        world.Start();

        Assert.Equal(expected, DecoSettingData.expandMartLv);
        Assert.Equal(8 * (1 + expected), DecoSettingData.settedDecoInfos.Count);
    }

    /// <summary>
    /// Slots 0 and 4 hold placed pieces of the same decoration. Slot 3 was used and freed: its
    /// isSet is false, but key, flip and position are still stored. The other slots have no leaves
    /// at all.
    /// </summary>
    private const string LayoutSave = """
        {"decoDataControl":{
          "decoInfoKey_0":"mart_bulk_2","isSet_0":"true","isFlip_0":"false","position_0":{"x":"0.5","y":"-1","z":"-3.2"},
          "decoInfoKey_3":"mart_rack_s_1","isSet_3":"false","isFlip_3":"true","position_3":{"x":"1.5","y":"-2","z":"-4"},
          "decoInfoKey_4":"mart_bulk_2","isSet_4":"true","isFlip_4":"true","position_4":{"x":"2","y":"-1","z":"-2"}}}
        """;

    [Fact]
    public void AFreedSlotLoadsWithItsKeyPositionAndFlipButCountsNeitherAsPlacedNorInTheBonus()
    {
        // Only the two placed mart_bulk_2 pieces count, which makes 2 + 2 = 4. The freed rack
        // still carries its 5 percent in abilityVal, so a sum over the slots has to look at isSet
        // and not just add the values.
        _ = new DecoWorld(1, save: LayoutSave).Percent(mart_bulk_2, 2).Percent(mart_rack_s_1, 5).Start();

        SettedDecoInfo slot3 = DecoSettingData.settedDecoInfos[3];
        Assert.Equal((mart_rack_s_1, new Vector3(1.5f, -2, -4), true, false, 3, 5),
            (slot3._key, slot3.position, slot3.isFlip, slot3.isSet, slot3.decoNum, slot3.abilityVal));
        Assert.Equal(2, DecoSettingData.settedDecoObjectCount);
        Assert.Equal(4, DecoSettingData.decoObjectPriceUp);

        // The first free slot is slot 1, never used; once 1 and 2 are taken, the freed slot 3 comes back as stored.
        Assert.Equal(new SettedDecoInfo { decoNum = 1 }, DecoSettingData.getSettedDedoInfo());
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(1, mart_bulk_1), false);
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(2, mart_bulk_1), false);
        Assert.Equal(slot3, DecoSettingData.getSettedDedoInfo());

        // Fills the remaining slots, overwriting slot 4 on the way. With all eight taken, the
        // search for a free slot returns the default value instead of throwing.
        for (int n = 3; n < 8; n++) DecoSettingData.SaveDecoInfo(DecoWorld.Placed(n, mart_bulk_1), false);
        Assert.Equal(default, DecoSettingData.getSettedDedoInfo());
    }

    [Fact]
    public void SavingThenRemovingAPieceKeepsItsKeyPositionAndFlipAndTakesItsPercentOut()
    {
        _ = new DecoWorld(1).Percent(mart_drawer_s_1, 2).Start();
        // The skins' percents come from the catalogue, so their sum is taken as a baseline and the
        // piece is expected to add exactly 2 to it.
        int skins = DecoSettingData.decoPriceUp;
        SettedDecoInfo piece = DecoWorld.Placed(6, mart_drawer_s_1, x: 0.25f, flip: true);

        DecoSettingData.SaveDecoInfo(piece, false);
        Assert.Equal((1, skins + 2), (DecoSettingData.settedDecoObjectCount, DecoSettingData.decoPriceUp));
        Assert.Equal(("True", "mart_drawer_s_1", "True"), (DecoWorld.Layout("isSet_6"), DecoWorld.Layout("decoInfoKey_6"), DecoWorld.Layout("isFlip_6")));

        // Removing goes through the same call as placing, with isSet false and the second argument
        // true. The caller passes the whole piece, and its key, position and flip are stored again
        // beside the cleared flag.
        DecoSettingData.SaveDecoInfo(piece with { isSet = false }, true);
        Assert.Equal((0, skins), (DecoSettingData.settedDecoObjectCount, DecoSettingData.decoPriceUp));
        Assert.Equal(("False", "mart_drawer_s_1", "True"), (DecoWorld.Layout("isSet_6"), DecoWorld.Layout("decoInfoKey_6"), DecoWorld.Layout("isFlip_6")));
        Assert.Equal(piece with { isSet = false, abilityVal = 2 }, DecoSettingData.settedDecoInfos[6]);

        // Level 1 has slots 0 to 7, so number 8 is out of range. Comparing the whole save text
        // shows that the call leaves no stray leaves behind.
        string before = SaveData.data.ToJsonString();
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(8, mart_drawer_s_1), false); // no slot 8 at level 1
        Assert.Equal(before, SaveData.data.ToJsonString());
        Assert.Equal(skins, DecoSettingData.decoPriceUp);
    }

    [Fact]
    public void TheResetFreesEverySlotKeepsWhatEachHeldAndLeavesOnlyTheSkinPercents()
    {
        _ = new DecoWorld(1, save: LayoutSave).Percent(mart_bulk_2, 2).Percent(mart_wall_1, 1).Percent(mart_floor_1, 1).Start();
        // Two pieces at 2 percent plus 1 each for wall and floor make 6. After the reset only the
        // 2 of the skins remain.
        Assert.Equal(6, DecoSettingData.decoPriceUp);

        DecoSettingData.RemoveAllDeco();

        Assert.Equal((0, 0, 2), (DecoSettingData.settedDecoObjectCount, DecoSettingData.decoObjectPriceUp, DecoSettingData.decoPriceUp));
        Assert.All(DecoSettingData.settedDecoInfos, s => Assert.False(s.isSet));
        Assert.Equal(("False", "mart_bulk_2", "True"), (DecoWorld.Layout("isSet_4"), DecoWorld.Layout("decoInfoKey_4"), DecoWorld.Layout("isFlip_4")));
        Assert.Equal(new Vector3(2, -1, -2), SaveData.getVector3("decoDataControl", ["position_4"]));
        Assert.Equal(mart_bulk_2, DecoSettingData.settedDecoInfos[4]._key);
    }

    [Fact]
    public void ChangingASkinTakesItsPercentIntoTheBonusAtOnce()
    {
        _ = new DecoWorld(1).Percent(mart_floor_1, 1).Percent(mart_floor_9, 3).Percent(mart_wall_1, 2).Start();
        // The floor gives 1 and the wall 2. The new floor's 3 replaces the old 1 and does not add
        // to it, so the total becomes 3 + 2 = 5.
        Assert.Equal(3, DecoSettingData.decoPriceUp);

        DecoSettingData.floorDeco = nameof(mart_floor_9);

        Assert.Equal((3, 5), (DecoSettingData.floorAbilityVal, DecoSettingData.decoPriceUp));
        Assert.Equal("mart_floor_9", DecoWorld.Layout("floorDeco"));
    }

    [Fact]
    public void ADamagedSaveFreesTheBadSlotAndWearsTheDefaultSkinInsteadOfStoppingTheStart()
    {
        // Two names here match no DecoKey: mart_sofa_9 in slot 1 and the skin mart_wall_99. The
        // door is a valid skin of another level and must survive.
        const string save = """
            {"decoDataControl":{
              "decoInfoKey_0":"mart_bulk_2","isSet_0":"true","position_0":{"x":"1","y":"2","z":"-3"},
              "decoInfoKey_1":"mart_sofa_9","isSet_1":"true","isFlip_1":"true","position_1":{"x":"4","y":"4","z":"-4"},
              "wallDeco":"mart_wall_99","doorDeco":"mart_door3"}}
            """;
        var world = new DecoWorld(2, save: save, devMode: true).Percent(mart_bulk_2, 2).Percent(mart_door3, 1);
        world.Start();

        // An unreadable key empties the slot completely: position and flip go as well, unlike in a
        // slot the player freed.
        Assert.Equal(new SettedDecoInfo { decoNum = 1 }, DecoSettingData.settedDecoInfos[1]);
        Assert.Equal((mart_bulk_2, true), (DecoSettingData.settedDecoInfos[0]._key, DecoSettingData.settedDecoInfos[0].isSet));
        Assert.Equal(1, DecoSettingData.settedDecoObjectCount);
        // The default wall of level 2 is also written back, so the bad name is gone from the save
        // after one start.
        Assert.Equal(("mart_wall_2", "mart_wall_2"), (DecoSettingData.wallDeco, DecoWorld.Layout("wallDeco")));
        Assert.Equal("mart_door3", DecoSettingData.doorDeco);
        Assert.Contains("mart_sofa_9", GameControl.deviceLogString, StringComparison.Ordinal);
        Assert.Contains("mart_wall_99", GameControl.deviceLogString, StringComparison.Ordinal);
        // The expected bonus is 2 for the piece in slot 0 and 1 for the kept door, plus whatever
        // the catalogue gives the default wall, floor and counter of level 2.
        Assert.Equal(2 + 1 + world.Deco(mart_wall_2).abilityVal + world.Deco(mart_floor_2).abilityVal + world.Deco(mart_counter_2).abilityVal,
            DecoSettingData.decoPriceUp);
    }

    [Fact]
    public void TheFirstRunStoresTheCountersScenePositionsAndLaterRunsReadThemBack()
    {
        var world = new DecoWorld(1);
        Vector3[] scene = [new(-1, 0, -1), new(0, -1, -1.1f), new(1, -1, -1.2f), new(2, -2, -1.3f), new(3, -2, -1.4f)];
        // The counters have to be in place before Start, which copies their positions on a first
        // run and marks that with counterSetted.
        DecoSettingData.interiorCounters = [.. scene.Select(p => { var t = world.Scene.CreateObject("counter").Transform; t.LocalPosition = p; return t; })];
        world.Start();
        Assert.Equal(scene, DecoSettingData.CounterPos);
        Assert.Equal("True", DecoWorld.Layout("counterSetted"));
        Assert.Equal(5, DecoSettingData.counterBasePos.Count);
        Assert.Equal(new Vector3(1.73f, -1.42f, -1.4f), DecoSettingData.counterBasePos[4]);

        string save = SaveData.data.ToJsonString();
        StaticResets.ResetAll();
        world = new DecoWorld(1, save: save);
        // These counters are created without the scene positions, so finding the same values in
        // CounterPos proves that they came from the save.
        DecoSettingData.interiorCounters = [.. scene.Select(_ => world.Scene.CreateObject("counter").Transform)];
        world.Start();
        Assert.Equal(scene, DecoSettingData.CounterPos);

        DecoSettingData.SetCounterPos(new Vector3(9, 8, -1), 2);
        Assert.Equal(new Vector3(9, 8, -1), SaveData.getVector3("decoDataControl", ["counterPos_2"]));
    }

    [Fact]
    public void TheLayoutIsStoredUnderItsKeysLetterForLetter()
    {
        // Level 2 has 16 slots, which makes slot 12 a valid target.
        var world = new DecoWorld(2);
        DecoSettingData.interiorCounters = [.. Enumerable.Range(0, 5).Select(_ => world.Scene.CreateObject("counter").Transform)];
        world.Start();
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(12, mart_bulk_1, x: 1.5f, flip: true), false);
        DecoSettingData.expandMartLv = 1;

        JsonObject layout = SaveData.data["decoDataControl"]!.AsObject();
        string[] expected =
        [
            "counterDeco", "counterPos_0", "counterPos_1", "counterPos_2", "counterPos_3", "counterPos_4",
            "counterSetted", "decoInfoKey_12", "doorDeco", "expandMartLv", "floorDeco", "isFlip_12", "isSet_12",
            "position_12", "wallDeco",
        ];
        // Both sides are in ordinal order, so the order of writing does not matter, but a missing,
        // renamed or extra key fails. Saved layouts depend on these names. Slot 12 is the only one
        // listed because unused slots store nothing.
        Assert.Equal(expected, layout.Select(leaf => leaf.Key).Order(StringComparer.Ordinal));
        Assert.Equal("""{"x":"1.5","y":"-1","z":"-5"}""", layout["position_12"]!.ToJsonString());
        Assert.Equal(("mart_bulk_1", "True", "True", "1"),
            ((string?)layout["decoInfoKey_12"], (string?)layout["isSet_12"], (string?)layout["isFlip_12"], layout["expandMartLv"]!.SavedText()));
        // Owned counts are kept per decoration under decoObjectData, outside the layout object
        // checked above.
        Assert.Equal("2", SaveData.data["decoObjectData"]!["mart_bulk_1"]!["ownCount"]!.SavedText());
    }
}
