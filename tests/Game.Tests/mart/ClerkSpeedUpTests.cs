/*
 * Drives the clerk speed-up panel with a server clock that the tests move by hand. SpeedUpWorld
 * prepares the static state, builds a main controller and the panel in one scene, and passes each
 * clock second on through Tick. The tests open the view, simulate a watched advert or tap buttons,
 * then compare the stored end time, the announced events and the labels. The clock stands still
 * unless Tick is called, while World.Run lets scene time pass for pop-ups and toasts.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The speed-up panel as the interior builds it, over a main controller whose server clock the test sets:
/// each <see cref="Tick"/> is one clock second as the count-up delivers it.
/// </summary>
public sealed class SpeedUpWorld
{
    public PresentationWorld World { get; } = new();
    public MainController Main { get; private set; } = null!;
    public ClerkSpeedUpControl Control { get; private set; } = null!;

    /// <summary>
    /// Takes an optional save so that a test can start from stored values, such as a clerk level.
    /// It is assigned before the scene is built, so that the objects start on it.
    /// </summary>
    public SpeedUpWorld(JsonObject? save = null)
    {
        SaveData.data = save ?? new JsonObject();
        GameData.AlreadyUseGame = true;
        // The main controller's loaders are replaced by empty ones, so building it reads no table,
        // string or talk files.
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        World.Build(scene =>
        {
            // Main and Control are null until this callback runs, which happens inside the
            // constructor, so callers only see them filled.
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            var root = World.Objects.uiRoot.Transform;
            Control = SpeedUpSceneBuilder.BuildSpeedUp(scene, root, root, 0f, 0f, 30);
        });
    }

    public void Tick(long serverTime) => Main.setCurrentTimes(serverTime);

    /// <summary>
    /// The indicator and its text belong to the mart itself, whereas LeftTime is the label inside
    /// the view.
    /// </summary>
    public bool IndicatorShown => Control.LeftTimeObjectInMart!.ActiveSelf;
    public string Indicator => Control.LeftTimeLabelInMart!.text;
    public string LeftTime => Control.LeftTimeLabel!.text;
}

public sealed class ClerkSpeedUpTests : StaticStateTest
{
    // A server time past 2038, where the low 32 bits of the clock turn negative.
    private const long T = 2_200_000_000;

    /// <summary>
    /// Yields an empty string when the category or the key is missing, so a value never written can
    /// be compared without a null check.
    /// </summary>
    private static string Leaf(string key) => SaveData.data[ClerkSpeedUpData.category]?[key]?.SavedText() ?? "";

    [Fact]
    public void ANewSaveStoresTheServerTimeAtItsFirstReadSoNoSpeedUpRunsAndTheAdvertWaitIsNeverWritten()
    {
        var w = new SpeedUpWorld();
        w.Tick(T);
        // The clock tick alone writes nothing. The first read of the speed-up state stores the
        // current time as the end time, and an end time equal to now counts as already over.
        Assert.Equal("", Leaf("speedUpEndTime"));

        Assert.False(ClerkSpeedUpData.nowSpeedUp());
        Assert.Equal("2200000000", Leaf("speedUpEndTime"));
        Assert.True(ClerkSpeedUpData.canUseAdTime());
        ClerkSpeedUpData.setNextADTime();
        w.Control.ShowView();
        // Asking for the next advert time and opening the view both leave this key out of the
        // save.
        Assert.Null(SaveData.data[ClerkSpeedUpData.category]!["nextUseTime"]);

        // A later read keeps the stored time.
        w.Tick(T + 5);
        StaticResetsOfSpeedUpData();
        // The reload happens at T + 5 but still gives T, so a stored end time wins over the
        // current clock.
        Assert.Equal(T, ClerkSpeedUpData.speedUpEndTime);
    }

    [Fact]
    public void AWatchedAdvertAtTRunsUntilTPlus1800AndTheTickOfTPlus1800EndsIt()
    {
        var w = new SpeedUpWorld();
        var events = new List<bool>();
        // Subscribed before the view opens, because opening it already announces a value.
        ClerkSpeedUpControl.doubleSpeedEvent += events.Add;
        w.Tick(T);
        // Opening the view finds no time left, which announces false.
        w.Control.ShowView();
        w.Control.SpeedUpAdWatched();

        // A watched advert grants 1800 seconds, or 30 minutes, counted from the current server
        // time.
        Assert.Equal(T + 1800, ClerkSpeedUpData.speedUpEndTime);
        Assert.Equal("2200001800", Leaf("speedUpEndTime"));
        Assert.True(w.Control.nowDoubleSpeed);
        Assert.True(w.Control.eventAdded);
        Assert.False(w.Control.canAd);
        Assert.Equal([false, true], events);

        // Walks the 1799 seconds from T + 1 to T + 1799, one tick each. The speed-up must hold on
        // every one, and the last leaves 1800 - 1799 = 1 second on the label.
        for (long s = T + 1; s < T + 1800; s++)
        {
            w.Tick(s);
            Assert.True(ClerkSpeedUpData.nowSpeedUp(), $"speed-up at T+{s - T}");
            Assert.True(w.Control.nowDoubleSpeed, $"followed at T+{s - T}");
        }
        Assert.Equal("1s left", w.LeftTime);
        Assert.True(w.IndicatorShown);

        // The end time itself is no longer part of the speed-up. This tick clears the state,
        // removes the clock subscription and announces false once.
        w.Tick(T + 1800);
        Assert.False(ClerkSpeedUpData.nowSpeedUp());
        Assert.False(w.Control.nowDoubleSpeed);
        Assert.False(w.Control.eventAdded);
        Assert.Equal([false, true, false], events);
        Assert.Equal("", w.LeftTime);
        Assert.False(w.IndicatorShown);

        // No longer subscribed: later ticks change nothing.
        w.Tick(T + 1801);
        Assert.Equal([false, true, false], events);
    }

    [Fact]
    public void WhileTheViewIsHiddenTheLabelsKeepTheirLastTexts()
    {
        var w = new SpeedUpWorld();
        w.Tick(T);
        w.Control.ShowView();
        w.Control.SpeedUpAdWatched();
        w.Tick(T + 10);
        // 1800 - 10 = 1790 seconds, which is 29 × 60 + 50. The indicator shows the same text after
        // a colon.
        Assert.Equal("29m 50s left", w.LeftTime);
        Assert.Equal(" : 29m 50s left", w.Indicator);

        w.Control.HideView();
        w.Tick(T + 20);
        Assert.Equal("29m 50s left", w.LeftTime);
        Assert.Equal(" : 29m 50s left", w.Indicator);
        // The end is still noticed while the view is hidden, so the double speed stops, but the
        // indicator stays visible with its last text.
        w.Tick(T + 1800);
        Assert.False(w.Control.nowDoubleSpeed);
        Assert.True(w.IndicatorShown);
        Assert.Equal(" : 29m 50s left", w.Indicator);
    }

    [Fact]
    public void WithNoAdvertReadyTheThirtyMinuteButtonGrantsNothingAndTheOtherOffersDoNothing()
    {
        var w = new SpeedUpWorld();
        w.Tick(T);
        w.Control.ShowView();
        Assert.False(w.Control.canAd);
        Assert.Equal("Clerk Speed-Up", w.Control.SpeedUpTitle!.text);

        w.Control.speedUp30minBtnClicked();
        // Forcing the flag on shows that the button grants nothing in that state either.
        w.Control.canAd = true;
        w.Control.speedUp30minBtnClicked();
        w.Control.speedUp60minBtnClicked();
        w.Control.speedUp3hourBtnClicked();
        w.Control.setSpeedUpEndTime(100, 3600);
        w.World.Run(0.5);

        // The end time is still the T stored at the first read, so none of the calls above
        // extended it.
        Assert.Equal(T, ClerkSpeedUpData.speedUpEndTime);
        Assert.False(w.Control.nowDoubleSpeed);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noAds), w.World.Objects.popUp.ContextLabel!.text);
        // Four button taps play the click only twice.
        Assert.Equal(["btn", "btn"], w.World.PlayedClips.Where(c => c == "btn"));
    }

    /// <summary>
    /// The seconds per sale are 6 - level, so level 1 takes 5 and level 4 takes 2. The next level
    /// costs 1000 × the current level, and level 4 is the top, with no button and no price.
    /// </summary>
    [Theory]
    [InlineData(1, "Lv.1 Checks out every 5s", true, "1000")]
    [InlineData(2, "Lv.2 Checks out every 4s", true, "2000")]
    [InlineData(3, "Lv.3 Checks out every 3s", true, "3000")]
    [InlineData(4, "Lv.4 Checks out every 2s", false, null)]
    public void TheLevelPartShowsTheSecondsPerSaleAndTheNextLevelsPriceBelowTheTop(int lv, string title, bool button, string? amount)
    {
        var w = new SpeedUpWorld(new JsonObject { ["ClerkData"] = new JsonObject { ["clerkLv_key"] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) } });
        w.Tick(T);
        w.Control.ShowView();
        Assert.Equal(title, w.Control.clerkLvUpTitle!.text);
        Assert.Equal(button, w.Control.clerkLvUpBtnObject!.ActiveSelf);
        Assert.Equal(button, w.Control.clerkLvUpAmountLabel!.GameObject.ActiveSelf);
        // At the top level the price label is hidden, so its text is not checked.
        if (amount == null) return;
        Assert.Equal(amount, w.Control.clerkLvUpAmountLabel.text);
        Assert.Equal("Checkout 1s faster", w.Control.clerkLvUpExplain!.text);
    }

    [Fact]
    public void TheLevelConfirmationTakesNoFairystonesAndRaisesNoLevel()
    {
        var w = new SpeedUpWorld();
        w.Tick(T);
        w.Control.ShowView();
        // An empty save starts at clerk level 1, whose price is 1000. With 999 the tap ends in a
        // toast and no box opens; with exactly 1000 the box opens.
        CurrencyData.fairystone = 999;
        w.Control.ClerkLvUpBtnClicked();
        w.World.Run(0.5);
        Assert.False(w.World.Objects.popUp.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy),
            w.World.Objects.toastMessage.toastObjects[0].message!.text);

        CurrencyData.fairystone = 1000;
        w.Control.ClerkLvUpBtnClicked();
        w.World.Run(0.5);
        var box = w.World.Objects.popUp;
        Assert.True(box.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.clerkSpeedUpPopup), box.ContextLabel!.text);
        Assert.Equal("1K", box.currencyLabel1!.text);
        box.YESBtnClicked();
        w.World.Run(0.5);
        // Confirming with YES leaves both the fairystones and the level as they were.
        Assert.Equal(1000, CurrencyData.fairystone);
        Assert.Equal(1, ClerkData.clerkLv);
    }

    // The record's cache back to not loaded, as at a new start.
    private static void StaticResetsOfSpeedUpData()
    {
        // The reset also clears the save, so the JSON is held aside and put back. Only the cached
        // values are lost, and the next read has to come from the save.
        var saved = SaveData.data;
        StaticResets.ResetAll();
        SaveData.data = saved;
    }
}
