using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the building action panel: a strip with a title and one row of priced buttons that slides up from
/// behind the bottom bar and back down.
/// </summary>
public static class BottomPanelSceneBuilder
{
    /// <summary>Under the bar, so the strip slides out from behind it; over the bar's screens.</summary>
    public const int Depth = PresentationSceneBuilder.BarDepth - 1;

    public const int ButtonCount = 4;
    public const float Height = 260f;
    public const float SlideTime = 0.25f;

    public static readonly Color GoldColor = Color.FromHex("ffd34d");
    public static readonly Color FairystoneColor = Color.FromHex("ff9ad5");
    public static readonly Color NotEnoughColor = Color.FromHex("ff5a4e");

    private const float ButtonWidth = 160f;
    private const float ButtonStep = 172f;

    /// <summary>Where the strip stands when shown: resting on the bar.</summary>
    public static float ShownY => -LogicalScreen.Height / 2f + PresentationSceneBuilder.BarHeight + Height / 2f;

    // Fully below the screen's bottom edge, so nothing of it peeks past the bar.
    private static float HiddenY => -LogicalScreen.Height / 2f - Height / 2f;

    public static BottomPanel Build(Scene scene, Transform uiRoot)
    {
        var obj = PanelObj(scene, nameof(BottomPanel), uiRoot, Depth, 0f, HiddenY);
        PositionTween(obj, new Vector3(0f, HiddenY, 0f), new Vector3(0f, ShownY, 0f), SlideTime, Engine.Tweens.Ease.OutCubic);

        var panel = obj.AddComponent<BottomPanel>();
        panel.playTween = obj.AddComponent<UIPlayTween>();
        panel.playTween.Finished.Add(panel.TweenEnd);
        panel.goldImg = AssetCatalog.UI.CurrencyGold;
        panel.fairystoneImg = AssetCatalog.UI.CurrencyFairystone;
        panel.GoldColor = GoldColor;
        panel.FairystoneColor = FairystoneColor;
        panel.NomalColor = TextLight;
        panel.NotEnoughColor = NotEnoughColor;

        Sprite(obj, AssetCatalog.UI.PanelInset, LogicalScreen.Width, Height, 0);
        panel.TitleLabel = Title(scene, obj.Transform, Height / 2f - 30f, 360f, 56f, 28f);

        var gridObj = Obj(scene, "Grid", obj.Transform, -ButtonStep * (ButtonCount - 1) / 2f, -24f);
        panel.grid = gridObj.AddComponent<UIGrid>();
        panel.grid.CellWidth = ButtonStep;
        panel.btns = new BottomBtn[ButtonCount];
        for (int i = 0; i < ButtonCount; i++) panel.btns[i] = Button(scene, gridObj.Transform, i);
        return panel;
    }

    /// <summary>One button: its picture, title and price over a tappable board.</summary>
    private static BottomBtn Button(Scene scene, Transform grid, int index)
    {
        var obj = Obj(scene, "Btn" + index, grid, index * ButtonStep, 0f);
        var btn = obj.AddComponent<BottomBtn>();
        Tappable(obj, AssetCatalog.UI.ButtonBlueNormal, ButtonWidth, 170f, 3, btn.BtnClicked);
        btn.btnImg = Sprite(Obj(scene, "Img", obj.Transform, 0f, 40f), "", 64f, 64f, 4, sliced: false);
        btn.btnTitleLabel = Label(scene, obj.Transform, "Title", 0f, -12f, 24f, TextLight, 5);
        btn.currencyImg = Sprite(Obj(scene, "CurrencyImg", obj.Transform, -46f, -52f), AssetCatalog.UI.CurrencyGold, 32f, 32f, 4, sliced: false);
        btn.btnCurrencyLabel = Label(scene, obj.Transform, "Price", 14f, -52f, 24f, GoldColor, 5);
        return btn;
    }
}
