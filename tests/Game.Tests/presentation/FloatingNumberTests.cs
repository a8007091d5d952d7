/*
 * Checks the numbers that float up over fights and sales, and the queue that plays effects in
 * turn. The number tests share one scene with a pool filled during the constructor's step; each
 * shows numbers through the pool, runs the clock and reads the items back, some also measuring
 * memory to prove that text and movement are reused. The language comes from in-memory
 * preferences, so unit names and fonts can be switched in mid-test. The queue tests log the clock
 * time at which an effect really runs.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class FloatingNumberTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly TextObjectPool _pool;
    private readonly Localize _localize;

    /// <summary>
    /// Order matters: the language is stored before Localize is created, and the pool receives its
    /// factory before Begin, since the step that follows fills it with 50 numbers.
    /// </summary>
    public FloatingNumberTests()
    {
        _preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), _preferences, new MemoryTextResources());
        _localize = _scene.CreateObject("Localize").AddComponent<Localize>();
        _pool = _scene.CreateObject("TextObjectPool").AddComponent<TextObjectPool>();
        _pool.textObject = parent =>
        {
            var number = _scene.CreateObject("number", parent);
            number.AddComponent<TextMesh>().Size = 40f;
            number.AddComponent<TextObject>();
            return number;
        };
        _scene.Begin();
        _scene.Step(WorldSteps.Frame);
    }

    /// <summary>
    /// Finished numbers stay in the pool switched off, so only active ones count as showing. Each
    /// call builds a new list, which is why the memory tests read it outside the measured stretch.
    /// </summary>
    private List<TextObject> Showing => _pool.PooledItems.Where(n => n.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Signed amounts are written in full up to 10,000 and shortened above it: 12345 becomes
    /// 12.345K, rounded to 12.35K, while 10001 rounds to 10K with no decimals left. The plain kind
    /// has neither sign nor shortening, so 1234567 keeps its digits.
    /// </summary>
    [Theory]
    [InlineData("damage", 10000L, "-10,000")]
    [InlineData("damage", 12345L, "-12.35K")]
    [InlineData("heal", 500L, "+500")]
    [InlineData("heal", 10001L, "+10K")]
    [InlineData("mp", 1500L, "+1,500")]
    [InlineData("gold", 9999L, "+9,999")]
    [InlineData("plain", 1234567L, "1,234,567")]
    public void NumbersReadAndColourByKind(string kind, long value, string text)
    {
        var at = _scene.CreateObject("at").Transform;
        var colours = new Dictionary<string, Color>
        {
            ["damage"] = _pool.DamageColor, ["heal"] = _pool.HealColor, ["mp"] = _pool.MpChargeColor,
            ["gold"] = _pool.BasicColor, ["plain"] = _pool.BasicColor,
        };
        // The mp and plain cases pass a Transform and the others a position, so both ways of
        // placing a number are covered.
        switch (kind)
        {
            case "damage": _pool.ShowDamage(Vector3.Zero, value); break;
            case "heal": _pool.ShowHeal(Vector3.Zero, value); break;
            case "mp": _pool.ShowMpCharge(at, value); break;
            case "gold": _pool.ShowGoldEffect(Vector3.Zero, value); break;
            case "plain": _pool.ShowTextObject(at, value); break;
        }
        var number = Assert.Single(Showing);
        Assert.Equal(text, number.AmountText!.Text);
        Assert.Equal(colours[kind], number.AmountText.Color);
        Assert.Equal("UI", number.AmountText.SortingLayer);
        Assert.Equal(0, number.AmountText.Order);
    }

    [Theory]
    [InlineData(true, 1.0, 0.5f)]
    [InlineData(false, 0.3, 0.2f)]
    public void ANumberRisesThenSwitchesOff(bool longRise, double seconds, float height)
    {
        var start = new Vector3(1f, 2f, 0f);
        if (longRise) _pool.ShowHeal(start, 5);
        else _pool.ShowGoldEffect(start, 5);
        var number = Assert.Single(Showing);
        // Stops one frame short of the end, where the number must still be on and at least nine
        // tenths of the way up; the next frame has to finish the rise and switch it off together.
        _scene.Run(seconds - WorldSteps.Frame);
        Assert.True(number.GameObject.ActiveSelf);
        Assert.InRange(number.Transform.Position.Y, start.Y + height * 0.9f, start.Y + height);
        _scene.Step(WorldSteps.Frame);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(start.Y + height, number.Transform.Position.Y, 4);
    }

    /// <summary>A number rises at every blow of a fight and every sale: shown again, it makes nothing but its text, and rises as the first time.</summary>
    [Theory]
    [InlineData(true, 1.0, 0.5f)]
    [InlineData(false, 0.3, 0.2f)]
    public void ANumberShownAgainMakesNothingNewAndRisesAsBefore(bool longRise, double seconds, float height)
    {
        // A constant text keeps string building out of the measurement, leaving only what showing
        // and moving a number costs.
        const string text = "-7";
        var color = _pool.DamageColor;
        var start = new Vector3(1f, 2f, 0f);
        // The first rise runs to its end so that one-time allocations are over and the item is
        // free to be taken again.
        _pool.ShowTextObject(start, text, longRise, color);
        _scene.Run(seconds + WorldSteps.Frame);
        Assert.Empty(Showing);

        // The counter covers this thread's allocations only. Nothing but the call under test may
        // stand between the two readings, or its bytes would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _pool.ShowTextObject(start, text, longRise, color);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var number = Assert.Single(Showing);
        _scene.Run(seconds - WorldSteps.Frame);
        Assert.True(number.GameObject.ActiveSelf);
        _scene.Step(WorldSteps.Frame);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(start.Y + height, number.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Unlike the switch in the test of texts and colours, this one places mp by position. A kind
    /// it doesn't know shows nothing, and Assert.Single would then fail.
    /// </summary>
    private void Show(string kind, long value)
    {
        switch (kind)
        {
            case "damage": _pool.ShowDamage(Vector3.Zero, value); break;
            case "heal": _pool.ShowHeal(Vector3.Zero, value); break;
            case "mp": _pool.ShowMpCharge(Vector3.Zero, value); break;
            case "gold": _pool.ShowGoldEffect(Vector3.Zero, value); break;
        }
    }

    /// <summary>A boss strikes with the same blow again and again and a counter sells the same goods: the number's text is made once.</summary>
    [Theory]
    [InlineData("damage", 1250L, "-1,250")]
    [InlineData("heal", 12345L, "+12.35K")]
    [InlineData("mp", 40L, "+40")]
    [InlineData("gold", 10000L, "+10,000")]
    public void ANumberOfAKindShownAgainMakesNoNewText(string kind, long value, string text)
    {
        Show(kind, value);
        // A neighbouring value comes in between, so remembering only the latest text would not
        // pass: for damage, 1250, then 1251, then 1250 again without allocating.
        Show(kind, value + 1);
        // Outlasts the one-second rise, so both numbers are off and the measured call can reuse
        // one instead of growing the pool.
        _scene.Run(1.1);
        Assert.Empty(Showing);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(kind, value);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(text, Assert.Single(Showing).AmountText!.Text);
    }

    [Fact]
    public void ANumberShownAgainAfterTheLanguageChangedShowsTheNewLanguagesUnits()
    {
        _pool.ShowDamage(Vector3.Zero, 123456);
        Assert.Equal("-123.46K", Assert.Single(Showing).AmountText!.Text);
        _scene.Run(1.1);
        // The preference is written directly, without the Localize setters, so a remembered text
        // has to be checked against the current language when it is shown. 123456 reads 123.46K in
        // English but 12 units of ten thousand in Korean.
        _preferences.SetString(Localize.currentLanKey, nameof(Local.Korean));
        _pool.ShowDamage(Vector3.Zero, 123456);
        Assert.Equal("-12만", Assert.Single(Showing).AmountText!.Text);
    }

    [Fact]
    public void TheFiftyFirstNumberIsMadeAndLaterOnesReuseTheFirstFree()
    {
        Assert.Equal(50, _pool.PooledItems.Count);
        // The clock stands still during the loop, so no number finishes: values 0 to 49 use up the
        // pool and value 50 forces a new item at index 50.
        for (int i = 0; i < 51; i++) _pool.ShowHeal(Vector3.Zero, i);
        Assert.Equal(51, _pool.PooledItems.Count);
        Assert.Equal("+50", _pool.PooledItems[50].Text);
        // Item 3 becomes the only free one, so the next number must land there and not at the end.
        _pool.PooledItems[3].Deactive();
        _pool.ShowHeal(Vector3.Zero, 99);
        Assert.Equal("+99", _pool.PooledItems[3].Text);
        Assert.Equal(51, _pool.PooledItems.Count);

        // With growth off and all 51 showing, a further number is dropped without an exception.
        _pool.WillGrow = false;
        _pool.ShowHeal(Vector3.Zero, 100);
        Assert.Equal(51, _pool.PooledItems.Count);
    }

    [Fact]
    public void ANumberReusedRightAfterASwitchOffRisesOnItsOwn()
    {
        _pool.ShowHeal(Vector3.Zero, 1);
        _scene.Run(0.5);
        _pool.DisableAllObject();
        Assert.Empty(Showing);
        var again = new Vector3(5f, 0f, 0f);
        _pool.ShowHeal(again, 2);
        var number = Assert.Single(Showing);
        // The first rise would have ended 0.5 s after the restart. Still being on at 0.6 s shows
        // that its leftover end does not switch off the second, which ends after its own full
        // second.
        _scene.Run(0.6);
        Assert.True(number.GameObject.ActiveSelf);
        _scene.Run(0.4);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(0.5f, number.Transform.Position.Y, 4);
    }

    [Fact]
    public void ALanguageChangeGivesEveryNumberTheNewFontAtOnce()
    {
        // Checks hidden numbers as well as the showing one, because a pooled item must not come
        // back in the old font. English and Korean share slot 0; Japanese uses slot 1.
        Assert.All(_pool.PooledItems, n => Assert.Equal(0, n.AmountText!.FontSlot));
        _pool.ShowDamage(Vector3.Zero, 3);
        _localize.SetJapanese();
        Assert.All(_pool.PooledItems, n => Assert.Equal(1, n.AmountText!.FontSlot));
        _localize.SetKorean();
        Assert.All(_pool.PooledItems, n => Assert.Equal(0, n.AmountText!.FontSlot));
    }
}

public sealed class EffectQueueTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly EffectController _controller;
    private readonly List<string> _log = new();

    public EffectQueueTests()
    {
        _controller = _scene.CreateObject("effects").AddComponent<EffectController>();
        _scene.Begin();
    }

    /// <summary>
    /// The time is read when the effect runs, not when it is queued, so the log exposes the
    /// waiting.
    /// </summary>
    private Action Effect(string name) => () => _log.Add($"{_scene.Clock.Time:0.0} {name}");

    [Fact]
    public void EffectsFiredInABurstRunOneAfterAnother()
    {
        // The number is how long an effect blocks the next: a holds until 2.0, b from there until
        // 4.0, and c ends at 5.0, leaving the queue idle by 6.0.
        _controller.EffectFire(Effect("a"), 2f);
        _scene.RunTo(0.5);
        _controller.EffectFire(Effect("b"), 2f);
        _controller.EffectFire(Effect("c"), 1f);
        _scene.RunTo(6.0);
        Assert.Equal(["0.0 a", "2.0 b", "4.0 c"], _log);
        Assert.False(_controller.nowEffectFire);
    }

    [Fact]
    public void HoldingQueuesEverythingAndTurningItOnStartsTheOldest()
    {
        _controller.EffectFire(Effect("a"), 1f);
        _controller.EffectFire(Effect("b"), 1f);
        _controller.EffectFire(Effect("c"), 1f);
        // Setting the hold runs b at once, at 0.0, although a still has a second to go. After that
        // c stays queued, both during the hold and after its release, since clearing the flag
        // starts nothing by itself.
        _controller.effectHold = true;
        Assert.Equal(["0.0 a", "0.0 b"], _log);
        _scene.RunTo(3.0);
        Assert.Equal(["0.0 a", "0.0 b"], _log);
        _controller.effectHold = false;
        _scene.RunTo(5.0);
        Assert.Equal(["0.0 a", "0.0 b"], _log);
        Assert.Single(_controller.effectQueue);
    }

    [Fact]
    public void AnEffectShownWhileVisibleOnlyMoves()
    {
        var pool = _scene.CreateObject("pool").AddComponent<EffectPool>();
        pool.lvUpEffect = _scene.CreateObject("lvUp", active: false);
        pool.ShowLvUpEffect(new Vector3(1f, 1f, 1f));
        Assert.True(pool.lvUpEffect.ActiveSelf);
        pool.ShowLvUpEffect(new Vector3(2f, 2f, 2f));
        Assert.Equal(new Vector3(2f, 2f, 2f), pool.lvUpEffect.Transform.Position);
        // The end of the animation switches off the very object that carries the EffectControl.
        pool.lvUpEffect.AddComponent<EffectControl>().EffectAnimEnd();
        Assert.False(pool.lvUpEffect.ActiveSelf);
    }
}
