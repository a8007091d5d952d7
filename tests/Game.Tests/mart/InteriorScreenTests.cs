/*
 * Works the interior screen through its button handlers and reads back cameras, masks, music,
 * labels and page counts. The constructor fills the static save and tables, then builds cameras,
 * room, clerk screens and test doubles in one callback of the PresentationWorld. Tests usually
 * open the screen with ShowBtnClicked and reach it through its static current reference. Music and
 * closing panels need time, so the world has to run before their outcome is checked.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Bosses;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Mart;

/// <summary>Counts the explanation pages asked for.</summary>
public sealed class CountingSkinPages : ShopSkinExplain
{
    public int All { get; private set; }

    public int Skin { get; private set; }

    /// <summary>
    /// Neither override calls its base, so a request raises the count and does nothing else.
    /// </summary>
    public override void ShowAll() => All++;

    public override void ShowSkin() => Skin++;
}

/// <summary>
/// The interior's screen, its room and the clerk screens as the game builds them, with the world's cameras, a
/// dungeon that is open or closed as a test says and counted explanation pages, over the fixture clerk table.
/// </summary>
public sealed class InteriorScreenTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly CamControl _cams;
    private readonly ClerkScreensObjects _clerks;
    private readonly OpenDungeon _dungeon;
    private readonly GameObject _dungeonScreen;
    private readonly CountingSkinPages _pages;

    public InteriorScreenTests()
    {
        _world = new PresentationWorld();
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        // The clerk records are made once the fixture tables are in place and before any screen
        // that shows clerks is built.
        MartInsdeData.MakeClerkEachData();
        _world.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        // C# does not let a lambda assign readonly fields, even inside a constructor, so the
        // callback fills these locals and the fields are set from them after Build.
        CamControl? cams = null;
        ClerkScreensObjects? clerks = null;
        OpenDungeon? dungeon = null;
        CountingSkinPages? pages = null;
        _world.Build(scene =>
        {
            // The cameras come first because the room's builder is handed cams.MartCam.
            cams = WorldSceneBuilder.Build(scene, _world.Objects).camControl;
            var deco = scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
            MartInsideSceneBuilder.Build(scene, deco, _world.Objects.bottomScreens.OfType<MartInsideUIControl>().Single(), cams.MartCam);
            clerks = ClerkScreensBuilder.Build(scene, _world.Objects);
            dungeon = scene.CreateObject(nameof(DungeonBattleControl)).AddComponent<OpenDungeon>();
            dungeon.DungeonUIObject = scene.CreateObject("DungeonScreen");
            pages = scene.CreateObject(nameof(ShopSkinExplain)).AddComponent<CountingSkinPages>();
        });
        (_cams, _clerks, _dungeon, _pages) = (cams!, clerks!, dungeon!, pages!);
        _dungeonScreen = _dungeon.DungeonUIObject!;
    }

    private static MartInsideUIControl Screen => MartInsideUIControl.current!;

    /// <summary>
    /// Reading this moves the world on by 2 each time, so state that must be seen right after a tap
    /// is asserted before it.
    /// </summary>
    private string? Music
    {
        get
        {
            // The tracks cross-fade; once the fade is over the new one plays alone.
            _world.Run(2);
            return _world.Objects.audioSourcePool.BGMSource?.Clip?.Name;
        }
    }

    /// <summary>
    /// Raises the click event itself, so neither pointer position nor anything lying over the
    /// button plays a part.
    /// </summary>
    private static void Tap(GameObject button) => button.GetComponent<UIButton>()!.Clicked.Raise();

    /// <summary>
    /// Inactive buttons are found too, and Single throws if the name is missing or used twice.
    /// </summary>
    private GameObject Button(string name) =>
        _world.Scene.FindObjectsOfType<UIButton>(includeInactive: true).Single(b => b.GameObject.Name == name).GameObject;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningCoversTheFieldOrTheDungeonWithTheRoomAndClosingBringsItBackWithItsMusic(bool dungeonOpen)
    {
        // Decides which camera the room replaces, so it is set before the screen opens.
        _dungeon.nowDungeonOpen = dungeonOpen;
        Camera replaced = dungeonOpen ? _cams.DungeonCam! : _cams.mainCam!;
        // Switched on by hand, so that its being off after the opening is the screen's doing.
        replaced.GameObject.SetActive(true);

        Screen.ShowBtnClicked();

        Assert.True(Screen.NowShow);
        Assert.True(Screen.MaskObject!.ActiveInHierarchy);
        // The mask hangs under the mart camera and so moves along with it.
        Assert.Same(_cams.MartCam!.Transform, Screen.MaskObject.Transform.Parent);
        Assert.True(_cams.MartCam.GameObject.ActiveSelf && _cams.UIBackCam!.GameObject.ActiveSelf);
        Assert.False(replaced.GameObject.ActiveSelf);
        // The dungeon's screen is hidden only if the dungeon was open; otherwise it stays as it
        // was.
        Assert.Equal(!dungeonOpen, _dungeonScreen.ActiveSelf);
        Assert.False(Screen.nowEditMode);
        Assert.Equal("music/mart", Music);

        Screen.CloseBtnClicked();

        Assert.False(Screen.NowShow);
        Assert.False(Screen.MaskObject.ActiveSelf);
        Assert.False(_cams.MartCam.GameObject.ActiveSelf || _cams.UIBackCam.GameObject.ActiveSelf);
        Assert.True(replaced.GameObject.ActiveSelf);
        Assert.True(_dungeonScreen.ActiveSelf);
        Assert.Equal(dungeonOpen ? "music/battle" : "music/field", Music);
    }

    [Fact]
    public void TheBackdropHidesEverythingTheBackCameraDrawsAndLiesUnderTheRoom()
    {
        Screen.ShowBtnClicked();
        var backdrop = Screen.MaskObject!.GetComponent<SpriteRenderer>()!;
        Camera mart = _cams.MartCam!;

        Assert.True(mart.Depth > _cams.UIBackCam!.Depth);
        var drawn = new List<IDrawable>();
        _world.Scene.Rendering.CollectDrawables(mart, drawn);
        // The first drawable lies under the rest, so the room is drawn over the backdrop.
        Assert.Same(backdrop, drawn[0]);
        // It covers the view of the largest room at its farthest zoom.
        float halfHeight = DecoUIControl.current!.decoInisdeObjects.Max(static record => record.camZoomMax);
        Vector2 size = backdrop.Sprite!.WorldSize * new Vector2(backdrop.Transform.LossyScale.X, backdrop.Transform.LossyScale.Y);
        // The zoom is half the height of the view, so a record of 7.5 needs a backdrop more than
        // 15 high and more than 15 times the aspect wide.
        Assert.True(size.Y > 2f * halfHeight && size.X > 2f * halfHeight * mart.Aspect, $"backdrop {size}");
    }

    [Fact]
    public void OnlyTheFirstVisitShowsEveryExplanationPageAndLaterVisitsTheSkinPagesUntilTheyAreDone()
    {
        Screen.ShowBtnClicked();
        // A second tap while the screen is already open must not count as another visit.
        Screen.ShowBtnClicked();
        Assert.Equal((1, 0), (_pages.All, _pages.Skin));
        Assert.True(TutorialData.martInsdie);

        Screen.CloseBtnClicked();
        Screen.ShowBtnClicked();
        Assert.Equal((1, 1), (_pages.All, _pages.Skin));

        // With this flag set, opening shows no page at all, and both counts stay as they were.
        TutorialData.skinTutorialEnd = true;
        Screen.CloseBtnClicked();
        Screen.ShowBtnClicked();
        Assert.Equal((1, 1), (_pages.All, _pages.Skin));

        // The tutorial button opens the skin pages whenever it is tapped.
        Tap(Button("TutorialBtn"));
        Assert.Equal((1, 2), (_pages.All, _pages.Skin));
    }

    [Fact]
    public void ALessonThatOpensTheInteriorLeavesTheExplanationPagesForTheFirstVisitAfterIt()
    {
        // Created inactive: the runner is there without starting a new player's sequences.
        var lesson = _world.Scene.CreateObject(nameof(TutorialControl), active: false).AddComponent<TutorialControl>();
        // While a lesson runs, opening shows no pages and also leaves martInsdie false. Were the
        // flag set here, the visit after the lesson would no longer count as the first.
        lesson.nowToturialFire = true;
        Screen.ShowBtnClicked();
        Assert.Equal((0, 0), (_pages.All, _pages.Skin));
        Assert.False(TutorialData.martInsdie);

        Screen.CloseBtnClicked();
        lesson.nowToturialFire = false;
        Screen.ShowBtnClicked();
        Assert.Equal((1, 0), (_pages.All, _pages.Skin));
        Assert.True(TutorialData.martInsdie);
    }

    [Fact]
    public void TheModeSwitchSwapsTheSellingAndDecoratingWidgetsAndGivesTheDragToTheMartCamera()
    {
        Screen.ShowBtnClicked();
        MartInsideControl control = MartInsideControl.current!;
        Assert.All(Screen.MartSellUIObjects, static o => Assert.True(o.ActiveSelf));
        Assert.All(Screen.MartDecoUIObjects, static o => Assert.False(o.ActiveSelf));

        Screen.EditModeSwitchClicked();

        Assert.True(Screen.nowEditMode);
        Assert.All(Screen.MartSellUIObjects, static o => Assert.False(o.ActiveSelf));
        // Only some decorating widget has to be visible, as entering the mode need not show them
        // all, whereas the selling widgets must all go.
        Assert.Contains(Screen.MartDecoUIObjects, static o => o.ActiveSelf);
        Assert.Equal(Screen.editIconSprite, Screen.switchBtnImage!.SpriteName);
        Assert.Equal(Color.White, Screen.EditMode!.Color);
        Assert.NotEqual(Color.White, Screen.SellMode!.Color);
        // The mart camera's touch control and the selling touch area are exchanged, so a drag
        // reaches only one of them.
        Assert.True(_cams.martTouchCam!.Enabled);
        Assert.False(control.TouchArea!.GameObject.ActiveSelf);

        // Closing from edit mode passes through selling mode.
        Screen.CloseBtnClicked();

        Assert.False(Screen.nowEditMode);
        Assert.All(Screen.MartSellUIObjects, static o => Assert.True(o.ActiveSelf));
        Assert.Equal(Screen.sellIconSprite, Screen.switchBtnImage.SpriteName);
        Assert.Equal(Color.White, Screen.SellMode.Color);
        Assert.False(_cams.martTouchCam.Enabled);
        Assert.True(control.TouchArea.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBonusLabelsShowEachPercentInYellowAfterItsCaptionAndFollowEveryHire()
    {
        // Clerk n sells n % 3 + 1 percent more and raises prices n % 2 percent.
        MartInsdeData.CurrentClerkNum = 2;
        Screen.ShowBtnClicked();
        Assert.Equal("Sales Amount : [ffee00]5%[ffffff]", Screen.sellingIncreaseLabel!.text);
        Assert.Equal("Price Boost : [ffee00]1%[ffffff]", Screen.priceUpLabel!.text);

        Screen.CloseBtnClicked();
        // Clerk 3 adds 1 and 1, making 6 and 2. The screen is closed by now, so the labels must
        // follow the change of clerk without being reopened.
        MartInsdeData.CurrentClerkNum = 3;
        Assert.Equal("Sales Amount : [ffee00]6%[ffffff]", Screen.sellingIncreaseLabel.text);
        Assert.Equal("Price Boost : [ffee00]2%[ffffff]", Screen.priceUpLabel.text);
    }

    [Fact]
    public void TheClerkScreensDimTheInteriorAboveTheBottomBarWhileTheyAreOpen()
    {
        Screen.ShowBtnClicked();
        GameObject mask = Screen.TopMaskObject!;
        Assert.False(mask.ActiveSelf);
        int depth = mask.GetComponent<UIPanel>()!.Depth;
        // Strictly above both bars and strictly below the stacked panels.
        Assert.InRange(depth, Math.Max(MainFrameBuilder.TopBarDepth, PresentationSceneBuilder.BarDepth) + 1, PresentationSceneBuilder.StackedPanelDepth - 1);
        Rect covered = mask.GetComponent<UISprite>()!.WorldRect;
        Rect bar = BottomUIControl.current!.GameObject.GetComponent<UISprite>()!.WorldRect;
        // The mask's lower edge meets the bar's upper edge, to three decimals, so the bar itself
        // stays uncovered.
        Assert.Equal(bar.YMax, covered.YMin, 3);
        // World height 0 is the middle of the screen, so half the logical height is its top edge.
        Assert.True(covered.YMax >= LogicalScreen.Height / 2f);

        Tap(Screen.GetNewClerkBtnObject!);
        Assert.Same(_clerks.getNewClerkControl, Screen.getNewClerk);
        Assert.True(_clerks.getNewClerkControl.NowThisPanelShow);
        // The hiring screen offers the clerk that follows the current one.
        Assert.Equal(MartInsdeData.CurrentClerkNum + 1, _clerks.getNewClerkControl._clerkData.clerkNum);
        Assert.True(mask.ActiveSelf);
        _clerks.getNewClerkControl.HideUI();
        // Time has to pass after HideUI before the mask is checked, here and for the selection
        // screen below.
        _world.Run(0.5);
        Assert.False(mask.ActiveSelf);

        // Opened by a direct call, not through a button of the interior, and the same mask must
        // still come up.
        _clerks.clerkSelectControl.ShowSelectControl(0);
        Assert.True(mask.ActiveSelf);
        _clerks.clerkSelectControl.HideUI();
        _world.Run(0.5);
        Assert.False(mask.ActiveSelf);
    }
}
