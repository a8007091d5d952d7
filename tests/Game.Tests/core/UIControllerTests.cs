/*
 * Steps the main frame through start-up and checks what UIController shows at each moment. Opening
 * the barrier sets nowGameDataReady and starts the cover's fade; nowLoading clears one second
 * later and lets effects sound; the cover object is deactivated at two and a half seconds. Tests
 * move time with Run and then read the flags, the cover's alpha and the list of played clips. The
 * remaining tests cover the music choice, an early request to hide the cover, the shop name and
 * the screens around the opening.
 */
using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The main screen frame over the start-up barrier: the loading cover, its fade and its removal, the music or
/// the opening when the cover fades, the silence of effects meanwhile, the shop name and the screens the
/// opening hides and shows again.
/// </summary>
public sealed class UIControllerTests : StaticStateTest
{
    [Fact]
    public void TheCoverIsUpFromTheStartAndEffectsStaySilentUntilTheBarrierOpens()
    {
        var world = new MainFrameWorld();

        Assert.Same(world.UI, UIController.current);
        Assert.True(world.Cover.ActiveSelf);
        Assert.Equal(1f, world.CoverAlpha);
        Assert.True(world.UI.nowLoading);
        world.World.Run(3);
        // Three seconds have passed, more than a whole fade takes, so it is the closed barrier and
        // not a timer that keeps the effect silent.
        AudioSourcePool.AudioPlay(SfxEffect.popup);

        Assert.True(world.Cover.ActiveSelf);
        Assert.False(world.UI.nowGameDataReady);
        Assert.DoesNotContain(nameof(SfxEffect.popup), world.World.PlayedClips);
    }

    [Fact]
    public void WhenTheBarrierOpensTheCoverFadesSoundsReturnAfterOneSecondAndTheCoverGoesAfterTwoAndAHalf()
    {
        var world = new MainFrameWorld();

        // Opening the barrier already moves the fade on, so the alpha is below 1 before any
        // further Run. nowLoading stays true and keeps effects muted.
        world.OpenBarrier();
        Assert.True(world.UI.nowGameDataReady);
        Assert.True(world.UI.nowLoading);
        Assert.True(world.CoverAlpha < 1f);

        world.World.Run(0.8);
        Assert.True(world.UI.nowLoading);
        // Tried at 0.8 seconds, when it must leave no clip behind. Otherwise the Contains check
        // after the full second could pass on this earlier call.
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        Assert.DoesNotContain(nameof(SfxEffect.popup), world.World.PlayedClips);
        world.World.Run(0.2);
        Assert.False(world.UI.nowLoading);
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        Assert.Contains(nameof(SfxEffect.popup), world.World.PlayedClips);
        // After one second the cover is fully transparent but still active, and it stays so for
        // another second and a half.
        Assert.Equal(0f, world.CoverAlpha);
        Assert.True(world.Cover.ActiveSelf);

        // Brings the time to 2.4 seconds, just short of the end. The cover's sheet must still be
        // held, because the object is active even though nothing of it can be seen; the last 0.1
        // second ends both.
        world.World.Run(1.4);
        Assert.True(world.Cover.ActiveSelf);
        Assert.DoesNotContain(AssetCatalog.Cover.Sheet, world.Cover.Scene.Rendering.ReleasedSheets);
        world.World.Run(0.1);
        Assert.False(world.Cover.ActiveSelf);
        // Hidden, it is not drawn: its sheet may go.
        Assert.Contains(AssetCatalog.Cover.Sheet, world.Cover.Scene.Rendering.ReleasedSheets);
    }

    [Theory]
    [InlineData(true, music.field)]
    [InlineData(false, music.openning)]
    public void AReturningPlayerGetsTheFieldMusicAndAFirstTimePlayerTheOpening(bool alreadyUseGame, music expected)
    {
        var opening = new List<string>();
        var world = new MainFrameWorld(alreadyUseGame: alreadyUseGame);
        var director = world.Scene.CreateObject("Opening", active: false);
        world.UI.openingControl = director;
        // Records the director's state at the moment of the call, so the test also fixes the
        // order: the object must be activated before the opening is started.
        MainFrameHooks.StartOpening = () => opening.Add(director.ActiveSelf ? "started while shown" : "started while hidden");

        world.OpenBarrier();
        world.World.Run(3);

        Assert.Equal(AssetCatalog.Sounds.Music(expected), world.World.Objects.audioSourcePool.BGMSource!.Clip!.Name);
        // A returning player must not start the opening at all, and a first-time player must start
        // it exactly once.
        Assert.Equal(alreadyUseGame ? [] : ["started while shown"], opening);
        Assert.Equal(!alreadyUseGame, director.ActiveSelf);
    }

    [Fact]
    public void HidingTheCoverWaitsUntilTheFrameHasSeenTheBarrierOpen()
    {
        var world = new MainFrameWorld();

        // Called too early on purpose. The request must not begin the fade, nor upset the normal
        // one: once the barrier opens, the cover still goes within 2.5 seconds.
        world.UI.LoadingImageHide();
        world.World.Run(3);
        Assert.Equal(1f, world.CoverAlpha);
        Assert.True(world.UI.nowLoading);

        world.OpenBarrier();
        Assert.True(world.CoverAlpha < 1f);
        world.World.Run(2.5);
        Assert.False(world.Cover.ActiveSelf);
    }

    [Fact]
    public void TheShopNameIsShownOnceTheBarrierOpensAndFollowsANewName()
    {
        var world = new MainFrameWorld();
        // Sets the name without notifying the label, which must stay empty until the barrier
        // opens. SetUserName later changes the text at once, with no Run in between.
        GameData.UserName = "Rizur";
        var label = world.UI.UserNameLabel!;

        world.World.Run(1);
        Assert.Equal("", label.text);
        world.OpenBarrier();
        Assert.Equal("Rizur", label.text);

        GameData.SetUserName("Moonlit Mart");
        Assert.Equal("Moonlit Mart", label.text);
    }

    /// <summary>
    /// ShowMainUI does not simply undo SetOpeningUI: the dungeon screen stays hidden afterwards and
    /// has to be shown by something else.
    /// </summary>
    [Fact]
    public void TheOpeningHidesTheMainScreenTheBarAndTheDungeonScreenAndItsEndBringsBackOnlyTheFirstTwo()
    {
        var world = new MainFrameWorld();
        var ui = world.UI;

        ui.SetOpeningUI();
        Assert.Equal([false, false, false, false],
            new[] { ui.MainUI!.ActiveSelf, ui.SideUI!.ActiveSelf, ui.BottomUI!.ActiveSelf, ui.DungeonUI!.ActiveSelf });

        ui.ShowMainUI();
        Assert.Equal([true, true, true, false],
            new[] { ui.MainUI.ActiveSelf, ui.SideUI.ActiveSelf, ui.BottomUI.ActiveSelf, ui.DungeonUI.ActiveSelf });
    }
}
