/*
 * Checks gauges, hit-point bars, teleport flashes and the dungeon reward effect against a world
 * built anew for each test. Some tests assemble a component by hand to control its fields, while
 * others take the one the world built, to prove that its wiring and timing work together. Results
 * are read from bar scales, active flags, label texts and the list of sound clips played.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

internal static class GaugeSetup
{
    /// <summary>
    /// Applied after the gauge has been created, so the scale stands for one set in the scene.
    /// Returns the gauge to allow chaining; its bar must already be assigned.
    /// </summary>
    public static GageNoneUI WithBarScale(this GageNoneUI gauge, Vector3 scale)
    {
        gauge.gage!.LocalScale = scale;
        return gauge;
    }
}

public sealed class GaugeAndEffectTests : StaticStateTest
{
    private readonly PresentationWorld _world;

    public GaugeAndEffectTests() => _world = new PresentationWorld().Build();

    // Made as a copy of a template, as the game makes its gauges, so the gauge is created with its fields set.
    private GageNoneUI Gauge(Vector3 sceneScale) =>
        _world.Scene.Instantiate(parent =>
        {
            var obj = _world.Scene.CreateObject("gauge", parent);
            var bar = _world.Scene.CreateObject("bar", obj.Transform);
            bar.AddComponent<SpriteRenderer>();
            obj.AddComponent<GageNoneUI>().gage = bar.Transform;
            return obj;
        }, null).GetComponent<GageNoneUI>()!.WithBarScale(sceneScale);

    /// <summary>
    /// Time and seconds give the share left, (120 - 30) / 120 = 0.75, whereas the integer form
    /// gives the share reached, 3 / 4. A zero total yields 0 instead of a division error. A plain
    /// value is floored at 0 but not capped, so 1.5 stays 1.5.
    /// </summary>
    public static TheoryData<string, float> GaugeCases => new()
    {
        { "time 30 of 120", 0.75f },
        { "sec 30 of 120", 0.75f },
        { "time 120 of 120", 0f },
        { "value -0.2", 0f },
        { "value 1.5", 1.5f },
        { "int 3 of 4", 0.75f },
        { "int 3 of 0", 0f },
        { "sec 5 of 0", 0f },
    };

    [Theory]
    [MemberData(nameof(GaugeCases))]
    public void TheGaugeScalesItsBarByTheShare(string call, float scale)
    {
        var gauge = Gauge(new Vector3(2f, 0.5f, 1f));
        // "time 30 of 120" splits into four words with the numbers at 1 and 3; the "value" cases
        // have just two words and fall to the default branch.
        var parts = call.Split(' ');
        switch (parts[0])
        {
            case "time": gauge.SetTimeValue(long.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[3], CultureInfo.InvariantCulture)); break;
            case "sec": gauge.SetSecValue(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture)); break;
            case "int": gauge.SetValue(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture)); break;
            default: gauge.value = float.Parse(parts[1], CultureInfo.InvariantCulture); break;
        }
        // The share replaces the starting width of 2 rather than multiplying it, and height and
        // depth are left alone.
        Assert.Equal(new Vector3(scale, 0.5f, 1f), gauge.gage!.LocalScale);
        // The setup never assigns gageSprite, so the gauge has to find the bar's renderer by
        // itself.
        Assert.Same(gauge.gage.GameObject.GetComponent<SpriteRenderer>(), gauge.gageSprite);
    }

    [Fact]
    public void TheGaugeDrivesItsColourRampWithTheValueAsGiven()
    {
        var gauge = Gauge(Vector3.One);
        gauge.bs_gageColor = gauge.GameObject.AddComponent<GKGageColor>();
        gauge.useGageColorChange = true;
        // The colour ramp receives the raw -0.5, although the bar's own width stops at 0.
        gauge.value = -0.5f;
        Assert.Equal(-0.5f, gauge.bs_gageColor.fillAmount);
    }

    [Fact]
    public void AnHpBarHiddenAtZeroComesBackFullWithTheNextHp()
    {
        var obj = _world.Scene.CreateObject("hp");
        var hp = obj.AddComponent<HPControl>();
        hp.hpBarObject = _world.Scene.CreateObject("bar", obj.Transform);
        hp.hpGage = hp.hpBarObject.Transform;
        hp.SetHp(0);
        Assert.False(hp.hpBarObject.ActiveSelf);

        // SetHp sets the full amount as well as the current one, so 40 gives the full width of 5.
        // Lowering currentHp to 10 needs SetGage to show: 10 / 40 × 5 = 1.25.
        hp.SetHp(40);
        Assert.True(hp.hpBarObject.ActiveSelf);
        Assert.Equal(5f, hp.hpGage.LocalScale.X);
        hp.currentHp = 10;
        hp.SetGage();
        Assert.Equal(1.25f, hp.hpGage.LocalScale.X);
    }

    [Fact]
    public void TheEleventhTeleportWhileTenPlayMakesACopyWithoutASound()
    {
        var pool = _world.Scene.CreateObject("warp").AddComponent<WarpEffectPool>();
        pool.WarpObject = parent => _world.Scene.CreateObject("warpFx", parent);
        // The pool fills with its ten copies during this step, so it has to come before the count.
        _world.Step();
        Assert.Equal(10, pool.PooledItems.Count);

        // No time passes between the shots, so none of the ten copies is free for the eleventh.
        // That one gets a new copy at index 10, and the clip count stays at ten.
        for (int i = 0; i < 11; i++) pool.EffectFire(new Vector3(i, 2f, 0f));

        Assert.Equal(11, pool.PooledItems.Count);
        Assert.Equal(10, _world.PlayedClips.Count(c => c == "teleport"));
        Assert.Equal(new Vector3(10f, 2f, 0f), pool.PooledItems[10].Position);
        Assert.All(pool.PooledItems, t => Assert.True(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheBuiltRewardEffectStaysThenFadesAndSwitchesItselfOff()
    {
        var effect = _world.Objects.effects.dungeonRewardEffect;
        effect.show(null, 5);
        _world.Run(1.0);
        Assert.True(effect.rewardDetailObject!.ActiveSelf);
        // Showing again after one second restarts the stay: the detail is still on 1.6 s later,
        // 2.6 s after the first call, and gone 2.1 s after the second. A null picture is accepted.
        effect.show(null, 7);
        _world.Run(1.6);
        Assert.True(effect.rewardDetailObject.ActiveSelf);
        Assert.Equal("+ 7", effect.rewardCountLabel!.Text);
        _world.Run(0.5);
        Assert.False(effect.rewardDetailObject.ActiveSelf);
        Assert.False(effect.effectObject!.ActiveSelf);
    }

    [Fact]
    public void ABuiltTeleportPlaysItsFramesOnceAndFreesItsCopy()
    {
        // Frame names end in two digits, 00 to 07. The library is handed over before Build so that
        // the built effect can find its frames.
        var library = new SpriteLibrary();
        for (int i = 0; i < 8; i++)
            library.Add(new Sprite(AssetCatalog.Warp.Sheet, $"{AssetCatalog.Warp.Frames}{i:00}", new PixelRect(0, 0, 8, 8), Vector2.Zero));
        var world = new PresentationWorld();
        world.Scene.Services.Sprites = library;
        world.Build();
        var pool = world.Objects.effects.warpEffectPool;
        pool.EffectFire(new Vector3(1f, 2f, 0f));
        var copy = pool.PooledItems.Single(t => t.GameObject.ActiveSelf);
        Assert.NotNull(copy.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        world.Run(0.4);
        Assert.True(copy.GameObject.ActiveSelf);
        // Each 0.07 s wait is rounded up to two frames, 0.1 s, so the eight take about 0.8 s; the
        // check at 1.0 s in total leaves a margin.
        world.Run(0.6); // eight frames of 0.07 s, each waiting for a whole 0.05-s frame
        Assert.False(copy.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A count of zero blanks the label instead of showing "+ 0".
    /// </summary>
    [Theory]
    [InlineData(3, "+ 3")]
    [InlineData(0, "")]
    public void TheRewardEffectShowsThePictureWithPlusAndTheCount(int count, string shown)
    {
        var obj = _world.Scene.CreateObject("reward");
        var effect = obj.AddComponent<DungeonRewardEffect>();
        effect.effectObject = _world.Scene.CreateObject("fx", obj.Transform, active: false);
        effect.rewardDetailObject = _world.Scene.CreateObject("detail", obj.Transform, active: false);
        effect.rewardImage = effect.rewardDetailObject.AddComponent<UI2DSprite>();
        effect.rewardCountLabel = _world.Scene.CreateObject("count", obj.Transform).AddComponent<UILabel>();
        var picture = new Sprite("items", "gem", new PixelRect(0, 0, 8, 8), Vector2.Zero);

        effect.show(picture, count);

        Assert.True(effect.effectObject.ActiveSelf);
        Assert.Same(picture, effect.rewardImage.Sprite);
        Assert.Equal(shown, effect.rewardCountLabel.Text);
        // Comparing the whole list also proves that building the world played no clip of its own.
        Assert.Equal(["achieve_mrVederLvup_questCom"], _world.PlayedClips);
        effect.AllAnimEnd();
        Assert.False(effect.rewardDetailObject.ActiveSelf);
    }
}
