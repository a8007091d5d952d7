using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The screens of a player's first start: the consent panel, above the loading cover because it shows while the
/// data are prepared, and the shop-name signboard the opening ends on.
/// </summary>
public static class FirstRunBuilder
{
    /// <summary>The consent panel's depth: above the loading cover, under the busy indicator and message boxes.</summary>
    public const int ConsentDepth = MainFrameBuilder.CoverDepth + 5;

    /// <summary>The shop-name input's depth: above the screens and the opening, under the message boxes.</summary>
    public const int NameInputDepth = PresentationSceneBuilder.StackedPanelDepth + 10;

    public static void Build(Scene scene, Transform root)
    {
        var consent = BuildConsent(scene, root);
        MainControllerHooks.PolicyAndUserAgreementShow = consent.Show;
        BuildNameInput(scene, root);
        GameTestBot.CheckUserNameAndSignUp = static (name, done) => LogInControl.current?.CheckUserNameAndSignUp(name, done);
    }

    private static PolicyAndUserAgreement BuildConsent(Scene scene, Transform root)
    {
        var obj = Obj(scene, nameof(PolicyAndUserAgreement), root);
        var background = PanelObj(scene, "Background", obj.Transform, ConsentDepth, active: false);
        Blocker(scene, background.Transform, "Shade", 0, true, 0.55f);
        var card = Obj(scene, "Card", background.Transform);
        ScaleTween(card, 0.85f, 1f, PanelAnimTime);
        Picture(card, AssetCatalog.FirstRun.Sheet, AssetCatalog.FirstRun.ConsentCard, 600f, 560f, 1);
        StaticText(Label(scene, card.Transform, "Title", 0f, 230f, 36f, TextLight, 2), TextUnit.defaults.consentTitle);
        StaticText(Label(scene, card.Transform, "Explain", 0f, 110f, 30f, TextDark, 2, wrapWidth: 460f), TextUnit.defaults.consentExplain);

        var panel = obj.AddComponent<PolicyAndUserAgreement>();
        panel.playTween = PlayGroup(obj, card);
        panel.backgroundObject = background;
        panel.policyCheckMark = TickBox(scene, card.Transform, "Policy", -20f, TextUnit.defaults.policy, panel.PolicyOKBtnClicked);
        panel.userAgreeCheckMark = TickBox(scene, card.Transform, "UserAgree", -130f, TextUnit.defaults.userAgreement,
            panel.UserAgreeOKBtnClicked);
        NamedStates.Register(nameof(PolicyAndUserAgreement), () => background.ActiveSelf);
        return panel;
    }

    // A row of the consent card: the box with its tick, and its text; a tap anywhere on the row toggles it.
    private static GameObject TickBox(Scene scene, Transform card, string name, float y, TextUnit.defaults text, Action clicked)
    {
        var row = Obj(scene, name, card, 0f, y);
        var area = row.AddComponent<UIWidget>();
        area.Width = 480f;
        area.Height = 90f;
        // Above the shade, which takes every other press on the screen.
        area.Depth = 2;
        row.AddComponent<UICollider>();
        row.AddComponent<UIButton>().Clicked.Add(clicked);
        var box = Obj(scene, "Box", row.Transform, -190f, 0f);
        Picture(box, AssetCatalog.FirstRun.Sheet, AssetCatalog.FirstRun.Box, 64f, 64f, 2);
        var tick = Obj(scene, "Tick", row.Transform, -184f, 6f);
        Picture(tick, AssetCatalog.FirstRun.Sheet, AssetCatalog.FirstRun.Tick, 64f, 64f, 3);
        StaticText(Side(Label(scene, row.Transform, "Text", -130f, 0f, 32f, TextDark, 2, TextAlignment.Left), 0f), text);
        return tick;
    }

    private static void BuildNameInput(Scene scene, Transform root)
    {
        var obj = PanelObj(scene, nameof(NameInputControl), root, NameInputDepth, 0f, 120f, active: false);
        var board = Obj(scene, "Board", obj.Transform);
        PositionTween(board, new Vector3(0f, 700f, 0f), Vector3.Zero, 0.4f, Ease.OutBack);
        Picture(board, AssetCatalog.FirstRun.Sheet, AssetCatalog.FirstRun.NameBoard, 600f, 300f, 0);
        StaticText(Label(scene, board.Transform, "Title", 0f, 40f, 34f, TextLight, 1), TextUnit.defaults.inputMrVederName);

        var fieldObj = Obj(scene, "Field", board.Transform, 0f, -50f);
        Picture(fieldObj, AssetCatalog.FirstRun.Sheet, AssetCatalog.FirstRun.NameField, 480f, 90f, 1);
        fieldObj.AddComponent<UICollider>();
        var typed = Label(scene, fieldObj.Transform, "Text", 0f, 0f, 36f, TextDark, 2);
        var field = fieldObj.AddComponent<UIInput>();
        field.Label = typed.label;
        field.CharacterLimit = NameLength;
        var placeHolder = Label(scene, fieldObj.Transform, "PlaceHolder", 0f, 0f, 32f, new Color(0.45f, 0.36f, 0.28f, 0.7f), 2);

        var input = obj.AddComponent<NameInputControl>();
        input.nameInputField = field;
        input.nameFieldPlaceHolder = placeHolder;
        input.playTween = PlayGroup(obj, board);
        field.Changed.Add(input.OnChangeEvent);
        field.Submitted.Add(input.OnSubmitEvent);
        NamedStates.Register(nameof(NameInputControl), () => obj.ActiveSelf);
    }

    /// <summary>The most characters a shop name holds, as the game server takes them.</summary>
    public const int NameLength = 16;
}
