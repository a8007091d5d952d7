/*
 * Checks the raid reset button in the fallen view of a boss list row, both the question it asks
 * and its place in the row. Built assembles the boss scene in a given language and returns the
 * first row already switched to the fallen view, and Reset picks the button and its label out of
 * that row. One test taps the button and reads the popup; the other compares world rectangles in
 * three languages, because the caption's width changes with its text.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The raid reset button of a boss list row, in the row's fallen view.</summary>
public sealed class BossRowRaidResetTests : StaticStateTest
{
    private static (PresentationWorld World, BossUICell Row) Built(Local language)
    {
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        var world = new PresentationWorld(language);
        // Assigned inside the Build callback and read after it, so the callback has to run before
        // Build returns.
        BossUITotalControl list = null!;
        world.Build(scene =>
        {
            BossSceneBuilder.Build(scene);
            scene.CreateObject(nameof(RaidControl)).AddComponent<RaidControl>();
            var obj = scene.CreateObject(nameof(BossUITotalControl));
            list = obj.AddComponent<BossUITotalControl>();
            list.view = UIParts.Obj(scene, "View", world.Objects.uiRoot.Transform);
            BossListBuilder.Build(scene, list);
        });
        var row = list.cells[0];
        // The two views are swapped by hand, with no boss killed, and the world is stepped once
        // before anything in the row is read.
        row.UIObject!.SetActive(false);
        row.DieObejct!.SetActive(true);
        world.Step();
        return (world, row);
    }

    private static ResetButton Reset(BossUICell row)
    {
        var dead = row.DieObejct!.Transform;
        // Looks only at direct children of the fallen view. Single throws when the button is
        // missing or there twice, so a renamed object fails here.
        var button = Enumerable.Range(0, dead.ChildCount).Select(dead.GetChild).Single(t => t.GameObject.Name == "RaidResetBtn");
        return new(button.GameObject.GetComponent<UISprite>()!, button.GameObject.GetComponentInChildren<UILabel>()!);
    }

    private sealed record ResetButton(UISprite Button, UILabel Label);

    [Fact]
    public void TappingItAsksWhetherToGiveUpTheRaidStage()
    {
        var (world, row) = Built(Local.English);
        Reset(row).Button.GameObject.GetComponent<UIButton>()!.Clicked.Raise();
        world.Run(0.5);

        Assert.True(world.Objects.popUp.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.resetRaid), world.Objects.popUp.ContextLabel!.text);
    }

    // Its caption fits it, and it keeps clear of the fallen boss's picture and of the revive buttons.
    [Theory]
    [InlineData(Local.Korean)]
    [InlineData(Local.English)]
    [InlineData(Local.Japanese)]
    public void ItsCaptionFitsAndItStandsClearOfTheRowsOtherParts(Local language)
    {
        var (_, row) = Built(language);
        var (button, label) = Reset(row);
        Rect box = button.WorldRect, text = label.WorldRect;
        // Added to each failed check, so the message shows the caption and both rectangles for the
        // language at hand.
        string what = $"{label.Text}: text {text} button {box}";

        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.resetRaidBtn), label.Text);
        // The caption keeps 4 units clear on each side: in a button from 100 to 200 it must lie
        // within 104 to 196.
        Assert.True(box.XMin + 4f <= text.XMin && text.XMax <= box.XMax - 4f, what);
        // From left to right the order is picture, reset button, revive buttons. Edges may touch,
        // but an overlap fails.
        Assert.True(row.bossDieImage!.WorldRect.XMax <= box.XMin, what);
        var revive = row.DieObejct!.Transform;
        foreach (var name in new[] { "ReviveBtn", "ReincanationBtn" })
        {
            var other = Enumerable.Range(0, revive.ChildCount).Select(revive.GetChild).Single(t => t.GameObject.Name == name).GameObject.GetComponent<UISprite>()!;
            Assert.True(box.XMax <= other.WorldRect.XMin, $"{what} {name} {other.WorldRect}");
        }
    }
}
