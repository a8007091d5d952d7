/*
 * Checks what the UI camera's draw list holds and in what order. The tests build panels, sprites
 * and labels in a UITestScene, mostly run its frames, and then read the items from BuildDrawList.
 * Sprites find their image by atlas and sprite name in the library that the constructor registers
 * with the scene's services. Label tests also check the laid-out segments and printed size.
 */
using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class DrawListTests
{
    private readonly UITestScene _ui = new();
    private readonly SpriteLibrary _sprites = new();

    public DrawListTests()
    {
        _sprites.Add(UITestScene.MakeSprite("ui", "box"));
        _ui.Scene.Services.Sprites = _sprites;
    }

    private UISprite Sprite(string name, int depth, Transform parent, Vector3 position = default)
    {
        var sprite = _ui.Object(name, parent, position).AddComponent<UISprite>();
        sprite.Atlas = "ui";
        sprite.SpriteName = "box";
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>
    /// Compares to two decimals, since screen rectangles come out of floating-point conversion.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// Builds the draw list anew on each call, so a test can compare the order before and after a
    /// change.
    /// </summary>
    private string Order() => string.Join(",", _ui.Camera.BuildDrawList().Select(i => i.Widget.GameObject.Name));

    [Fact]
    public void WidgetsDrawByPanelDepthThenWidgetDepth()
    {
        var back = _ui.Panel("back", 1);
        var front = _ui.Panel("front", 5);
        // Created out of drawing order, so creation order cannot pass for sorting. Panel depth
        // comes first: back-high at 9 still draws before front-low at 0.
        Sprite("front-low", 0, front.Transform);
        Sprite("back-high", 9, back.Transform);
        Sprite("back-low", 1, back.Transform);
        Sprite("front-high", 3, front.Transform);
        _ui.Frames();

        Assert.Equal("back-low,back-high,front-low,front-high", Order());
    }

    [Fact]
    public void AWidgetMovedToAnotherPanelDrawsThereOnlyAfterItIsSwitchedOffAndOn()
    {
        var back = _ui.Panel("back", 1);
        var front = _ui.Panel("front", 5);
        var moved = Sprite("moved", 0, back.Transform);
        Sprite("front-widget", 0, front.Transform);
        _ui.Frames();

        moved.Transform.SetParent(front.Transform);
        // Changing the parent alone leaves the sprite in its old panel's place in the order.
        Assert.Equal("moved,front-widget", Order());

        // Switching off and on moves it to the new panel, where both sprites have depth 0 and the
        // newcomer draws last.
        moved.GameObject.SetActive(false);
        moved.GameObject.SetActive(true);
        Assert.Equal("front-widget,moved", Order());
    }

    [Fact]
    public void ItemsCarryTheScreenRectangleClipFillAndFinalAlpha()
    {
        var panel = _ui.Panel("list", 1);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 100);
        panel.Alpha = 0.5f;
        var bar = Sprite("bar", 0, panel.Transform, new Vector3(0, 0, 0));
        bar.Width = 100;
        bar.Height = 20;
        bar.Type = UISpriteType.Filled;
        bar.FillAmount = 0.25f;
        bar.Alpha = 0.5f;
        var hidden = Sprite("hidden", 1, panel.Transform);
        // With alpha 0 this sprite must be left out of the list, which is why a single item is
        // expected.
        hidden.Alpha = 0f;
        _ui.Frames();

        var item = Assert.Single(_ui.Camera.BuildDrawList());

        // The panel's centre falls at (360, 640) on screen. Half of the 100 by 20 sprite gives the
        // corner (310, 630), and half of the 200 by 100 clip gives (260, 590). The rectangle keeps
        // its full width, as the fill is carried separately.
        AssertNear(new Rect(310, 630, 100, 20), item.ScreenRect);
        Assert.True(item.Clipped);
        AssertNear(new Rect(260, 590, 200, 100), item.ClipRect);
        // Panel alpha times widget alpha: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, item.Color.A);
        Assert.Equal(new UIFill(UIFillDirection.Horizontal, 0.25f, false), item.Fill);
        Assert.Equal("box", item.Sprite!.Name);
    }

    [Fact]
    public void ALabelOffersColouredSegmentsPlacedByLineAndAlignment()
    {
        var label = _ui.Object("label").AddComponent<UILabel>();
        label.FontSize = 20f;
        label.WrapWidth = 60f;
        label.Alignment = TextAlignment.Center;
        label.Text = "[ff0000]골드[ffffff] 획득 ゴールド";
        _ui.Frames();

        var item = Assert.Single(_ui.Camera.BuildDrawList());

        Assert.Same(label, item.Label);
        // Two lines of height 20 in the 60 wide wrap width.
        Assert.Equal(new Vector2(60, 40), new Vector2(label.Width, label.Height));
        // Characters here advance by 10 and colour tags take no room. The first line has five
        // characters, so it starts at (60 - 50) / 2 = 5 and its second segment at 5 + 20 = 25. The
        // second line has four, so it starts at (60 - 40) / 2 = 10.
        var segments = label.Segments.Select(s => (s.Text, s.Offset, s.Color)).ToArray();
        Assert.Equal(new[]
        {
            ("골드", new Vector2(5, 0), new Color(1, 0, 0)),
            (" 획득", new Vector2(25, 0), Color.White),
            ("ゴールド", new Vector2(10, 20), Color.White),
        }, segments);
    }

    /// <summary>A count that changes every second is given as characters: the label lays them out as the same text, and makes no string.</summary>
    [Fact]
    public void ALabelGivenCharactersShowsThemAsItsTextWithoutMakingAString()
    {
        var label = _ui.Object("label").AddComponent<UILabel>();
        label.FontSize = 20f;
        label.Text = "12";
        _ui.Frames();
        // Goes through SetText once before measuring, so that one-time allocations are not
        // counted.
        label.SetText("1");
        // The buffer lives on the stack and so adds nothing to the measured heap allocation; 8
        // characters are enough for the five digits reached.
        Span<char> digits = stackalloc char[8];

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps through 101 counts, from 1 to 1 + 100 * 199 = 19901, so the text grows from one to
        // five digits.
        for (int count = 1; count < 20_000; count += 199)
        {
            count.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(digits[..written]);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Text is read only after the measurement, since producing a string for it would count as
        // an allocation.
        Assert.Equal("19901", label.Text);
        // Two reads must return the same instance, so the string is not rebuilt on each read.
        Assert.Same(label.Text, label.Text);
        Assert.Equal(new Vector2(50, 20), label.PrintedSize);
        label.Text = "[ff0000]7";
        // Only the 7 counts towards the width, not the colour tag.
        Assert.Equal(new Vector2(10, 20), label.PrintedSize);
        // A label with empty text adds no item to the draw list.
        label.SetText("");
        Assert.Empty(_ui.Camera.BuildDrawList());
    }
}
