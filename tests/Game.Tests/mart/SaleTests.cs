/*
 * Checks the mart's timed sale: pressing the start button opens a sixty-second sale, followed by a
 * cool-down that ends 240 seconds after the press. SaleWorld builds the scene, Tick hands it a
 * server time, and Clock and Places turn the digit sprites back into text to compare. The sale
 * state sits in static SaleData and SaveData, so a save is installed before the scene is built,
 * and tests tick before they press or resume a sale.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The sale corner as the interior builds it, over a main controller whose server clock the test sets: each
/// <see cref="Tick"/> is one clock second as the count-up delivers it.
/// </summary>
public sealed class SaleWorld
{
    public PresentationWorld World { get; } = new();
    public MainController Main { get; private set; } = null!;
    public SaleObjects Sale { get; private set; } = null!;

    public SaleWorld(JsonObject? save = null)
    {
        // A null save stands for an empty one. The save and the do-nothing loader hooks are static
        // and are set before World.Build, so they are in place when the controller is created.
        SaveData.data = save ?? new JsonObject();
        GameData.AlreadyUseGame = true;
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            Sale = SaleSceneBuilder.Build(scene, World.Objects.uiRoot.Transform, 0f, 0f, 10);
        });
    }

    public SaleControl Control => Sale.saleControl;

    public bool ButtonShown => Control.SaleStartBtn!.ActiveSelf;

    /// <summary>
    /// Takes an absolute server time, not a step, so a test may jump ahead, as from T straight to T
    /// + 100.
    /// </summary>
    public void Tick(long serverTime) => Main.setCurrentTimes(serverTime);

    /// <summary>The clock's places left to right, a digit or "_" for an empty place.</summary>
    public string Clock
    {
        get
        {
            var c = Sale.clockControl;
            return Places(c.min1Image, c.min2Image, c.sec1Image, c.sec2Image);
        }
    }

    public static string Places(params UISprite?[] places)
    {
        var text = new StringBuilder();
        // An enabled place gives the last character of its sprite name, which must therefore be
        // its digit; one minute exactly reads "_100".
        foreach (var place in places) text.Append(place!.Enabled ? place.SpriteName[^1] : '_');
        return text.ToString();
    }
}

public sealed class SaleTests : StaticStateTest
{
    // A server time past 2038, where the low 32 bits of the clock turn negative.
    private const long T = 2_200_000_000;

    /// <summary>
    /// The press at T fixes the end at T + 60. The countdown reads 59 at T + 1 and 0 at T + 60,
    /// which still counts as sale time; the cool-down then starts at 179 (T + 61, "_259") and
    /// reaches 1 at T + 239.
    /// </summary>
    [Fact]
    public void SaleRunsSixtySecondsThenCoolsDownUntilTheButtonReturns()
    {
        var w = new SaleWorld();
        w.Tick(T);
        Assert.True(SaleData.canSale);
        Assert.True(w.ButtonShown);

        w.Control.SaleStartBtnClicked();
        Assert.Equal(T + 60, SaleData.saleEndTime);
        Assert.Equal("2200000060", SaveData.data["saleData"]!["saleEndTime"]!.SavedText());
        Assert.False(w.ButtonShown);
        Assert.Equal("_100", w.Clock);

        for (long s = T + 1; s <= T + 60; s++)
        {
            w.Tick(s);
            Assert.True(SaleData.nowSale, $"sale at T+{s - T}");
            Assert.Equal(Digits(T + 60 - s), w.Clock);
        }
        Assert.Equal("__00", w.Clock);
        for (long s = T + 61; s <= T + 239; s++)
        {
            w.Tick(s);
            Assert.False(SaleData.nowSale || SaleData.canSale, $"cool-down at T+{s - T}");
            Assert.Equal(Digits(T + 240 - s), w.Clock);
            Assert.False(w.ButtonShown);
        }
        Assert.Equal("__01", w.Clock);

        w.Tick(T + 240);
        Assert.True(SaleData.canSale);
        Assert.True(w.ButtonShown);
        Assert.Equal("_100", w.Clock);
        Assert.False(w.Control.eventAdded);

        // Once it has stopped following the clock, a second sale follows it again.
        w.Tick(T + 241);
        w.Control.SaleStartBtnClicked();
        w.Tick(T + 242);
        Assert.Equal("__59", w.Clock);
    }

    /// <summary>
    /// T + 100 lies forty seconds into the cool-down. An accepted press would move the end to T +
    /// 160, so the unchanged T + 60 proves it was ignored.
    /// </summary>
    [Fact]
    public void PressDuringASaleOrItsCoolDownDoesNothing()
    {
        var w = new SaleWorld();
        w.Tick(T);
        w.Control.SaleStartBtnClicked();
        w.Tick(T + 100);
        w.Control.SaleStartBtnClicked();
        Assert.Equal(T + 60, SaleData.saleEndTime);
    }

    /// <summary>
    /// Building from a save leaves the button showing; AddSaleStat hides it and picks up the
    /// countdown from the time last ticked: at T + 100, 240 - 100 leaves 140 seconds, "_220".
    /// </summary>
    [Fact]
    public void RestartDuringTheCoolDownResumesTheClockWithoutTheButton()
    {
        var save = new JsonObject { ["saleData"] = new JsonObject { ["saleEndTime"] = (T + 60).ToString(CultureInfo.InvariantCulture) } };
        var w = new SaleWorld(save);
        Assert.True(w.ButtonShown);
        w.Tick(T + 100);

        w.Control.AddSaleStat();
        Assert.False(w.ButtonShown);
        Assert.Equal(Digits(140), w.Clock);
        w.Tick(T + 101);
        Assert.Equal(Digits(139), w.Clock);
    }

    [Fact]
    public void EndTimeSavedAsA32BitNumberStillReads()
    {
        var save = new JsonObject { ["saleData"] = new JsonObject { ["saleEndTime"] = "1700000060" } };
        var w = new SaleWorld(save);
        w.Tick(1_700_000_030);
        Assert.True(SaleData.nowSale);
    }

    /// <summary>
    /// Time is capped as a whole at 99:59: 100,000 seconds leaves a remainder of 40, yet the clock
    /// shows 59. Negative time shows as zero. Empty minute places go dark, while the two second
    /// places keep their zeros.
    /// </summary>
    [Theory]
    [InlineData(60, "_100")]
    [InlineData(45, "__45")]
    [InlineData(9, "__09")]
    [InlineData(0, "__00")]
    [InlineData(599, "_959")]
    [InlineData(600, "1000")]
    [InlineData(605, "1005")]
    [InlineData(3599, "5959")]
    [InlineData(-5, "__00")]
    [InlineData(100_000, "9959")]
    public void SetSecShowsMinutesAndSeconds(int seconds, string places)
    {
        var w = new SaleWorld();
        w.Sale.clockControl.SetSec(seconds);
        Assert.Equal(places, w.Clock);
    }

    /// <summary>
    /// A number too large for its places shows as all nines, and a negative one as 0. With
    /// cutRemain the leading zeros go dark, though zero itself keeps its last place lit.
    /// </summary>
    [Theory]
    [InlineData(123, 2, true, "99")]
    [InlineData(-5, 3, true, "__0")]
    [InlineData(7, 3, true, "__7")]
    [InlineData(7, 3, false, "007")]
    [InlineData(450, 3, true, "450")]
    public void DigiNumPlacesDigitsFromTheRight(int number, int places, bool cutRemain, string shown)
    {
        var w = new SaleWorld();
        var digits = w.World.Scene.CreateObject("DigiNum").AddComponent<DigiNum>();
        digits.cutRemain = cutRemain;
        digits.numberImages = [.. Enumerable.Range(0, places).Select(_ => digits.GameObject.AddComponent<UISprite>())];

        digits.SetNum(number);
        // numberImages starts at the ones place, so it is reversed to read left to right.
        Assert.Equal(shown, SaleWorld.Places([.. digits.numberImages.Reverse()]));
    }

    /// <summary>
    /// 4.56 becomes 45 tenths: the rest is cut off, since rounding would give 46.
    /// </summary>
    [Fact]
    public void SetFloatShowsWholeTenths()
    {
        var w = new SaleWorld();
        var digits = w.World.Scene.CreateObject("DigiNum").AddComponent<DigiNum>();
        digits.numberImages = [.. Enumerable.Range(0, 3).Select(_ => digits.GameObject.AddComponent<UISprite>())];
        digits.SetFloat(4.56f);
        Assert.Equal("_45", SaleWorld.Places([.. digits.numberImages.Reverse()]));
    }

    [Fact]
    public void BannerDropsLettersInTurnRaisesThemBackAndLoopsWhileEnabled()
    {
        var w = new SaleWorld();
        var banner = w.Sale.nowSaleEffect;
        var letters = banner.SaleImages;
        var origin = banner.originPoses!;
        Vector3 Raised(int i) => origin[i] + new Vector3(0f, letters[i].Height, 0f);
        // One frame has run since the banner was enabled: the first letter is on its way down, the rest wait above.
        Assert.All(Enumerable.Range(1, letters.Length - 1), i => Assert.Equal(Raised(i), letters[i].Transform.LocalPosition));

        var events = new List<string>();
        var times = new List<double>();
        var last = letters.Select(l => l.Transform.LocalPosition).ToArray();
        double start = w.World.Scene.Clock.Time;
        while (w.World.Scene.Clock.Time - start < 3.5)
        {
            w.World.Step();
            for (int i = 0; i < letters.Length; i++)
            {
                var p = letters[i].Transform.LocalPosition;
                // A letter is recorded when it moves onto an end position, so one at rest adds
                // nothing more and positions in between are passed over.
                if (p == last[i]) continue;
                if (p == origin[i]) { events.Add("down" + i); times.Add(w.World.Scene.Clock.Time - start); }
                else if (p == Raised(i)) events.Add("up" + i);
                last[i] = p;
            }
        }
        Assert.Equal(["down0", "down1", "down2", "down3", "down4", "up4", "up3", "up2", "up1", "up0", "down0"], events.Take(11));
        // The start time was taken after the first letter had already moved for a frame, so its
        // landing may be about one frame off MoveTime.
        Assert.InRange(times[0], NowSaleEffect.MoveTime - PresentationWorld.Frame - 0.01, NowSaleEffect.MoveTime + PresentationWorld.Frame + 0.01);

        // Hidden with the button once a sale starts; shown again, it starts over from the first letter, raised.
        w.Tick(T);
        w.Control.SaleStartBtnClicked();
        Assert.False(banner.GameObject.ActiveInHierarchy);
        var frozen = letters.Select(l => l.Transform.LocalPosition).ToArray();
        w.World.Run(1);
        Assert.Equal(frozen, letters.Select(l => l.Transform.LocalPosition));
        w.Control.SaleStartBtn!.SetActive(true);
        // Enabling starts the first letter at once, so index already stands at 1 and letter 0 is
        // left out of the raised check.
        Assert.Equal(1, banner.index);
        Assert.All(Enumerable.Range(1, letters.Length - 1), i => Assert.Equal(Raised(i), letters[i].Transform.LocalPosition));
    }

    /// <summary>
    /// Works out the expected clock apart from SetSec, for 0 to 5,999 seconds: 140 gives m = 2 and
    /// s = 20, so "_220", and 59 gives "__59".
    /// </summary>
    private static string Digits(long seconds)
    {
        var w = (int)seconds;
        int m = w / 60, s = w % 60;
        return $"{(w >= 600 ? (char)('0' + m / 10) : '_')}{(m >= 1 ? (char)('0' + m % 10) : '_')}{s / 10}{s % 10}";
    }
}
