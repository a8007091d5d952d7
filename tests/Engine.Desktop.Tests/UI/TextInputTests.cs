/*
 * Pushes typed text and key presses into SDL's event queue and checks what the focused input field
 * makes of them. The test selects one of two fields, queues the whole sequence in one run, then
 * runs a frame before it reads anything back. The label on the field's own object must show the
 * same text as the field's value.
 */
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.UI;

/// <summary>Typed text from SDL's event stream into the focused input field of the shared host's scene.</summary>
[Collection(DeviceCollection.Name)]
public class TextInputTests(DeviceFixture fixture)
{
    private const int Backspace = 8;
    private const int Enter = 13;

    [Fact]
    public void CommittedHangulAndKanaBackspacesAndEnterReachTheFocusedFieldInOrder()
    {
        using var ui = new UITestScreen(fixture);
        UIInput field = null!, other = null!;
        var submitted = new List<string>();
        ui.Add("Field", new(360, 400), o =>
        {
            o.AddComponent<UILabel>();
            field = o.AddComponent<UIInput>();
            field.Submitted.Add(() => submitted.Add(field.Value));
        });
        ui.Add("Other", new(360, 600), o => other = o.AddComponent<UIInput>());
        fixture.Run(_ => field.Select());

        fixture.Run(_ =>
        {
            SdlPush.Text("한글");
            SdlPush.Text("かな");
            // The first backspace takes off な, the held key's repeat takes off か, so 마트 lands
            // right after 한글.
            SdlPush.Key(Backspace, repeat: false);
            SdlPush.Key(Backspace, repeat: true);
            SdlPush.Text("마트");
            SdlPush.Key(Enter, repeat: false);
            SdlPush.Key(Enter, repeat: true);
        });
        fixture.Frame();

        var (value, shown) = fixture.Run(_ => (field.Value, field.GameObject.GetComponent<UILabel>()!.Text));
        Assert.Equal("한글마트", value);
        Assert.Equal("한글마트", shown);
        // One entry for two Enter events: a held key's repeat must not submit again.
        Assert.Equal(["한글마트"], submitted);

        // Typing goes nowhere once the field has given the focus up.
        fixture.Run(_ => field.Deselect());
        fixture.Run(_ => SdlPush.Text("x"));
        fixture.Frame();
        Assert.Equal(("한글마트", ""), fixture.Run(_ => (field.Value, other.Value)));
    }
}
