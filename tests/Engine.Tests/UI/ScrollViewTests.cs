/*
 * Tests UIScrollView by dragging and by spring, reading the content's local Y. View builds the
 * fixture: content starts at Y = 150, the window's top edge, and a larger Y shows rows further
 * down. Tests then move it through touches, Drag or SpringTo and check the limits.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UITestScene _ui = new();

    /// <summary>A 200 × 300 clipped view whose content holds <paramref name="rows"/> rows of 100, from the top down.</summary>
    private UIScrollView View(int rows, out Transform content)
    {
        var panel = _ui.Panel("view", 1);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 300);
        var view = panel.GameObject.AddComponent<UIScrollView>();
        content = _ui.Object("content", panel.Transform, new Vector3(0, 150, 0)).Transform;
        for (int i = 0; i < rows; i++)
        {
            // Rows are placed by their centres, so the first one's top meets the content's origin.
            var row = _ui.Widget<UIWidget>($"row{i}", new Vector3(0, -50 - 100 * i, 0), 100f, parent: content);
            row.Width = 200;
            row.GameObject.AddComponent<UIDragScrollView>();
        }
        _ui.Frames();
        return view;
    }

    [Theory]
    [InlineData(10f, 1f / 60f)]
    [InlineData(5f, 1f / 60f)]
    [InlineData(3f, 1f / 30f)]
    public void TheSpringSettlesExactlyOnItsTargetAlsoAtTimeScaleZero(float strength, float frame)
    {
        var view = View(10, out var content);
        _ui.Scene.Clock.TimeScale = 0f;
        var target = new Vector3(0, 450, 0);

        view.SpringTo(target, strength);
        // The first step must cover 1 - e^(-strength × frame) of the 300 units, about 46 at
        // strength 10 and 1/60 s, even with the clock's time scale at 0.
        _ui.Scene.Step(frame);
        float firstStep = content.LocalPosition.Y - 150f;
        // The cap makes a spring that doesn't settle fail the test instead of hanging it.
        for (int i = 0; i < 600 && view.IsSpringing; i++) _ui.Scene.Step(frame);

        Assert.False(view.IsSpringing);
        Assert.Equal(target, content.LocalPosition);
        Assert.Equal(300f * (1f - MathF.Exp(-strength * frame)), firstStep, 2);
    }

    [Fact]
    public void ADragScrollsWithinTheContentAndStopsAtItsEnds()
    {
        var view = View(10, out var content);
        var row = content.GetChild(1).GameObject.GetComponent<UIWidget>()!;
        var at = _ui.Screen(row);

        _ui.Drag(at, at - new Vector2(0, 100));
        Assert.Equal(250f, content.LocalPosition.Y, 1);

        // Ten rows are 1000 high in a window of 300, so Y may run from 150 to 150 + 700 = 850.
        // Oversized drags must stop at these ends.
        for (int i = 0; i < 8; i++) view.Drag(new Vector2(0, 500));
        Assert.Equal(850f, content.LocalPosition.Y, 1);

        view.Drag(new Vector2(0, -5000));
        Assert.Equal(150f, content.LocalPosition.Y, 1);
    }

    [Fact]
    public void ContentShorterThanTheViewStaysAtItsStart()
    {
        // Two rows fill 200 of 300, so there is nothing to scroll in either direction.
        var view = View(2, out var content);

        view.Drag(new Vector2(0, 120));
        Assert.Equal(150f, content.LocalPosition.Y, 1);
        view.Drag(new Vector2(0, -120));
        Assert.Equal(150f, content.LocalPosition.Y, 1);
    }

    [Fact]
    public void ResetPositionGoesBackToTheStartAndStopsTheSpring()
    {
        var view = View(10, out var content);
        view.SpringTo(new Vector3(0, 600, 0), 10f);
        _ui.Frames(5);

        view.ResetPosition();
        // These extra frames would show the content drifting off again if the spring were still
        // running.
        _ui.Frames(5);

        Assert.False(view.IsSpringing);
        Assert.Equal(new Vector3(0, 150, 0), content.LocalPosition);
    }
}
