/*
 * Checks the order of the start-up: a mart upgrade that ran out while the game was closed may
 * raise the level only once the decoration catalogue, layout and editor are ready. The save holds
 * such an upgrade, a listener on the level-up event records how far the decorations have come at
 * that moment, and the log-in sets the sequence off.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoStartUpTests : StaticStateTest
{
    private const long T0 = 1_000_000;

    [Fact]
    public void AnUpgradeThatEndedWhileClosedCompletesOnlyAfterTheDecorationStartUp()
    {
        JsonNode rows = DecoWorld.ShippedRows();
        var save = new JsonObject
        {
            [CurrencyData.category] = new JsonObject { [CurrencyData.fairystoneKey] = "1234" },
            [MartData.category] = new JsonObject
            {
                [MartData.martLvKey] = "1", [MartData.upgradeEndTimeKey] = (T0 + 10).ToString(CultureInfo.InvariantCulture), [MartData.nowMartUpgradeKey] = "True",
            },
        };
        DecoUIControl? editor = null;
        // The editor is made after the building, so its start routine would run after the building's.
        var world = new MartWorld(save, more: scene =>
        {
            scene.CreateObject(nameof(DecoDataControl)).AddComponent<DecoDataControl>();
            editor = scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
            editor.FairystoneLabel = scene.CreateObject("Fairystones").AddComponent<RizurMart.Presentation.GKLabel>();
        });
        JSONParser.jsonDatas[(int)FileName.martDecoData] = rows.DeepClone();
        // Readiness is copied inside the event, because after the log-in the flags could be true
        // whichever step had come first.
        var atLevelUp = new List<(int lv, bool catalogue, bool layout, bool prepared, int slots)>();
        MartData.martLvUpEvent += lv => atLevelUp.Add((lv, DecoDataControl.current!.decoDatasInit, DecoSettingData.settedInfoMade,
            editor!.decoPrepared, DecoSettingData.settedDecoInfos.Count));

        // The upgrade ended at T0 + 10, so a log-in at T0 + 100 finds it over and the level goes
        // from 1 to 2.
        world.LogIn(T0 + 100);

        Assert.Equal([(2, true, true, true, 8)], atLevelUp);
        // The layout was read at the level the save held: its default skins are level 1's.
        Assert.Equal("mart_floor_1", DecoSettingData.floorDeco);
        Assert.Equal("1,234", editor!.FairystoneLabel!.text);
        // 1234 + 1000 must show as 2,234, so the label has to follow changes made after the
        // start-up too.
        CurrencyData.addFairystone(1000);
        Assert.Equal("2,234", editor.FairystoneLabel.text);
    }
}
