/*
 * Checks that each of the six explanation pages carries the title that fits its text. The
 * constructor builds the real interior scenes, the test opens the pages and clicks through to the
 * one it wants, and ShownTexts reads the labels from the screen positions.
 */
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Online;

/// <summary>The explanation pages of the mart and its skins, as the game builds them over the interior.</summary>
public sealed class ShopExplainPagesTests : StaticStateTest
{
    private readonly PresentationWorld _world;

    public ShopExplainPagesTests()
    {
        _world = new PresentationWorld();
        // The pet summon scene is built first, because its result is an argument of the skin gacha
        // scene.
        _world.Build(scene => SkinGachaSceneBuilder.Build(scene, _world.Objects, PetSummonSceneBuilder.Build(scene, _world.Objects)));
    }

    /// <summary>
    /// Read anew on each use, since the instance is the one the latest build has set.
    /// </summary>
    private static ShopSkinExplain Explain => ShopSkinExplain.current!;

    /// <summary>The texts the page shows, top to bottom.</summary>
    private static string[] ShownTexts(int page) =>
        [.. Explain.ShopExplainObject[page]!.GetComponentsInChildren<UILabel>()
            .OrderByDescending(label => label.Transform.Position.Y).Select(label => label.Text)];

    [Theory]
    [InlineData(0, TextUnit.tutorials.sellModeTitle)]
    [InlineData(1, TextUnit.tutorials.sellModeTitle)]
    [InlineData(2, TextUnit.tutorials.editModeTitle)]
    [InlineData(3, TextUnit.tutorials.editModeTitle)]
    [InlineData(4, TextUnit.tutorials.skinExplainTitle)]
    [InlineData(5, TextUnit.tutorials.skinExplainTitle)]
    public void EachPageIsTitledByWhatItsTextExplains(int page, TextUnit.tutorials title)
    {
        Explain.ShowAll();
        // Page n is reached by n clicks from page 0, so page 3 takes three.
        for (int i = 0; i < page; i++) Explain.NextBtnClicked();
        _world.Step();

        Assert.True(Explain.ShopExplainObject[page]!.ActiveInHierarchy);
        // The title is expected above the text. The text key is the first explanation key plus the
        // page number, so those keys have to stay consecutive in the enum.
        Assert.Equal([TextUnit.GetText(StringFileName.tutorials, title), TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.shopSkinExplain0 + page)],
            ShownTexts(page));
    }
}
