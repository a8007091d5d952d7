/*
 * Checks texts that follow the chosen language and the small widgets around them: colour ramps,
 * sliders, tab strips and sprite sizing. The constructor builds a world and keeps its Localize,
 * whose setters switch the language in mid-test; labels made by Make must then update themselves
 * with no further call. The widget tests assemble their parts by hand, set one value and read back
 * the resulting colours, texts and sizes.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class LabelAndWidgetTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    /// <summary>
    /// Filled by the callback that Build runs in the constructor, so it is set before a test
    /// starts.
    /// </summary>
    private Localize _localize = null!;

    public LabelAndWidgetTests()
    {
        _world = new PresentationWorld();
        _world.Build(scene => _localize = scene.CreateObject("Localize").AddComponent<Localize>());
    }

    /// <summary>
    /// The widget that draws the text goes on first, so the localized component finds it on its own
    /// object.
    /// </summary>
    private T Make<T>(bool engineText = false) where T : LocalizedText, new()
    {
        var obj = _world.Scene.CreateObject(typeof(T).Name);
        if (engineText) obj.AddComponent<UIText>();
        else obj.AddComponent<UILabel>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Also used for objects carrying a UIText, so the lookup by UILabel has to find that type too.
    /// </summary>
    private static UILabel LabelOf(LocalizedText text) => text.GameObject.GetComponent<UILabel>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReferenceFollowsTheLanguageAndAPlainTextKeepsItsTextButTakesTheFont(bool engineText)
    {
        LocalizedText byReference = engineText ? Make<GKText>(true) : Make<GKLabel>();
        LocalizedText plain = engineText ? Make<GKText>(true) : Make<GKLabel>();
        // The reference keeps its argument, 7, so the sentence can be rendered again in another
        // language; a plain string has no source to render from and only changes font.
        byReference.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mart_name, 7);
        plain.text = "1,234";
        Assert.Equal("Rizur's Mart Lv.7", byReference.text);
        Assert.Equal(0, LabelOf(plain).FontSlot);

        _localize.SetJapanese();

        Assert.Equal("リズールマート Lv.7", byReference.text);
        Assert.Equal("リズールマート Lv.7", LabelOf(byReference).Text);
        Assert.Equal("1,234", plain.text);
        Assert.Equal(1, LabelOf(plain).FontSlot);
        Assert.Equal(1, LabelOf(byReference).FontSlot);
    }

    [Fact]
    public void AnAbsentReferenceBlanksTheLabelAndALanguageChangeKeepsItBlank()
    {
        var label = Make<GKLabel>();
        // A real reference is set first, so that the language change would bring "Yes" back if the
        // old reference were still remembered.
        label.textUnit = TextUnit.Yes;
        label.textUnit = null;
        Assert.Equal("", label.text);

        _localize.SetKorean();
        Assert.Equal("", LabelOf(label).Text);
    }

    [Fact]
    public void AStaticLabelRendersItsSceneReferenceWhenItStarts()
    {
        var label = Make<GKLabel>();
        // File and key are given as scene data and are turned into text only when the component
        // starts, hence the step before reading.
        label.isStaticText = true;
        label.fileName = StringFileName.defaults;
        label.key = nameof(TextUnit.defaults.ok);
        _world.Step();
        Assert.Equal("OK", label.text);
        _localize.SetKorean();
        Assert.Equal("확인", label.text);
    }

    [Fact]
    public void ADestroyedLabelNoLongerFollowsTheLanguage()
    {
        var label = Make<GKLabel>();
        label.textUnit = TextUnit.No;
        // The text stays readable after the destruction. It must still be the English one, which
        // shows that the label has stopped listening.
        label.GameObject.Destroy();
        _localize.SetKorean();
        Assert.Equal("No", label.text);
    }

    /// <summary>
    /// The ramp runs from red at 0 through (255, 235, 4) at 0.5 to green at 1. A quarter lies
    /// halfway along the first stretch, giving 235 / 2 = 117.5 for green and 4 / 2 = 2 for blue.
    /// Values outside 0 to 1 take the colour of the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 1f, 117.5f / 255f, 2f / 255f)]
    [InlineData(0.5f, 1f, 235f / 255f, 4f / 255f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-0.3f, 1f, 0f, 0f)]
    [InlineData(1.7f, 0f, 1f, 0f)]
    public void TheGaugeColourFollowsTheRamp(float value, float r, float g, float b)
    {
        var obj = _world.Scene.CreateObject("gauge");
        var fill = obj.AddComponent<UISprite>();
        fill.Type = UISpriteType.Filled;
        fill.Color = new Color(1f, 1f, 1f, 0.5f);
        var gauge = obj.AddComponent<GKGageColor>();
        gauge._sprite = fill;

        gauge.fillAmount = value;

        Assert.Equal(r, fill.Color.R, 4);
        Assert.Equal(g, fill.Color.G, 4);
        Assert.Equal(b, fill.Color.B, 4);
        // Only red, green and blue come from the ramp; the sprite keeps its own transparency.
        Assert.Equal(0.5f, fill.Color.A);
        Assert.Equal(Math.Clamp(value, 0f, 1f), fill.FillAmount);
    }

    [Fact]
    public void TheGaugeColoursAProgressBarsForegroundWithoutChangingItsValue()
    {
        var obj = _world.Scene.CreateObject("bar");
        var bar = obj.AddComponent<UIProgressBar>();
        bar.Foreground = _world.Scene.CreateObject("fg", obj.Transform).AddComponent<UIWidget>();
        var gauge = obj.AddComponent<GKGageColor>();
        gauge.progressBar = bar;
        // The gauge colours the bar from the bar's change event, so assigning Value is enough to
        // trigger it. One half is the middle colour, colors[1].
        bar.Changed.Add(gauge.progressBarValueChange);

        bar.Value = 0.5f;
        Assert.Equal(gauge.colors[1], bar.Foreground.Color);
        Assert.Equal(0.5f, bar.Value);
    }

    /// <summary>
    /// The percentage is shown whole, so 1 of 3 reads 33 while the slider keeps the exact third. A
    /// total of zero gives 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1f / 3f, "Loaded : 33 %")]
    [InlineData(3, 3, 1f, "Loaded : 100 %")]
    [InlineData(0, 0, 0f, "Loaded : 0 %")]
    public void TheSliderGaugeShowsTheShippingRate(int current, int total, float slider, string shown)
    {
        var (gauge, text, shadow) = MakeSlider();
        gauge.SetIntValue(current, total);
        Assert.Equal(slider, gauge.value, 5);
        Assert.Equal(shown, text.text);
        Assert.Equal(shown, shadow.text);
    }

    [Fact]
    public void TheSliderGaugeShowsTheTimeLeftWithoutMovingTheSlider()
    {
        var (gauge, text, _) = MakeSlider();
        // Gives the slider a known position first, so the later check can tell that it was left
        // alone.
        gauge.SetEachValue(0.25f, "x");
        gauge.SetValue(30L, 150L);
        // The text is the time remaining, 150 - 30 = 120 seconds.
        Assert.Equal(NumberFormat.secToStringShort(120), text.text);
        Assert.Equal(0.25f, gauge.value);
    }

    /// <summary>
    /// Text and shadow are separate objects, and callers check both because the gauge has to write
    /// the same string twice.
    /// </summary>
    private (TimeGageSlider, GKText, GKText) MakeSlider()
    {
        var obj = _world.Scene.CreateObject("slider");
        obj.AddComponent<UIWidget>();
        var gauge = obj.AddComponent<TimeGageSlider>();
        gauge.Gage = obj.AddComponent<UIEngineSlider>();
        gauge.TimeText = Make<GKText>(true);
        gauge.TimeTextShadow = Make<GKText>(true);
        return (gauge, gauge.TimeText, gauge.TimeTextShadow);
    }

    [Fact]
    public void TheTabStripMarksOnlyTheSelectedTab()
    {
        var strip = _world.Scene.CreateObject("tabs").AddComponent<PetSortingBtn>();
        // Labels and backgrounds are matched by index, so the two arrays must have the same length
        // and order.
        strip.textLabels = Enumerable.Range(0, 3).Select(i => _world.Scene.CreateObject("l" + i).AddComponent<UILabel>()).ToArray();
        strip.backImages = Enumerable.Range(0, 3).Select(i => _world.Scene.CreateObject("b" + i).AddComponent<UISprite>()).ToArray();
        strip.selectedColor = Color.Black;
        strip.SelectedSprite = "on";
        strip.unSelectedSprite = "off";

        strip.SetSelected(1);

        Assert.Equal(["off", "on", "off"], strip.backImages.Select(b => b.SpriteName));
        Assert.Equal([Color.White, Color.Black, Color.White], strip.textLabels.Select(l => l.Color));
    }

    [Fact]
    public void ASpriteWidgetIsSizedByItsSpritesOwnSize()
    {
        var library = new SpriteLibrary();
        library.Add(new Sprite("ui", "gem", new PixelRect(0, 0, 37, 20), new Vector2(0.5f, 0.5f)));
        _world.Scene.Services.Sprites = library;
        var sprite = _world.Scene.CreateObject("gem").AddComponent<UISprite>();
        sprite.Atlas = "ui";
        sprite.SpriteName = "gem";

        GKWidgetScaleSetter.SetSpriteSize(sprite, 1.5f);

        // 37 × 1.5 = 55.5 loses its fraction and becomes 55; 20 × 1.5 is exactly 30.
        Assert.Equal(55f, sprite.Width);
        Assert.Equal(30f, sprite.Height);
    }
}
