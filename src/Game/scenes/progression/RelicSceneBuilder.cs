/*
 * Fills the antique screen with its widgets and makes two draw views and a reveal effect beside it
 * under the UI root. Build fills the tab first, then makes one AntiqueGetEffect, because
 * SingleDraw and ThreeCardPanel both take it and share it. Card makes the cards for both draws,
 * and each caller then links its cards to its own control. The helpers create and place objects
 * and store references or click handlers in the controls; what a tap does is left to those
 * controls. Build also sets static members of FormulaData and GameTestBot, so a later call
 * replaces the earlier values.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the relic tab inside the bottom bar's antique screen (the hero souls, the detail view, the sixteen
/// cells, the draws left and the get-new button with its badge on the bar), the single-card draw over the
/// screen, the reveal effect, and the three-card draw panel with its select box; and hands the developer test
/// bot the buttons it presses.
/// </summary>
public static class RelicSceneBuilder
{
    /// <summary>The card's pulse on a tap and its turn.</summary>
    public const float PulseTime = 0.25f, TurnTime = 0.5f, SlideTime = 0.45f;

    /// <summary>
    /// Three layers lie over the stacked panels: the three-card panel at +1, the single draw at +2
    /// and the reveal effect at +6. The effect serves both draws, so its depth has to stay above
    /// theirs or a draw's dark cover would hide the reveal.
    /// </summary>
    private const int DrawDepth = PresentationSceneBuilder.StackedPanelDepth + 2;
    private const int EffectDepth = PresentationSceneBuilder.StackedPanelDepth + 6;
    /// <summary>
    /// Distance between cell centres across the grid. The cells are 132 wide, which leaves 18
    /// between neighbours; down the grid Cell uses 5 less, which leaves 13.
    /// </summary>
    private const float CellStep = 150f;

    /// <summary>Fills the antique screen and builds its draws.</summary>
    public static AntiqueControl Build(Scene scene, PresentationObjects presentation)
    {
        var sprites = scene.Services.Sprites;
        // Single throws when the bottom screens hold no AntiqueControl or more than one, so the
        // screen has to be in the list before this runs.
        var relics = presentation.bottomScreens.OfType<AntiqueControl>().Single();
        var root = presentation.uiRoot.Transform;
        // The lambda reads the count at each call, so a formula gets the present number and not
        // the one at build time.
        FormulaData.antiquePurchaseCountSource = static () => AntiqueBaseData.purchaseCount;
        // The position in this list is the relic's kind number, so sorting or filtering it would
        // put the wrong picture on a kind.
        relics.AntiqueSprites = [.. Enumerable.Range(0, AssetCatalog.Relics.KindCount).Select(k => sprites.Get(AssetCatalog.Relics.Sheet, AssetCatalog.Relics.Relic(k)))];
        Tab(scene, relics);

        var effect = Effect(scene, root);
        var draw = SingleDraw(scene, root, relics, effect);
        relics.antiqueGetControl = draw;
        var three = ThreeCardPanel(scene, root, relics, effect);
        presentation.uiPanelControl.panels.Add(three);

        // The badge hangs on the bar's own button and not on the screen, so closing the screen
        // does not hide it.
        var button = presentation.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.antique]!.GameObject;
        relics.badgeObject = Obj(scene, "Badge", button.Transform, 34f, 34f, active: false);
        Sprite(relics.badgeObject, AssetCatalog.UI.Badge, 30f, 30f, 3, sliced: false);

        // These handlers bind to the instances made above, so they have to come last: SingleDraw
        // fills draw.getItem and ThreeCardPanel fills three.antiqueSelectControl.
        GameTestBot.ShowAntiqueView = relics.ShowAntiqueView;
        GameTestBot.GetNewAntiqueBtnClicked = relics.GetNewAntiqueBtnClicked;
        GameTestBot.AntiqueSelectBtnClicked = draw.getItem!.AntiqueSelectBtnClicked;
        GameTestBot.SelectBtnClicked = three.antiqueSelectControl!.SelectBtnClicked;
        return relics;
    }

    /// <summary>
    /// Works down the view, which must already exist: souls at y 385, the detail box at 265, the
    /// cells from 110 to -325 and the draw button at -445. References go straight into relics and
    /// the explain view, so a widget dropped here leaves its field unset.
    /// </summary>
    private static void Tab(Scene scene, AntiqueControl relics)
    {
        var view = relics.view!.Transform;
        Sprite(Obj(scene, "SoulSlot", view, -170f, 385f), AssetCatalog.UI.CounterSlot, 260f, 56f, 2);
        Sprite(Obj(scene, "SoulIcon", view, -275f, 385f), AssetCatalog.UI.CurrencyHeroSoul, 48f, 48f, 3, sliced: false);
        relics.HerosoulCountLabel = Label(scene, view, "HeroSouls", -155f, 385f, 28f, TextLight, 4);

        var explainObj = Obj(scene, "Explain", view, 0f, 265f);
        Sprite(explainObj, AssetCatalog.UI.PanelInset, 660f, 160f, 2);
        var explain = explainObj.AddComponent<AntiqueExplainView>();
        // The hint and the filled detail share one box. The hint starts visible and the filled
        // part hidden, and each has one object to switch, which takes all of its pictures and
        // texts with it.
        var empty = Label(scene, explainObj.Transform, "Empty", 0f, 0f, 26f, TextDark, 3, wrapWidth: 600f);
        StaticText(empty, TextUnit.defaults.canShowAntiqueInfo);
        explain.emptyPlaceObject = empty.GameObject;
        var filled = Obj(scene, "Filled", explainObj.Transform, active: false);
        explain.backObject = filled;
        Picture(Obj(scene, "Slot", filled.Transform, -250f, 0f), AssetCatalog.Relics.Sheet, AssetCatalog.Relics.Slot, 140f, 140f, 3);
        explain.AntiqueImage = Picture2D(scene, filled.Transform, "Picture", -250f, 0f, 120f, 120f, 4);
        explain.TitleLabel = Side(Label(scene, filled.Transform, "Name", -155f, 55f, 30f, Color.FromHex("8a3b12"), 4), 0f);
        explain.LvLabel = Side(Label(scene, filled.Transform, "Lv", 300f, 55f, 24f, TextDark, 4), 1f);
        explain.ExplainLabel = Side(Label(scene, filled.Transform, "Explain", -155f, 15f, 22f, TextDark, 4, TextAlignment.Left, 450f), 0f);
        explain.EffectLabel = Side(Label(scene, filled.Transform, "Effect", -155f, -30f, 24f, Color.FromHex("2f7a3a"), 4), 0f);
        explain.MaxLvLabel = Side(Label(scene, filled.Transform, "MaxLv", -155f, -60f, 20f, TextDark, 4), 0f);

        var slot = scene.Services.Sprites.Get(AssetCatalog.Relics.Sheet, AssetCatalog.Relics.Slot);
        // The index in cellDatas equals the kind given to Cell. The 16 is written here apart from
        // KindCount, so a new kind needs both changed.
        relics.cellDatas = [.. Enumerable.Range(0, 16).Select(k => Cell(scene, view, k, slot))];

        relics.leftAntiqueCountLabel = Side(Label(scene, view, "Left", -300f, -445f, 26f, TextDark, 3), 0f);
        var (getNew, getNewLabel) = Button(scene, view, "GetNew", AssetCatalog.UI.ButtonGreenNormal, 150f, -445f, 320f, 86f, 3,
            relics.GetNewAntiqueBtnClicked);
        StaticText(getNewLabel, TextUnit.defaults.getNewAntique);
        getNewLabel.label!.FontSize = 26f;
        // The caption shrinks to 26 and moves up 14 to leave the lower part of the button to the
        // cost line at -20.
        getNewLabel.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        Sprite(Obj(scene, "CostIcon", getNew.Transform, -40f, -20f), AssetCatalog.UI.CurrencyHeroSoul, 30f, 30f, 4, sliced: false);
        relics.HerosoulCostLabel = Label(scene, getNew.Transform, "Cost", 14f, -20f, 24f, TextLight, 4);
        relics.GetNewAntiqueBtn = getNew;
    }

    private static AntiqueCellData Cell(Scene scene, Transform view, int kind, Sprite? slot)
    {
        // Rows of four, filled from left to right and from the top down. kind / 4 is a
        // whole-number division and gives the row. Kind 6 is in column 2 of row 1: x = (2 - 1.5) *
        // 150 = 75 and y = 110 - 1 * 145 = -35.
        float x = (kind % 4 - 1.5f) * CellStep, y = 110f - kind / 4 * (CellStep - 5f);
        var obj = Obj(scene, "Cell" + kind, view, x, y);
        var back = obj.AddComponent<UI2DSprite>();
        (back.Width, back.Height, back.Depth) = (132f, 132f, 3);
        back.SetSprite(slot);
        obj.AddComponent<UICollider>();
        var cell = obj.AddComponent<AntiqueCellData>();
        obj.AddComponent<UIButton>().Clicked.Add(cell.ShowExplain);
        // The owned strip at depth 5 lies between the picture at 4 and the name at 6, so it backs
        // the name without hiding it. The name is not its child and stays when the strip is
        // hidden.
        cell.SelectedEffect = Obj(scene, "Owned", obj.Transform, active: false);
        Sprite(cell.SelectedEffect, AssetCatalog.UI.PanelHeader, 136f, 30f, 5).Alpha = 0.75f;
        cell.SelectedEffect.Transform.LocalPosition = new Vector3(0f, -52f, 0f);
        cell.AntiqueImage = Picture2D(scene, obj.Transform, "Picture", 0f, 10f, 110f, 110f, 4);
        cell.NameAndLvLabel = Label(scene, obj.Transform, "Name", 0f, -52f, 15f, TextLight, 6, wrapWidth: 132f);
        return cell;
    }

    /// <summary>A draw card: its face with the relic, its texts and the back over them; a tap reveals it.</summary>
    private static AntiqueGetItem Card(Scene scene, Transform parent, string name, float x, float y, float scale)
    {
        // The holder carries the place and the size, which leaves the card's own position and
        // scale free for its tweens. The slide can then end at zero and the turn at one in either
        // draw, whether the holder is scaled by 1.1 or 0.72. Without the holder the tweens would
        // overwrite the draw's scale.
        var holder = Obj(scene, name + "Place", parent, x, y);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var obj = Obj(scene, name, holder.Transform, active: false);
        Picture(obj, AssetCatalog.Relics.Sheet, AssetCatalog.Relics.CardFace, 300f, 420f, 1);
        obj.AddComponent<UICollider>();
        var card = obj.AddComponent<AntiqueGetItem>();
        obj.AddComponent<UIButton>().Clicked.Add(card.AntiqueSelectBtnClicked);
        card.AntiqueImage = Picture2D(scene, obj.Transform, "Picture", 0f, 85f, 150f, 150f, 2);
        card.AntiqueName = Label(scene, obj.Transform, "Name", 0f, -30f, 28f, TextDark, 2, wrapWidth: 260f);
        card.AntiqueExplain = Label(scene, obj.Transform, "Explain", 0f, -95f, 19f, TextDark, 2, wrapWidth: 250f);
        card.AntiqueEffect = Label(scene, obj.Transform, "Effect", 0f, -165f, 22f, Color.FromHex("2f7a3a"), 2, wrapWidth: 260f);
        // The back at depth 3 hides the picture and texts at depth 2 for as long as it is active.
        card.Cover = Obj(scene, "Cover", obj.Transform);
        Picture(card.Cover, AssetCatalog.Relics.Sheet, AssetCatalog.Relics.CardBack, 300f, 420f, 3);
        card.positionTween = PositionTween(obj, AntiqueGetItem.originPos, Vector3.Zero, SlideTime, Ease.OutBack);
        card.scaleTween = PulseTween(obj);
        // The turn takes x from -1 through 0, where the card is edge-on, to 1, where its texts
        // read the right way round. It starts at the scale the pulse ends with, so the card does
        // not jump between them. Both tweens write the same scale, so they start disabled and must
        // run one after the other.
        var turn = obj.AddComponent<TweenScale>();
        (turn.From, turn.To, turn.Duration, turn.Enabled) = (new Vector3(-1f, 1f, 1f), Vector3.One, TurnTime, false);
        card.rotationTween = turn;
        return card;
    }

    // The tap's pulse: a slight swell that settles back, still showing the back.
    private static TweenScale PulseTween(GameObject obj)
    {
        var pulse = obj.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Ease, pulse.Enabled) =
            (new Vector3(-1.12f, 1.12f, 1f), new Vector3(-1f, 1f, 1f), PulseTime, Ease.OutBack, false);
        return pulse;
    }

    /// <summary>
    /// The mask starts hidden, and the card and the select box are its children, so switching the
    /// mask governs the whole draw. The card and the box also start hidden by switches of their
    /// own.
    /// </summary>
    private static AntiqueGetNewControl SingleDraw(Scene scene, Transform root, AntiqueControl relics, AntiqueGetEffect effect)
    {
        var holder = PanelObj(scene, nameof(AntiqueGetNewControl), root, DrawDepth);
        var draw = holder.AddComponent<AntiqueGetNewControl>();
        draw.antiqueControl = relics;
        draw.antiqueGetEffect = effect;
        draw.mask = Blocker(scene, holder.Transform, "Mask", 0, false, 0.7f);
        draw.getItem = Card(scene, draw.mask.Transform, "Card", 0f, 90f, 1.1f);
        // A card knows its owner by one of two links: antiqueGetControl is set here, while
        // ThreeCardPanel sets threeCardControl on its cards.
        draw.getItem.antiqueGetControl = draw;

        var box = Obj(scene, "Select", draw.mask.Transform, 0f, -340f, active: false);
        draw.selectControlObject = box;
        draw.selectControlTween = ScaleTween(box, 0.8f, 1f, 0.2f, Ease.OutBack);
        Sprite(Obj(scene, "StoneSlot", box.Transform, 0f, 110f), AssetCatalog.UI.CounterSlot, 220f, 50f, 2);
        Sprite(Obj(scene, "StoneIcon", box.Transform, -85f, 110f), AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 3, sliced: false);
        draw.fairystoneLabel = Label(scene, box.Transform, "Fairystones", 10f, 110f, 24f, TextLight, 3);
        var (_, accept) = Button(scene, box.Transform, "Accept", AssetCatalog.UI.ButtonGreenNormal, -160f, 0f, 280f, 90f, 2,
            draw.selectAntiqueBtnClicked);
        StaticText(accept, TextUnit.defaults.selectAntique);
        var (reselect, reselectLabel) = Button(scene, box.Transform, "ReSelect", AssetCatalog.UI.ButtonYellowNormal, 160f, 0f, 280f, 90f, 2,
            draw.reselectAntiqueBtnClicked);
        StaticText(reselectLabel, TextUnit.defaults.reSelectAntique);
        reselectLabel.label!.FontSize = 26f;
        reselectLabel.Transform.LocalPosition = new Vector3(0f, 16f, 0f);
        Sprite(Obj(scene, "Icon", reselect.Transform, -30f, -20f), AssetCatalog.UI.CurrencyFairystone, 28f, 28f, 4, sliced: false);
        draw.reSelectAmountLabel = Label(scene, reselect.Transform, "Amount", 16f, -20f, 22f, TextLight, 4);
        draw.reSelectBtnObject = reselect;
        return draw;
    }

    /// <summary>
    /// The burst, the picture and the text are three parts that start hidden, each with its own
    /// switch, so AntiqueGetEffect can bring them in separately.
    /// </summary>
    private static AntiqueGetEffect Effect(Scene scene, Transform root)
    {
        var holder = PanelObj(scene, nameof(AntiqueGetEffect), root, EffectDepth, 0f, 120f);
        var effect = holder.AddComponent<AntiqueGetEffect>();
        var burst = Obj(scene, "Burst", holder.Transform, active: false);
        Picture(burst, AssetCatalog.Relics.Sheet, AssetCatalog.Relics.BurstPrefix + "00", 560f, 560f, 0);
        var anim = burst.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = AssetCatalog.Relics.BurstPrefix;
        anim.FramesPerSecond = 10f;
        effect.EffectAnim = burst;
        effect.EffectSpriteAnim = anim;
        effect.AntiqueImage = Picture2D(scene, holder.Transform, "Picture", 0f, 0f, 220f, 220f, 1);
        effect.AntiqueImage.GameObject.SetActive(false);
        // The fade and the growth last 0.4 seconds on the same object; change them together, or
        // one will still be running when the other has ended.
        effect.ImageTweenAlpha = AlphaTween(effect.AntiqueImage.GameObject, 0f, 1f, 0.4f);
        effect.ImageTweenScale = ScaleTween(effect.AntiqueImage.GameObject, 0.3f, 1f, 0.4f, Ease.OutBack);
        var text = Label(scene, holder.Transform, "Text", 0f, -190f, 34f, Color.FromHex("fff000"), 3, wrapWidth: 600f);
        // The plate is the text's child, so the switch and the growth below act on both.
        Sprite(Obj(scene, "Plate", text.Transform), AssetCatalog.UI.PanelHeader, 640f, 92f, 2);
        text.GameObject.SetActive(false);
        effect.AntiqeEffectText = text;
        effect.LabelPlayTween = ScaleTween(text.GameObject, 0.5f, 1f, 0.3f, Ease.OutBack);
        return effect;
    }

    private static AntiqueGetControl ThreeCardPanel(Scene scene, Transform root, AntiqueControl relics, AntiqueGetEffect effect)
    {
        var panel = Panel<AntiqueGetControl>(scene, root, nameof(AntiqueGetControl), PresentationSceneBuilder.StackedPanelDepth + 1);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.7f);
        panel.antiqueControl = relics;
        panel.antiqueGetEffect = effect;
        panel.TitleLabel = Title(scene, view, 420f, 560f, 80f, 30f);
        Sprite(Obj(scene, "StoneSlot", view, 0f, 330f), AssetCatalog.UI.CounterSlot, 220f, 50f, 2);
        Sprite(Obj(scene, "StoneIcon", view, -85f, 330f), AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 3, sliced: false);
        panel.FairystoneAmountLabel = Label(scene, view, "Fairystones", 10f, 330f, 24f, TextLight, 3);
        // Centres stand at -230, 0 and 230. A card of 300 scaled by 0.72 is 216 wide, which leaves
        // 14 between neighbours.
        panel.getItems = [.. Enumerable.Range(0, 3).Select(i => Card(scene, view, "Card" + i, (i - 1) * 230f, 40f, 0.72f))];
        foreach (var card in panel.getItems) card!.threeCardControl = panel;

        // The control sits on the outer object and only the inner Box starts hidden, so hiding the
        // box does not switch off the control's own object.
        var boxObj = Obj(scene, "SelectBox", view, 0f, -380f);
        var box = boxObj.AddComponent<AntiqueSelectControl>();
        var shown = Obj(scene, "Box", boxObj.Transform, active: false);
        box.BackgroundObject = shown;
        var grow = ScaleTween(shown, 0.8f, 1f, 0.2f, Ease.OutBack);
        // The check on the direction tells opening from closing: after a forward run the box
        // stays, and after a backward run deactive is called. Without it the box would be put away
        // as soon as it had opened.
        grow.Finished.Add(() => { if (!grow.IsForward) box.deactive(); });
        box.playTween = grow;
        var (_, accept) = Button(scene, shown.Transform, "Accept", AssetCatalog.UI.ButtonGreenNormal, -160f, 0f, 280f, 90f, 2, box.SelectBtnClicked);
        StaticText(accept, TextUnit.defaults.selectAntique);
        var (reselect, reselectLabel) = Button(scene, shown.Transform, "ReSelect", AssetCatalog.UI.ButtonYellowNormal, 160f, 0f, 280f, 90f, 2,
            box.ReSelectBtnClicked);
        StaticText(reselectLabel, TextUnit.defaults.reSelectAntique);
        reselectLabel.label!.FontSize = 26f;
        reselectLabel.Transform.LocalPosition = new Vector3(0f, 16f, 0f);
        Sprite(Obj(scene, "Icon", reselect.Transform, -30f, -20f), AssetCatalog.UI.CurrencyFairystone, 28f, 28f, 4, sliced: false);
        box.FairystoneAmountLabel = Label(scene, reselect.Transform, "Amount", 16f, -20f, 22f, TextLight, 4);
        box.ReselectBtnObject = reselect;
        panel.antiqueSelectControl = box;
        return panel;
    }
}
