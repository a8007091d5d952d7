using RizurMart.Core;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The language panel: it offers Korean, English and Japanese, the languages whose texts are complete, names
/// each in the string file "defaults", and a tap stores the language, announces it and closes the panel.
/// </summary>
public sealed class LanguageControlTests : StaticStateTest
{
    [Fact]
    public void ThePanelOffersTheThreeCompleteLanguagesByTheirOwnNames()
    {
        var world = new MainFrameWorld(Local.English);
        var panel = world.Frame.languageControl;

        panel.Show();
        world.World.Run(0.5);

        Assert.Same(panel, LanguageControl.current);
        Assert.True(panel.NowThisPanelShow);
        Assert.Equal([Local.Korean, Local.English, Local.Japanese], panel.Btns.Select(button => button.local));
        Assert.Equal(["한국어", "English", "日本語"], panel.Btns.Select(button => button.label!.text));
    }

    [Theory]
    [InlineData(Local.English, 2, "Japanese")]
    [InlineData(Local.Korean, 1, "English")]
    [InlineData(Local.English, 1, "English")]
    public void ATapStoresTheLanguageAnnouncesItAndClosesThePanel(Local before, int button, string stored)
    {
        var world = new MainFrameWorld(before);
        var panel = world.Frame.languageControl;
        int announced = 0;
        Localize.LocalChangeEvent += () => announced++;
        panel.Show();
        world.World.Run(0.5);

        panel.Btns[button].BtnClicked();
        world.World.Run(0.5);

        Assert.Equal(stored, world.World.Preferences.GetString(Localize.currentLanKey));
        Assert.Equal(1, announced);
        Assert.False(panel.NowThisPanelShow);
        Assert.False(panel.BackgroundObject!.ActiveSelf);
    }

    [Fact]
    public void TheTitleAndLabelsFollowTheNewLanguage()
    {
        var world = new MainFrameWorld(Local.English);
        var panel = world.Frame.languageControl;
        var title = panel.BackgroundObject!.Transform.Children.Select(child => child.GameObject)
            .Single(obj => obj.Name == "Title").GetComponent<RizurMart.Presentation.GKLabel>()!;
        panel.Show();
        world.World.Run(0.5);
        Assert.Equal("Language", title.text);

        panel.Btns[0].BtnClicked();

        Assert.Equal("언어 선택", title.text);
        Assert.Equal(0, title.label!.FontSlot);
        panel.Show();
        panel.Btns[2].BtnClicked();
        Assert.Equal(1, title.label.FontSlot);
    }
}
