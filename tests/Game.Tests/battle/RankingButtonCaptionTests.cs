/*
 * Builds the main screen once per language and measures where the ranking button's caption ends
 * up. The label is found by its text key together with an ancestor named RankingButton, which
 * ButtonOf looks for, and its parent supplies the plate. World rectangles of letters, plate and
 * button are then compared with each other and with the screen, while Luminance reduces the letter
 * colour to one brightness value.
 */
using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Core;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The caption of the daily ranking's button beside the raid panel.</summary>
public sealed class RankingButtonCaptionTests : StaticStateTest
{
    // Light letters of a readable size, whole on their own dark plate, off the yellow button and on the screen.
    [Theory]
    [InlineData(Local.Korean)]
    [InlineData(Local.English)]
    [InlineData(Local.Japanese)]
    public void TheCaptionIsReadableLightTextOnItsOwnPlateUnderTheButtonInEveryLanguage(Local language)
    {
        var w = new MainFrameWorld(language);
        w.World.Step();
        var caption = w.Scene.FindObjectsOfType<GKLabel>(true)
            .Single(l => l.key == nameof(TextUnit.defaults.dailyRanking) && ButtonOf(l) != null);
        var text = caption.label!;
        // What the letters stand on, and the button itself.
        var plate = caption.Transform.Parent!.GameObject.GetComponent<UISprite>()!;
        var button = ButtonOf(caption)!.GameObject.GetComponent<UISprite>()!;
        Rect letters = text.WorldRect, back = plate.WorldRect, yellow = button.WorldRect;
        var screen = new Rect(-LogicalScreen.Width / 2f, -LogicalScreen.Height / 2f, LogicalScreen.Width, LogicalScreen.Height);
        string what = $"{text.Text}: text {letters} plate {back} button {yellow}";

        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dailyRanking), text.Text);
        Assert.True(text.FontSize >= 20f, what);
        Assert.True(Luminance(text.Color) > 0.8f, what);
        // The letters need 4 units of plate to the left and right; above and below, touching the
        // plate's edge is enough.
        Assert.True(back.XMin <= letters.XMin - 4f && letters.XMax + 4f <= back.XMax && back.YMin <= letters.YMin && letters.YMax <= back.YMax, what);
        // Y grows upward, so a plate whose top is at or below the button's bottom cannot overlap
        // it.
        Assert.True(back.YMax <= yellow.YMin, what);
        Assert.True(screen.XMin <= back.XMin && back.XMax <= screen.XMax, what);
    }

    /// <summary>
    /// Starts at the parent and climbs; null means the root was passed without meeting the button.
    /// </summary>
    private static Engine.Transform? ButtonOf(GKLabel label)
    {
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.Name == "RankingButton") return t;
        return null;
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 while pure green gives 0.7152 and would fail the
    /// 0.8 limit.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
