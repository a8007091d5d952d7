using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// Hands the frame's keyboard events to the focused input field of the scene's UI toolkit, in the order they
/// came, before the frame runs. With no field focused, or a scene that has no UI toolkit, they are dropped.
/// </summary>
public sealed class TextInputFeed
{
    private readonly List<TextInputEvent> _events = new(16);

    /// <summary>Drains <see cref="TextInputWatch.Shared"/> into <paramref name="scene"/>.</summary>
    public void Feed(Scene scene)
    {
        TextInputWatch.Shared.Drain(_events);
        Apply(_events, scene);
    }

    /// <summary>Applies <paramref name="events"/> to the focused input field of <paramref name="scene"/>.</summary>
    public static void Apply(IReadOnlyList<TextInputEvent> events, Scene scene)
    {
        // Asking a scene without UI for its toolkit would make one, and it would start handling touches.
        if (events.Count == 0 || scene.Input.UI is not UIPointer)
            return;
        var toolkit = UIToolkit.Of(scene);
        for (var i = 0; i < events.Count; i++)
        {
            // Looked up per event: a submit handler may move the focus to another field.
            var field = toolkit.FocusedInput;
            if (field == null)
                continue;
            var e = events[i];
            switch (e.Kind)
            {
                case TextInputKind.Text:
                    field.ReceiveText(e.Text);
                    break;
                case TextInputKind.Backspace:
                    field.Backspace();
                    break;
                case TextInputKind.Submit:
                    field.Submit();
                    break;
            }
        }
    }
}
