using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the decoration editor's screen of the interior's edit mode: the size and count row beside the mode
/// switch, the fairystones, the expansion button and the reset under it, and the edited-piece bar that slides
/// in over the category bar while a piece or counter is edited.
/// </summary>
public static class DecoEditorBuilder
{
    private const float BarSlide = 260f, SlideSeconds = 0.2f;

    /// <summary>Builds the editor's widgets under the interior's screen and hands them to <paramref name="deco"/>.</summary>
    public static void Build(Scene scene, DecoUIControl deco, MartInsideUIControl screen)
    {
        if (screen.view is not { } view) return;
        float top = LogicalScreen.Height / 2f - 150f;
        var info = Obj(scene, "DecoEditInfo", view.Transform);
        screen.MartDecoUIObjects = [.. screen.MartDecoUIObjects, info];
        info.SetActive(false);

        var size = Obj(scene, "Size", info.Transform, 82f, top - 130f);
        Sprite(size, AssetCatalog.UI.CounterSlot, 520f, 70f, 1);
        deco.MartLvLabel = Label(scene, size.Transform, "MartLv", -120f, 0f, 26f, TextLight, 2);
        deco.SettedCountLabel = Label(scene, size.Transform, "Count", 130f, 0f, 26f, TextLight, 2);

        float row = top - 215f;
        var stones = Obj(scene, "Fairystones", info.Transform, -230f, row);
        Sprite(stones, AssetCatalog.UI.CounterSlot, 220f, 64f, 1);
        Sprite(Obj(scene, "Icon", stones.Transform, -80f, 0f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 2, sliced: false);
        deco.FairystoneLabel = Label(scene, stones.Transform, "Amount", 20f, 0f, 26f, TextLight, 2);

        var expand = Obj(scene, "ExpandBtn", info.Transform, 15f, row);
        Tappable(expand, AssetCatalog.UI.ButtonBlueNormal, 230f, 70f, 1, deco.ExpandMartBtnClicked);
        deco.btnCollider = expand.GetComponent<UICollider>();
        deco.FairystoneObject = Obj(scene, "Icon", expand.Transform, -60f, 0f);
        Sprite(deco.FairystoneObject, AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 2, sliced: false);
        deco.MartExpandAmountLabel = Label(scene, expand.Transform, "Price", 25f, 0f, 28f, TextLight, 2);
        var max = Label(scene, expand.Transform, "Max", 0f, 0f, 26f, TextLight, 2);
        StaticText(max, TextUnit.defaults.maxLv);
        deco.MaxLvLabel = max.GameObject;
        max.GameObject.SetActive(false);

        var reset = Button(scene, info.Transform, "ResetBtn", AssetCatalog.UI.ButtonRedNormal, 250f, row, 190f, 70f, 1, deco.DeleteAllBtnClicked);
        reset.Label.label!.FontSize = 24f;
        StaticText(reset.Label, TextUnit.defaults.allDecoReset);

        // The category bar slides down out of sight while the piece bar stands in its place, and back.
        if (scene.FindObjectOfType<DecoCategoryControl>(includeInactive: true) is { } categories)
        {
            Vector3 shown = categories.Transform.LocalPosition, hidden = shown - new Vector3(0f, BarSlide, 0f);
            deco.categoryTween = SlideFrom(categories.GameObject, hidden, shown);
            deco.objectDataTween = PieceBar(scene, deco, view.Transform, shown, hidden, screen);
        }
    }

    private static TweenPosition PieceBar(Scene scene, DecoUIControl deco, Transform view, Vector3 shown, Vector3 hidden, MartInsideUIControl screen)
    {
        var bar = Obj(scene, "DecoPieceBar", view, hidden.X, hidden.Y);
        screen.MartDecoUIObjects = [.. screen.MartDecoUIObjects, bar];
        bar.SetActive(false);
        Sprite(bar, AssetCatalog.UI.PanelInset, LogicalScreen.Width - 20f, 110f, 1);
        var t = bar.Transform;

        Small(scene, t, "MinusBtn", -295f, "-", deco.MinusBtnClicked);
        var depth = Obj(scene, "Depth", t, -215f, 0f);
        deco.DepthObject = depth;
        Sprite(depth, AssetCatalog.UI.CounterSlot, 76f, 70f, 2);
        deco.DepthLabel = Label(scene, depth.Transform, "Number", 0f, 0f, 28f, TextLight, 3);
        Small(scene, t, "PlusBtn", -135f, "+", deco.PlusBtnClicked);

        var flip = Button(scene, t, "FlipBtn", AssetCatalog.UI.ButtonYellowNormal, -15f, 0f, 140f, 80f, 2, deco.FlipBtnClicked);
        StaticText(flip.Label, TextUnit.defaults.flip);
        deco.FlipBtnObject = flip.Button;
        var remove = Button(scene, t, "DeleteBtn", AssetCatalog.UI.ButtonRedNormal, 135f, 0f, 140f, 80f, 2, deco.DeleteBtnClicked);
        StaticText(remove.Label, TextUnit.defaults.delete);
        deco.DeleteBtnObject = remove.Button;
        var clerk = Button(scene, t, "ClerkChangeBtn", AssetCatalog.UI.ButtonBlueNormal, 60f, 0f, 290f, 80f, 2, deco.ClerkChangeBtnClicked);
        StaticText(clerk.Label, TextUnit.defaults.changeClerk);
        deco.ClerkSelectBtnObject = clerk.Button;
        clerk.Button.SetActive(false);
        var save = Button(scene, t, "SaveBtn", AssetCatalog.UI.ButtonGreenNormal, 280f, 0f, 130f, 80f, 2, deco.SaveBtnClicked);
        StaticText(save.Label, TextUnit.defaults.save);
        return SlideFrom(bar, shown, hidden);
    }

    // The sign is no text of any language, so it goes to the toolkit label directly (the scene is not running yet).
    private static void Small(Scene scene, Transform parent, string name, float x, string sign, Action clicked)
    {
        UILabel label = Button(scene, parent, name, AssetCatalog.UI.ButtonGreenNormal, x, 0f, 76f, 76f, 2, clicked).Label.label!;
        label.Text = sign;
        label.FontSize = 40f;
    }

    // Both bars stand at their tween's end and toggle from there: the category bar's end is shown, the piece bar's hidden.
    private static TweenPosition SlideFrom(GameObject bar, Vector3 from, Vector3 to)
    {
        var tween = PositionTween(bar, from, to, SlideSeconds, Ease.OutQuad);
        tween.Factor = 1f;
        return tween;
    }
}
