/*
 * Tests how touches find an object and what they set off. A press picks a target by collider,
 * panel and widget depth and clipping, stores it as Input.SelectedObject, and raises the widget's
 * press, release, click and drag events. Tests either ask Pointer.HitTest directly or push touches
 * through Tap, Drag or the scene's input. Widgets are placed first and Frames is run before
 * touching, so that layout and colliders are up to date.
 */
using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class PointerTests
{
    private readonly UITestScene _ui = new();

    [Fact]
    public void ThePressSelectsTheTopmostColliderByPanelDepthThenWidgetDepth()
    {
        // The depth 50 widget loses to the depth 0 one because its panel is lower; widget depth
        // decides only within a panel. At x = 50 the small widget covers the larger one, while x =
        // -50 lies outside it.
        var low = _ui.Panel("low", 1);
        var high = _ui.Panel("high", 2);
        var deepInLow = _ui.Widget<UIWidget>("deep in low panel", Vector3.Zero, 200f, depth: 50, parent: low.Transform);
        var shallowInHigh = _ui.Widget<UIWidget>("shallow in high panel", Vector3.Zero, 200f, depth: 0, parent: high.Transform);
        var topInHigh = _ui.Widget<UIWidget>("top in high panel", new Vector3(50, 0, 0), 50f, depth: 5, parent: high.Transform);
        _ui.Frames();

        Assert.Equal(topInHigh.GameObject, _ui.Toolkit.Pointer.HitTest(_ui.Screen(new Vector3(50, 0, 0))));
        Assert.Equal(shallowInHigh.GameObject, _ui.Toolkit.Pointer.HitTest(_ui.Screen(new Vector3(-50, 0, 0))));
        Assert.NotEqual(deepInLow.GameObject, _ui.Toolkit.Pointer.HitTest(_ui.Screen(Vector3.Zero)));
    }

    [Fact]
    public void APressOnNoWidgetSelectsTheUIRootAndTheSelectionHoldsUntilTheNextPress()
    {
        var button = _ui.Widget<UIWidget>("button", Vector3.Zero);
        _ui.Frames();
        Assert.Null(_ui.Scene.Input.SelectedObject);

        _ui.Tap(button);
        Assert.Equal(button.GameObject, _ui.Scene.Input.SelectedObject);

        // The point is far from the button, so the press falls through to the root object. Before
        // the first press the selection is null.
        _ui.Tap(_ui.Screen(new Vector3(300, 500, 0)));
        Assert.Equal("UI Root", _ui.Scene.Input.SelectedObject!.Name);
    }

    /// <summary>
    /// Each row gives the plate's state and the name of the object the press must select. A plate
    /// that can't be seen, or isn't under the UI, leaves the selection to the root.
    /// </summary>
    [Theory]
    [InlineData("drawn", "plate")]
    [InlineData("under a collider", "button")]
    [InlineData("faded out", "UI Root")]
    [InlineData("in a faded-out panel", "UI Root")]
    [InlineData("cut away by its panel", "UI Root")]
    [InlineData("in a panel shrunk to nothing", "UI Root")]
    [InlineData("in the world", "UI Root")]
    public void APressOnADrawnWidgetWithoutAColliderSelectsItsObjectYetTakesNoPress(string plateIs, string selected)
    {
        var sprites = new SpriteLibrary();
        sprites.Add(UITestScene.MakeSprite("ui", "box"));
        _ui.Scene.Services.Sprites = sprites;
        var bar = _ui.Panel("bar", 3);
        // The world plate gets the UI layer too, so the layer alone must not make it selectable.
        var plate = plateIs == "in the world" ? _ui.Scene.CreateObject("plate") : _ui.Object("plate", bar.Transform);
        plate.Layer = Layers.UI;
        var sprite = plate.AddComponent<UISprite>();
        sprite.Atlas = "ui";
        sprite.SpriteName = "box";
        sprite.Width = sprite.Height = 200f;
        // Stays at 0 in each case: without a collider the plate can be selected but gets no click.
        int clicks = 0;
        sprite.Clicked.Add(() => clicks++);
        switch (plateIs)
        {
            case "under a collider":
                // Lies below the plate at depth -1, yet its collider wins over a widget that is
                // only drawn.
                _ui.Widget<UIWidget>("button", Vector3.Zero, 50f, depth: -1, parent: bar.Transform);
                break;
            case "faded out":
                sprite.Alpha = 0f;
                break;
            case "in a faded-out panel":
                bar.Alpha = 0f;
                break;
            case "in a panel shrunk to nothing":
                bar.Transform.LocalScale = Vector3.Zero;
                break;
            case "cut away by its panel":
                // The clip window spans 275 to 325 in Y, while the plate reaches only 100 from the
                // centre.
                bar.Clipping = true;
                bar.ClipSize = new Vector2(50f, 50f);
                bar.ClipCenter = new Vector2(0f, 300f);
                break;
        }
        _ui.Frames();

        _ui.Tap(_ui.Screen(Vector3.Zero));

        Assert.Equal(selected, _ui.Scene.Input.SelectedObject!.Name);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheSelectionStaysOnThePressedWidgetWhileTheFingerMovesOffItUntilTheRelease()
    {
        var button = _ui.Widget<UIWidget>("button", Vector3.Zero);
        _ui.Frames();
        var seen = new List<string?>();
        // Reads the selection from inside the release handler, to show that it is still set at
        // that moment.
        button.Released.Add(() => seen.Add(_ui.Scene.Input.SelectedObject?.Name));

        // A frame runs after each touch event, so down, move and up are handled in separate steps.
        // The first logged name comes after the move and the second from the release.
        _ui.Scene.Input.PushTouchDown(1, _ui.Screen(button));
        _ui.Frames();
        _ui.Scene.Input.PushTouchMove(1, _ui.Screen(new Vector3(300, 500, 0)));
        _ui.Frames();
        seen.Add(_ui.Scene.Input.SelectedObject?.Name);
        _ui.Scene.Input.PushTouchUp(1, _ui.Screen(new Vector3(300, 500, 0)));
        _ui.Frames();

        Assert.Equal(["button", "button"], seen);
    }

    [Fact]
    public void AColliderWithAutoResizeOffKeepsItsOwnBox()
    {
        var wide = _ui.Widget<UIWidget>("wide", Vector3.Zero, 400f);
        var collider = wide.GameObject.GetComponent<UICollider>()!;
        // Turned off before the first frame, so the box isn't fitted to the widget's 400. X = 20
        // is inside the 50 wide box; 150 is inside the widget but outside the box.
        collider.AutoResize = false;
        collider.Size = new Vector2(50, 50);
        _ui.Frames();

        Assert.Equal(wide.GameObject, _ui.Toolkit.Pointer.HitTest(_ui.Screen(new Vector3(20, 0, 0))));
        Assert.Null(_ui.Toolkit.Pointer.HitTest(_ui.Screen(new Vector3(150, 0, 0))));
    }

    [Fact]
    public void AFullScreenBlockerWithNoHandlerTakesThePress()
    {
        var below = _ui.Widget<UIWidget>("below", Vector3.Zero, depth: 0);
        int clicks = 0;
        below.Clicked.Add(() => clicks++);
        // Has a higher depth and no actions attached. It must still take the press, or covered
        // buttons would react through it.
        var blocker = _ui.Widget<UIWidget>("blocker", Vector3.Zero, depth: 10);
        blocker.Width = 720;
        blocker.Height = 1280;
        _ui.Frames();

        _ui.Tap(below);

        Assert.Equal(blocker.GameObject, _ui.Scene.Input.SelectedObject);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AColliderCutAwayByItsClippingPanelIsNotHit()
    {
        var panel = _ui.Panel("list", 1);
        panel.Clipping = true;
        // The window reaches 100 from the centre, so the widget at Y = 300 lies wholly outside it
        // although its collider exists.
        panel.ClipSize = new Vector2(200, 200);
        var inside = _ui.Widget<UIWidget>("inside", Vector3.Zero, 50f, parent: panel.Transform);
        var outside = _ui.Widget<UIWidget>("outside", new Vector3(0, 300, 0), 50f, parent: panel.Transform);
        _ui.Frames();

        Assert.Equal(inside.GameObject, _ui.Toolkit.Pointer.HitTest(_ui.Screen(inside)));
        Assert.Null(_ui.Toolkit.Pointer.HitTest(_ui.Screen(outside)));
    }

    [Fact]
    public void PressReleaseAndClickFollowATapButADragDoesNotClick()
    {
        var widget = _ui.Widget<UIWidget>("w", Vector3.Zero, 300f);
        var log = new List<string>();
        widget.Pressed += p => log.Add(p ? "press" : "unpress");
        widget.Released.Add(() => log.Add("release"));
        widget.Clicked.Add(() => log.Add("click"));
        widget.DragStarted.Add(() => log.Add("drag"));
        _ui.Frames();

        _ui.Tap(widget);
        // Handlers may rely on this order: the press ends first, then release, then click. A drag
        // keeps the release but drops the click.
        Assert.Equal(["press", "unpress", "release", "click"], log);
        log.Clear();

        var at = _ui.Screen(widget);
        _ui.Drag(at, at + new Vector2(0, 60));

        Assert.Equal(["press", "drag", "unpress", "release"], log);
    }

    [Fact]
    public void DragOverReachesTheWidgetUnderTheDraggingTouch()
    {
        var dragged = _ui.Widget<UIWidget>("dragged", new Vector3(-200, 0, 0));
        var target = _ui.Widget<UIWidget>("target", new Vector3(200, 0, 0));
        GameObject? over = null;
        // The argument is the object being dragged, not the widget under the finger.
        target.DraggedOver += g => over = g;
        _ui.Frames();

        _ui.Drag(_ui.Screen(dragged), _ui.Screen(target));

        Assert.Equal(dragged.GameObject, over);
    }

    [Fact]
    public void OnlyEngineUIWidgetsCountForThePointerOverEngineUITest()
    {
        // UIText counts as engine UI and UILabel doesn't, though both show the same text. The last
        // point has no widget at all.
        var text = _ui.Object("engine text", position: new Vector3(-200, 0, 0)).AddComponent<UIText>();
        text.Text = "1:00";
        var label = _ui.Object("toolkit label", position: new Vector3(200, 0, 0)).AddComponent<UILabel>();
        label.Text = "1:00";
        _ui.Frames();

        Assert.True(_ui.Toolkit.IsOverEngineUI(_ui.Screen(text)));
        Assert.False(_ui.Toolkit.IsOverEngineUI(_ui.Screen(label)));
        Assert.False(_ui.Toolkit.IsOverEngineUI(_ui.Screen(new Vector3(0, 500, 0))));
    }
}
