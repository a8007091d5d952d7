/*
 * Tests text entry into a UILabel through UIInput, and UISpriteAnimation flipping a sprite's
 * frames. Both act on a UITestScene, advance it with Frames and then read back the component
 * state. xUnit builds a new instance for each test, so focus and sprites don't leak between them.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class InputAndAnimationTests
{
    private readonly UITestScene _ui = new();

    [Fact]
    public void AnInputFieldTakesCommittedTextInAnyScriptAndSubmitsIt()
    {
        var field = _ui.Widget<UILabel>("name field", Vector3.Zero, 200f);
        var input = field.GameObject.AddComponent<UIInput>();
        // The tab is dropped and the店 text leaves five characters. Backspace takes the whole
        // emoji, so only "123" of "123456" fits within eight.
        input.CharacterLimit = 8;
        var log = new List<string>();
        input.Changed.Add(() => log.Add(input.Value));
        input.Submitted.Add(() => log.Add("submit " + input.Value));
        _ui.Frames();

        _ui.Tap(field);
        Assert.True(input.IsSelected);
        _ui.Toolkit.FocusedInput!.ReceiveText("라주르");
        input.ReceiveText("\tの店");
        input.ReceiveText("🙂");
        input.Backspace();
        input.ReceiveText("123456");
        input.Submit();

        Assert.Equal(["라주르", "라주르の店", "라주르の店🙂", "라주르の店", "라주르の店123", "submit 라주르の店123"], log);
        Assert.Equal("라주르の店123", field.Text);

        // Deactivating the object must also release the toolkit's focus.
        field.GameObject.SetActive(false);
        Assert.Null(_ui.Toolkit.FocusedInput);
    }

    [Fact]
    public void AFrameAnimationPlaysFramesByPrefixInNameOrder()
    {
        var sprites = new RizurMart.Engine.Rendering.SpriteLibrary();
        // Added out of order to prove sorting; "coinage" lacks the underscore and must not match
        // the prefix.
        foreach (var name in new[] { "coin_02", "coin_00", "coin_01", "coinage" })
            sprites.Add(UITestScene.MakeSprite("fx", name));
        _ui.Scene.Services.Sprites = sprites;
        var sprite = _ui.Object("coin").AddComponent<UISprite>();
        sprite.Atlas = "fx";
        var animation = sprite.GameObject.AddComponent<UISpriteAnimation>();
        animation.NamePrefix = "coin_";
        animation.FramesPerSecond = 10;
        animation.Loop = false;
        animation.ResetToBeginning();
        var seen = new List<string>();

        // At 60 steps a second each image lasts six steps, so sampling every three misses none.
        for (int i = 0; i < 24; i++)
        {
            _ui.Frames(3);
            if (seen.Count == 0 || seen[^1] != sprite.SpriteName) seen.Add(sprite.SpriteName);
        }

        Assert.Equal(["coin_00", "coin_01", "coin_02"], seen);
        Assert.False(animation.IsPlaying);
        animation.ResetToBeginning();
        Assert.Equal("coin_00", sprite.SpriteName);
        Assert.Equal(64, sprite.SpriteWidth);
    }
}
