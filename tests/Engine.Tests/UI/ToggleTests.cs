/*
 * Checks how UIToggle changes its value, by tap and from code, and in what order its handlers hear
 * of it. The Toggle helper gives each toggle a handler that writes name:on or name:off to the
 * shared _log, so comparing the list proves both the order of calls and the absence of others.
 * Taps go through UITestScene, which steps one frame for the press and one for the release.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class ToggleTests
{
    private readonly UITestScene _ui = new();
    private readonly List<string> _log = new();

    private UIToggle Toggle(string name, int group, float x, bool on = false)
    {
        var widget = _ui.Widget<UIWidget>(name, new Vector3(x, 0, 0));
        var toggle = widget.GameObject.AddComponent<UIToggle>();
        toggle.Group = group;
        // Set before the logging handler is added, so the starting value leaves no entry in _log.
        if (on) toggle.Value = true;
        toggle.Changed.Add(() => _log.Add($"{name}:{(toggle.Value ? "on" : "off")}"));
        return toggle;
    }

    [Fact]
    public void TappingAGroupedToggleTurnsTheOthersOffFirstThenItselfOn()
    {
        var a = Toggle("a", 1, -200f, on: true);
        var b = Toggle("b", 1, 0f);
        var c = Toggle("c", 1, 200f);
        var other = Toggle("other", 2, 300f, on: true);
        _ui.Frames();

        _ui.Tap(_ui.Screen(c.GameObject.GetComponent<UIWidget>()!));

        // b was already off and logs nothing; other stays on because it is in group 2.
        Assert.Equal(["a:off", "c:on"], _log);
        Assert.False(a.Value);
        Assert.False(b.Value);
        Assert.True(c.Value);
        Assert.True(other.Value);
    }

    [Fact]
    public void TappingAToggleThatIsOnTurnsItOff()
    {
        var a = Toggle("a", 1, 0f, on: true);
        _ui.Frames();

        _ui.Tap(a.GameObject.GetComponent<UIWidget>()!);

        Assert.False(a.Value);
        Assert.Equal(["a:off"], _log);
    }

    [Fact]
    public void AValueSetFromCodeOutsideHandlersRaisesTheHandlersWithTheGroupRule()
    {
        var a = Toggle("a", 1, 0f, on: true);
        var b = Toggle("b", 1, 200f);
        _log.Clear();

        b.Value = true;

        Assert.Equal(["a:off", "b:on"], _log);
        Assert.False(a.Value);
    }

    [Fact]
    public void ValuesSetWhileAnyToggleHandlerRunsRaiseNoHandlerButStillChange()
    {
        var a = Toggle("a", 1, -200f);
        var b = Toggle("b", 1, 0f, on: true);
        var lone = Toggle("lone", 0, 200f);
        var grouped = Toggle("grouped", 3, 300f);
        a.Changed.Add(() =>
        {
            // Neither lone (group 0) nor grouped (alone in group 3) shares a group with a, so
            // their missing log entries come only from being set inside a handler.
            lone.Value = true;
            grouped.Value = true;
            b.Value = true;
        });
        _log.Clear();

        a.Value = true;

        // b went off through the group (its handler ran), then a came on; inside a's handler b came back on
        // silently, which also turned a off silently.
        Assert.Equal(["b:off", "a:on"], _log);
        Assert.True(lone.Value);
        Assert.True(grouped.Value);
        Assert.True(b.Value);
        Assert.False(a.Value);

        // No handler is running now, so setting a value raises handlers again.
        lone.Value = false;
        Assert.Equal("lone:off", _log[^1]);
    }

    [Fact]
    public void OnATapTheToggleChangesAfterItsTapHandlersAndBeforeTheButtonClickHandlers()
    {
        var t = Toggle("t", 1, 0f);
        var button = t.GameObject.AddComponent<UIButton>();
        var widget = t.GameObject.GetComponent<UIWidget>()!;
        button.Clicked.Add(() => _log.Add($"click sees {(t.Value ? "on" : "off")}"));
        widget.Clicked.Add(() => _log.Add("widget click"));
        t.Tapped.Add(() => _log.Add($"tap sees {(t.Value ? "on" : "off")}"));
        _ui.Frames();

        _ui.Tap(widget);

        // The tap handler still reads off and the button's click handler already reads on, which
        // pins the change between the two.
        Assert.Equal(["tap sees off", "t:on", "click sees on", "widget click"], _log);
    }
}
