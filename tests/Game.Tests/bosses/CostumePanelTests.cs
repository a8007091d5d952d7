/*
 * Drives the costume info panel and the tap-won costumes in a built scene. Open makes a
 * RaRizurWorld over an optional save, fills the costume table, builds the panel, logs in and
 * usually shows it; the tests then click cells or grade toggles and read both the panel and the
 * static MrVederData. Putting on a costume goes through the shared PopUp, so those tests answer
 * the box and step the world before they check the result. The tap tests place a touchable object
 * with EventObject and follow the saved count up to the gift at 100.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Physics;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>Ra Rizur's info panel with its costume grid, and the costumes won by tapping field objects.</summary>
public sealed class CostumePanelTests : StaticStateTest
{
    /// <summary>
    /// The tap object's centre; taps are given as this point or an offset from it.
    /// </summary>
    private static readonly Vector3 EventAt = new(20f, 20f, 0f);

    private sealed record Panel(RaRizurWorld W, MrVederInfoControl Info);

    // The record and the panel over a small costume table: bronze basic, zoro, blue; silver school, fancy, dino; gold crown.
    private static readonly (string key, string grade)[] SmallTable = [("basic", "bronze"), ("zoro", "bronze"), ("school", "silver"),
        ("blue", "bronze"), ("fancy", "silver"), ("crown", "gold"), ("dino", "silver")];

    /// <summary>
    /// The table rows must be in place before the panel is shown, as the grid is filled from them.
    /// ShowInfoView is a toggle, so it is called once here and a second call from a test closes the
    /// panel. With show false the panel is built but stays closed.
    /// </summary>
    private static Panel Open(JsonObject? save = null, bool show = true, (string key, string grade)[]? costumes = null)
    {
        var w = new RaRizurWorld(save);
        var table = (JsonArray)JSONParser.jsonDatas[(int)FileName.costumeData]!;
        foreach (var (key, grade) in costumes ?? SmallTable)
            table.Add(new JsonObject { ["key"] = key, ["grade"] = grade, ["obtain"] = "", ["condition"] = "always", ["chance"] = "1" });
        var info = RaRizurInfoBuilder.Build(w.World.Scene, w.World.Objects);
        info.Badge = w.RaRizur.costumeBadge;
        w.LogIn(1_000_000);
        if (show) info.ShowInfoView();
        w.World.Step();
        return new Panel(w, info);
    }

    /// <summary>
    /// Builds a save in which each owned costume counts \"1\" and newest carries the new mark. No
    /// worn costume is written, so the game falls back to basic.
    /// </summary>
    private static JsonObject Owning(string newest, params string[] owned) => new()
    {
        [MrVederData.category] = new JsonObject
        {
            [MrVederData.newCostumeKey] = newest,
            [MrVederData.ownedCostumesKey] = new JsonObject(owned.Select(c => KeyValuePair.Create(c, (JsonNode?)"1"))),
        },
    };

    private static string Name(MrVederCostume c) => TextUnit.GetText(StringFileName.vederCostumeName, c.ToString());

    /// <summary>
    /// The question on the pop-up, or null when there is no box or it is closed, which lets a test
    /// tell that nothing was asked.
    /// </summary>
    private static string? Asked => PopUp.current is { NowThisPanelShow: true } box ? box.ContextLabel!.text : null;

    // The open panel stands above the bottom bar, and the grid shows whole costume cells: each cell is either all
    // inside the grid's view or out of it, waiting to scroll in.
    [Fact]
    public void ThePanelStaysAboveTheBottomBarAndItsGridCutsNoCell()
    {
        // Twelve bronze costumes: three rows of four.
        var (w, info) = Open(costumes: [.. Enum.GetNames<MrVederCostume>().Take(12).Select(c => (c, "bronze"))]);
        w.World.Run(1.0);
        var view = info.BackgroundObject!.Transform;
        // Single throws unless exactly one direct child is named Frame, so a renamed or doubled
        // frame fails here and not in a later comparison.
        var frame = Enumerable.Range(0, view.ChildCount).Select(view.GetChild).Single(t => t.GameObject.Name == "Frame")
            .GameObject.GetComponent<UISprite>()!.WorldRect;
        var bar = w.World.Objects.bottomUIControl.GameObject.GetComponent<UISprite>()!.WorldRect;
        var clip = info.costumeScrollView!.GameObject.GetComponent<UIPanel>()!.WorldClipRect;

        Assert.True(frame.YMin >= bar.YMax, $"frame {frame} bar {bar}");
        Assert.True(clip.YMin > frame.YMin && clip.YMax < frame.YMax, $"grid {clip} frame {frame}");
        int inView = 0;
        // Cells scrolled out of view are still active, so all twelve count here.
        Assert.Equal(12, info.Cells.Count(c => c.GameObject.ActiveSelf));
        foreach (var cell in info.Cells.Where(c => c.GameObject.ActiveSelf))
        {
            // The picture's top and the name's bottom.
            float top = cell.backgroundImage!.WorldRect.YMax, bottom = cell.costumeNameLabel!.label!.WorldRect.YMin;
            // Half a unit of tolerance absorbs rounding. With a view from 100 to 300, a cell from
            // 99.6 to 180 is inside and one from 20 to 100.4 is outside, but one from 60 to 140 is
            // neither and fails as cut.
            bool inside = bottom >= clip.YMin - 0.5f && top <= clip.YMax + 0.5f;
            bool outside = top <= clip.YMin + 0.5f || bottom >= clip.YMax - 0.5f;
            Assert.True(inside || outside, $"{cell.GameObject.Name} {top} to {bottom}, grid {clip}");
            if (inside) inView++;
        }
        // Two full rows of four fit; the third row waits outside the view.
        Assert.Equal(8, inView);
    }

    [Fact]
    public void AFreshSaveOpensOnTheBasicGradeWithTheBasicCellWornAndTheOthersLocked()
    {
        var (w, info) = Open();

        Assert.True(info.NowThisPanelShow);
        var toggles = info.toggleControl!;
        // The order is bronze, silver, gold, and basic is bronze.
        Assert.Equal([true, false, false], new[] { toggles.toggle_bronze!.Value, toggles.toggle_silver!.Value, toggles.toggle_gold!.Value });
        Assert.Equal([true, false, false], info.Stars.Select(s => s.ActiveSelf));
        Assert.Equal(info.backBronze, info.MrVederCostumeBack!.SpriteName);
        Assert.Equal(Name(MrVederCostume.basic), info.CurrentCostumeNameLabel!.text);
        Assert.Equal("Lv1", info.LvLabel!.text);

        var basic = info.Cells[0];
        Assert.Equal((MrVederCostume.basic, true, true, true), (basic.costume, basic.nowAvailable, basic.checkMark!.ActiveSelf, basic.SelectedLightImage!.ActiveSelf));
        Assert.Equal(Name(MrVederCostume.basic), basic.costumeNameLabel!.text);
        var zoro = info.Cells[1];
        // A locked cell has its check mark object on as well, so the check mark alone does not
        // show which costume is worn.
        Assert.Equal((MrVederCostume.zoro, false, false, true), (zoro.costume, zoro.nowAvailable, zoro.checkMark!.ActiveSelf, zoro.LockedImage!.ActiveSelf));
        Assert.Equal(MRVederCell.LockedName, zoro.costumeNameLabel!.text);
        Assert.Equal(zoro.LockedColor, zoro.backgroundImage!.Color);
        // The small table has three bronze rows, so the fourth cell is switched off.
        Assert.Equal([true, true, true, false], info.Cells.Take(4).Select(c => c.GameObject.ActiveSelf));

        // The second call closes the panel that Open showed.
        info.ShowInfoView();
        w.World.Step();
        Assert.False(info.NowThisPanelShow);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PuttingOnAsksWithBothNamesAndClearsTheNewMarkWhateverTheAnswer(bool yes)
    {
        // School is owned and marked new while basic is worn, so the question has two different
        // names to show.
        var (w, info) = Open(Owning("school", "school"));
        // The panel opens on the worn costume's grade, bronze; school is the first silver row and
        // so lands in cell 0.
        info.toggleControl!.SilverClicked();
        var school = info.Cells[0];
        Assert.Equal((MrVederCostume.school, true), (school.costume, school.newUpIcon!.ActiveSelf));
        Assert.Equal([false, false], info.Cells.Skip(1).Take(2).Select(c => c.newUpIcon!.ActiveSelf));

        school.PutOnBtnClicked();
        w.World.Step();

        // The mark is cleared by the click itself, before the box is answered.
        Assert.Equal("", MrVederData.newCostume);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.changeCostume, Name(MrVederCostume.basic), Name(MrVederCostume.school)),
            Asked);
        if (yes) PopUp.current!.YESBtnClicked();
        else PopUp.current!.NOBtnClicked();
        w.World.Step();

        var worn = yes ? MrVederCostume.school : MrVederCostume.basic;
        Assert.Equal(worn, MrVederData.currentCostume);
        // After a no, nothing has been written under the key, and basic is worn by default.
        Assert.Equal(yes ? "school" : "", RaRizurWorld.Leaf(MrVederData.category, MrVederData.currentCostumeKey));
        Assert.Equal(worn, info.currentCostume);
        // Either answer brings the grid to the worn costume's grade: silver after yes, back to
        // bronze after no.
        Assert.Equal(yes, info.toggleControl.toggle_silver!.Value);
        // After a no, cell 0 holds basic, which may carry the check mark too, so the costume has
        // to be compared as well.
        Assert.Equal(yes, info.Cells[0].checkMark!.ActiveSelf && info.Cells[0].costume == MrVederCostume.school);
    }

    [Fact]
    public void ALockedCellAsksNothing()
    {
        var (w, info) = Open();

        // Cell 1 is zoro, which a fresh save does not own.
        info.Cells[1].PutOnBtnClicked();
        w.World.Step();

        Assert.Null(Asked);
    }

    [Theory]
    [InlineData(GiftGrade.bronze, true, false, false)]
    [InlineData(GiftGrade.silver, false, true, false)]
    [InlineData(GiftGrade.gold, false, false, true)]
    [InlineData((GiftGrade)5, false, false, true)]
    public void AGradeToggleValueSwitchesOnThatToggleAloneAndAnUnknownGradeChangesNothing(GiftGrade grade, bool bronze, bool silver, bool gold)
    {
        var (_, info) = Open();
        var toggles = info.toggleControl!;
        // Starts from gold so that the undefined grade 5 has a known state to leave alone: its row
        // expects gold to stay on.
        toggles.SetToggleValue(GiftGrade.gold);

        toggles.SetToggleValue(grade);

        Assert.Equal([bronze, silver, gold], new[] { toggles.toggle_bronze!.Value, toggles.toggle_silver!.Value, toggles.toggle_gold!.Value });
    }

    [Fact]
    public void AGradeToggleFillsTheGridWithThatGradeAndHidesTheCellsLeft()
    {
        var (_, info) = Open();

        info.toggleControl!.GoldClicked();

        Assert.Equal(GiftGrade.gold, info.currentSelectedGrade);
        Assert.Equal(MrVederCostume.crown, info.Cells[0].costume);
        // Crown is the table's one gold row; cells left over from the bronze list must be hidden.
        Assert.Equal(1, info.Cells.Count(c => c.GameObject.ActiveSelf));
    }

    // ---- The tap-won costumes

    private static CostumeGetTouchEvent EventObject(RaRizurWorld w)
    {
        // The collider is one unit wide and centred on EventAt, so a tap counts within half a unit
        // of it. The costume is set before the first step.
        var obj = UIParts.WorldObj(w.World.Scene, "dino", null, EventAt);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var touch = obj.AddComponent<CostumeGetTouchEvent>();
        touch.eventCostume = CostumeGetEvent.EventCostume.dino;
        w.World.Step();
        return touch;
    }

    /// <summary>
    /// The count has to land on 100 for the gift. From 98, the second of three taps gives dino and
    /// the third just counts on to 101. From 100 or 250 the threshold is already behind, so further
    /// taps give nothing but are still counted.
    /// </summary>
    [Theory]
    [InlineData(0, 99, false, 99)]
    [InlineData(99, 1, true, 100)]
    [InlineData(98, 3, true, 101)]
    [InlineData(100, 1, false, 101)]
    [InlineData(250, 5, false, 255)]
    public void TapsCountUnderTheCostumeAndOnlyTheTapThatMakesTheThresholdExactlyGivesIt(int saved, int taps, bool given, int count)
    {
        // Counts are saved as strings, and the last saved value is compared in the same form.
        var save = new JsonObject { [CostumeGetEvent.category] = new JsonObject { ["dino"] = saved.ToString(System.Globalization.CultureInfo.InvariantCulture) } };
        var (w, info) = Open(save);
        var touch = EventObject(w);

        for (int i = 0; i < taps; i++) touch.touch(EventAt);

        Assert.Equal(count, CostumeGetEvent.dinoCount);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), RaRizurWorld.Leaf(CostumeGetEvent.category, "dino"));
        Assert.Equal(given ? 1 : 0, CostumeGetEvent.obtainEventCostumeCount);
        Assert.Equal(given ? 1 : 0, MrVederData.ownCostumeCount(MrVederCostume.dino));
        Assert.Equal(given ? MrVederCostume.dino : MrVederCostume.basic, MrVederData.currentCostume);
        // The open panel must follow a costume that was put on outside it.
        Assert.Equal(MrVederData.currentCostume, info.currentCostume);
        Assert.Equal(given, w.RaRizur.costumeBadge.ActiveSelf);
    }

    [Fact]
    public void AnEventCostumeOwnedAlreadyIsPutOnAndCountedWithoutANewMark()
    {
        // Dino is owned and has 99 taps saved, so a single tap reaches the threshold. An owned
        // costume is worn again but raises neither the new mark nor the badge.
        var save = Owning("", "dino");
        save[CostumeGetEvent.category] = new JsonObject { ["dino"] = "99" };
        var (w, _) = Open(save, show: false);

        EventObject(w).TouchObject();

        Assert.Equal(MrVederCostume.dino, MrVederData.currentCostume);
        Assert.Equal(1, CostumeGetEvent.obtainEventCostumeCount);
        Assert.Equal("", MrVederData.newCostume);
        Assert.False(w.RaRizur.costumeBadge.ActiveSelf);
    }

    [Fact]
    public void ATapBesideTheObjectCountsNothing()
    {
        var (w, _) = Open(show: false);
        var touch = EventObject(w);

        // 0.7 to the right lies beyond the collider's half width of 0.5.
        touch.touch(EventAt + new Vector3(0.7f, 0f, 0f));

        Assert.Equal(0, CostumeGetEvent.dinoCount);
    }
}
