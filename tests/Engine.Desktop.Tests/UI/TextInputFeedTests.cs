/*
 * Passes lists of keyboard events straight to TextInputFeed.Apply with a bare Scene, and checks
 * which field receives them, or that none is needed.
 */
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>Where the host's keyboard events go, without a window.</summary>
public class TextInputFeedTests
{
    [Fact]
    public void ASceneWithoutTheUIToolkitGetsNoToolkitFromTyping()
    {
        var scene = new Scene();

        TextInputFeed.Apply([new TextInputEvent(TextInputKind.Text, "a"), new TextInputEvent(TextInputKind.Submit)], scene);

        // Typing must not create the toolkit as a side effect in a scene that never asked for one.
        Assert.Null(scene.Input.UI);
    }

    [Fact]
    public void EventsAfterASubmitThatMovesTheFocusGoToTheNewField()
    {
        var scene = new Scene();
        UIRoot.Create(scene);
        var first = scene.CreateObject("First").AddComponent<UIInput>();
        var second = scene.CreateObject("Second").AddComponent<UIInput>();
        scene.Begin();
        // The submit handler moves the focus while the batch is still being applied, so the target
        // must be looked up for each event, not once per batch.
        first.Submitted.Add(second.Select);
        first.Select();

        TextInputFeed.Apply([
            new TextInputEvent(TextInputKind.Text, "이름"),
            new TextInputEvent(TextInputKind.Submit),
            new TextInputEvent(TextInputKind.Text, "なまえ"),
            new TextInputEvent(TextInputKind.Backspace),
        ], scene);

        // The second field gets "なまえ" and the backspace takes off its last character, leaving
        // "なま"; the first keeps what came before the submit.
        Assert.Equal(("이름", "なま"), (first.Value, second.Value));
    }
}
