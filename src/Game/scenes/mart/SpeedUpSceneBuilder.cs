/*
 * Assembles two widget trees for the clerk speed-up and forced-sale features and hands the created
 * objects to the controls that drive them. BuildSpeedUp stacks three offer rows through Offer,
 * gives each button a mark, adds a clerk level box, and hangs a separate indicator in the mart.
 * BuildForcedSale makes a view that a scale tween opens and closes, then lays out two rows of
 * cards through Slots and Slot. No state is kept between calls: the scene holds the objects, and
 * the controls' fields are the way to reach them afterwards. Within each tree, positions are
 * relative to the parent object and larger depths draw over smaller ones.
 */
using System.Globalization;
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
/// Builds the clerk speed-up panel with its indicator in the mart, and the forced-sale panel with its slots.
/// No button of the game opens either: a speed-up changes no sale, and the forced sales are never started.
/// </summary>
public static class SpeedUpSceneBuilder
{
    /// <summary>
    /// Both panels use this width, but the height belongs to the speed-up frame; the forced-sale
    /// frame is 620 high.
    /// </summary>
    public const float PanelWidth = 620f, PanelHeight = 860f;
    /// <summary>
    /// These counts become the lengths of freeItems and chargeItems. With a fourth slot the row
    /// would be 700 wide, more than the 620 of the frame.
    /// </summary>
    public const int FreeSlots = 3, PaidSlots = 3;
    /// <summary>
    /// Slots adds a gap of 20 to the width, so neighbouring cards are 180 apart.
    /// </summary>
    public const float SlotWidth = 160f, SlotHeight = 184f;
    /// <summary>
    /// The offer rows stand 100 apart, so a height of 84 leaves 16 between them. The clerk level
    /// box shares the width.
    /// </summary>
    private const float rowWidth = 560f, rowHeight = 84f;

    /// <summary>
    /// Builds the speed-up panel's view (inactive, in its own UI panel at <paramref name="depth"/>) under
    /// <paramref name="root"/>, the indicator (inactive, widgets from depth 1 of its parent's panel) at (x, y)
    /// under <paramref name="inMart"/>, and the control that fills them.
    /// </summary>
    public static ClerkSpeedUpControl BuildSpeedUp(Scene scene, Transform root, Transform inMart, float x, float y, int depth)
    {
        // The control sits on the parent of the view, so switching the view off leaves the
        // control's own object active.
        var obj = Obj(scene, nameof(ClerkSpeedUpControl), root);
        var control = obj.AddComponent<ClerkSpeedUpControl>();
        var view = PanelObj(scene, "View", obj.Transform, depth, active: false).Transform;
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, PanelWidth, PanelHeight, 0);
        control.SpeedUpTitle = Title(scene, view, PanelHeight / 2f - 50f, 420f, 72f, 34f);

        var clock = Obj(scene, "Clock", view, 0f, 270f);
        Picture(clock, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.Clock, 112f, 112f, 2);
        // Placed relative to the clock, whose left edge is at -56: 96 wide and centred at -110,
        // the streaks end at -62, 6 short of the clock. They start hidden and the control receives
        // the object to switch.
        var streaks = Obj(scene, "NowDoubleSpeedEffect", clock.Transform, -110f, 0f, active: false);
        Picture(streaks, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.Streaks, 96f, 48f, 2);
        control.nowDoubleSpeedEffect = streaks;
        control.LeftTimeLabel = Label(scene, view, "LeftTime", 0f, 190f, 30f, TextDark, 2);

        (control.speedUp30minLabel, control.btn1, control.speedUp30minBtnLabel) =
            Offer(scene, view, "SpeedUp30min", 110f, TextUnit.defaults.clerkSpeedUp30, AssetCatalog.UI.ButtonGreenNormal, control.speedUp30minBtnClicked);
        // Must follow the tuple assignment above, which fills speedUp30minBtnLabel and btn1. This
        // offer carries a translated caption and an ad mark where the other two carry a price.
        StaticText(control.speedUp30minBtnLabel, TextUnit.defaults.adShow);
        OfferMark(control.btn1, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.Ad);
        (control.speedUp60minLabel, control.btn2, control.speedUp60minBtnLabel) =
            Offer(scene, view, "SpeedUp60min", 10f, TextUnit.defaults.clerkSpeedUp60, AssetCatalog.UI.ButtonYellowNormal, control.speedUp60minBtnClicked);
        // The price is read from FormulaData once, while the panel is being built, and written
        // into the caption as a plain number.
        PriceOffer(control.btn2, control.speedUp60minBtnLabel, FormulaData.clerkSpeedUp60minFairystone);
        (control.speedUp3hourLabel, control.btn3, control.speedUp3hourBtnLabel) =
            Offer(scene, view, "SpeedUp3hour", -90f, TextUnit.defaults.clerkSpeedUp3hour, AssetCatalog.UI.ButtonYellowNormal, control.speedUp3hourBtnClicked);
        PriceOffer(control.btn3, control.speedUp3hourBtnLabel, FormulaData.clerkSpeedUp3hourFairystone);

        // The box spans -380 to -160, below the last offer row, whose lower edge is at -132.
        var level = Obj(scene, "ClerkLevel", view, 0f, -270f);
        Sprite(level, AssetCatalog.UI.PanelInset, rowWidth, 220f, 1);
        control.clerkLvUpTitle = Label(scene, level.Transform, "Title", 0f, 70f, 30f, TextDark, 2);
        control.clerkLvUpExplain = Label(scene, level.Transform, "Explain", 0f, 20f, 26f, TextDark, 2);
        var (lvUp, lvUpLabel) = Button(scene, level.Transform, "ClerkLvUpBtn", AssetCatalog.UI.ButtonBlueNormal, 0f, -50f, 260f, 80f, 2, control.ClerkLvUpBtnClicked);
        // Button centres its caption, so it is raised to 16 to leave the lower half of the 80 high
        // button for the fairystone icon and the amount at -18.
        lvUpLabel.Transform.LocalPosition = new Vector3(0f, 16f, 0f);
        StaticText(lvUpLabel, TextUnit.defaults.lvUp);
        Sprite(Obj(scene, "Fairystone", lvUp.Transform, -40f, -18f), AssetCatalog.UI.CurrencyFairystone, 32f, 32f, 4, sliced: false);
        control.clerkLvUpAmountLabel = Label(scene, lvUp.Transform, "Amount", 20f, -18f, 26f, TextLight, 4);
        control.clerkLvUpBtnObject = lvUp;

        // Hung under inMart and not under the view, so the indicator can show while the panel is
        // closed. Its depths 1 to 3 count within the panel that holds inMart.
        var badge = Obj(scene, "LeftTimeObjectInMart", inMart, x, y, active: false);
        Picture(badge, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.InMart, 88f, 88f, 1);
        // The plate's top edge is at -39 and the picture's bottom edge at -44, so they overlap by
        // 5; depth 2 puts the plate in front.
        var plate = Obj(scene, "LabelBack", badge.Transform, 0f, -56f);
        Sprite(plate, AssetCatalog.UI.CounterSlot, 190f, 34f, 2);
        control.LeftTimeLabelInMart = Label(scene, badge.Transform, "LeftTime", 0f, -56f, 22f, TextLight, 3);
        control.LeftTimeObjectInMart = badge;
        return control;
    }

    // One offer row: its name on the left and its button on the right.
    private static (GKLabel Name, GameObject Button, GKLabel ButtonLabel) Offer(Scene scene, Transform view, string name, float y,
        TextUnit.defaults title, string buttonSprite, Action clicked)
    {
        // The parts hang under the row, so the caller's y moves them together. The button spans 65
        // to 265, inside the row's half width of 280.
        var row = Obj(scene, name, view, 0f, y);
        Sprite(row, AssetCatalog.UI.PanelInset, rowWidth, rowHeight, 1);
        var label = Label(scene, row.Transform, "Label", -110f, 0f, 28f, TextDark, 2);
        StaticText(label, title);
        var (button, buttonLabel) = Button(scene, row.Transform, "Btn", buttonSprite, 165f, 0f, 200f, 64f, 2, clicked);
        // Shifted right to make room for the mark that OfferMark puts at -70, covering -90 to -50
        // of a button that reaches from -100 to 100.
        buttonLabel.Transform.LocalPosition = new Vector3(18f, 0f, 0f);
        buttonLabel.label!.FontSize = 24f;
        return (label, button, buttonLabel);
    }

    /// <summary>
    /// Takes the scene from the button itself. Depth 4 lifts the mark over the button, which Offer
    /// builds at depth 2.
    /// </summary>
    private static void OfferMark(GameObject button, string atlas, string sprite) =>
        Picture(Obj(button.Scene, "Mark", button.Transform, -70f, 0f), atlas, sprite, 40f, 40f, 4);

    /// <summary>
    /// Expects the button and label that Offer returned, since the mark's place and the caption's
    /// shift are matched to each other.
    /// </summary>
    private static void PriceOffer(GameObject button, GKLabel label, int fairystones)
    {
        OfferMark(button, AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone);
        // A number of no language: the plain label shows it, so building needs no texts.
        label.label!.Text = fairystones.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Builds the forced-sale panel under <paramref name="root"/>: its controller, <see cref="FreeSlots"/> free
    /// slots over <see cref="PaidSlots"/> paid ones, and the tween that grows it from nothing (shown) and
    /// shrinks it back (hidden). It starts hidden.
    /// </summary>
    public static ForcedSaleControl BuildForcedSale(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(ForcedSaleControl), root);
        var control = obj.AddComponent<ForcedSaleControl>();
        // Unlike the speed-up view, this one is not created inactive: a scale of zero hides it, so
        // the tween can open it without an activation step.
        var viewObj = PanelObj(scene, "View", obj.Transform, depth);
        viewObj.Transform.LocalScale = Vector3.Zero;
        // OutBack runs a little past full size before settling at 1, which gives the opening its
        // bounce.
        ScaleTween(viewObj, 0f, 1f, PanelAnimTime, Ease.OutBack);
        // The group lives on the control's object but is pointed at the view, where the tween was
        // added just before.
        var group = PlayGroup(obj, viewObj);
        group.RestartOnPlay = true;
        control.playTween = group;
        var view = viewObj.Transform;
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, PanelWidth, 620f, 0);
        StaticText(Title(scene, view, 250f, 420f, 72f, 34f), TextUnit.defaults.forcedSaleTitle);
        var explain = Obj(scene, nameof(ForcedSaleExplain), view, 0f, 180f);
        explain.AddComponent<ForcedSaleExplain>();
        StaticText(Label(scene, explain.Transform, "Text", 0f, 0f, 24f, TextDark, 2, wrapWidth: 520f), TextUnit.defaults.forcedSaleExplain);

        // One array serves the control and both slot rows. The index is the citizen number, and an
        // entry may be null, which is why the element type is nullable.
        var citizens = new Sprite?[AssetCatalog.SpeedUp.CitizenCount];
        for (int n = 0; n < citizens.Length; n++) citizens[n] = scene.Services.Sprites.Get(AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.Citizen(n));
        control.HellCitizenImages = citizens;
        // Free cards are centred at 50 and paid ones at -160. With 184 high cards, that leaves 26
        // between the rows.
        control.freeItems = Slots(scene, view, "Free", 50f, FreeSlots, citizens);
        control.chargeItems = Slots(scene, view, "Paid", -160f, PaidSlots, citizens);
        return control;
    }

    private static ForcedSaleDataItem[] Slots(Scene scene, Transform view, string name, float y, int count, Sprite?[] citizens)
    {
        var slots = new ForcedSaleDataItem[count];
        // Centres the row on zero: three slots give -(2 * 180) / 2 = -180, so the cards stand at
        // -180, 0 and 180 and their outer edges at 260 either side.
        float left = -(count - 1) * (SlotWidth + 20f) / 2f;
        // The remainder reuses citizens when there are more slots than pictures, and both rows
        // begin again at citizen 0. An empty citizens array would throw a division by zero here.
        for (int i = 0; i < count; i++)
            slots[i] = Slot(scene, view, name + i, left + i * (SlotWidth + 20f), y, citizens[i % citizens.Length]);
        return slots;
    }

    // One slot card: sign or good in the middle, the customer behind its counter at the foot, level and gauge on top.
    private static ForcedSaleDataItem Slot(Scene scene, Transform view, string name, float x, float y, Sprite? citizen)
    {
        // Free and paid slots are built alike, each with a counter and a price. Depths rise from
        // the card at 1 through sign, goods and citizen, and counter to the gauge at 5 and the
        // gold label at 6.
        var obj = Obj(scene, name, view, x, y);
        var slot = obj.AddComponent<ForcedSaleDataItem>();
        var t = obj.Transform;
        Picture(obj, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.SaleSlot, SlotWidth, SlotHeight, 1);
        // The slot gets both sign names so it can swap them; the sign itself begins with the dark
        // one.
        slot.forcedSaleIconSprite = AssetCatalog.SpeedUp.SaleIcon;
        slot.forcedSaleDarkIconSprite = AssetCatalog.SpeedUp.SaleIconDark;
        slot.backgroundImage = Picture(Obj(scene, "Sign", t, 0f, 18f), AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.SaleIconDark, 80f, 80f, 2);
        slot.SaleItemImage = Picture2D(scene, t, "Goods", 0f, 18f, 76f, 76f, 3);

        // The citizen reaches down to -74 and the counter up to -47, so the counter, one depth
        // higher, hides the lowest 27 units and the customer seems to stand behind it.
        slot.hellCitizenImage = Picture2D(scene, t, "Citizen", 0f, -46f, 56f, 56f, 3);
        slot.hellCitizenImage.SetSprite(citizen);
        // Hidden by alpha while the object stays active, so showing the citizen means raising the
        // alpha.
        slot.hellCitizenImage.Alpha = 0f;
        var counter = Obj(scene, "Counter", t, 0f, -70f);
        Picture(counter, AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.SaleCounter, 128f, 46f, 4);
        slot.CounterObject = counter;

        slot.LvLabel = Label(scene, t, "Lv", 0f, 62f, 22f, TextDark, 4);
        var gauge = Obj(scene, "Gage", t, 0f, -26f);
        var fill = Sprite(gauge, AssetCatalog.UI.GaugeFill, 120f, 14f, 5, sliced: false);
        // A filled sprite is cut off at its fill amount instead of being stretched, so the bar can
        // grow sideways without distorting.
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = Color.FromHex("7ccf5a");
        slot.GageImage = fill;
        // At 106 the label floats above the card, whose top edge is at 92. It starts inactive.
        var gold = Label(scene, t, "Gold", 0f, 106f, 26f, Color.FromHex("f7b928"), 6);
        gold.GameObject.SetActive(false);
        slot.goldAmountLabel = gold;

        // The price takes almost the same place as the counter, -64 against -70, and both are left
        // active here. The slot holds each as its own object, so they can be switched separately.
        var price = Obj(scene, "Fairystone", t, 0f, -64f);
        Sprite(Obj(scene, "Back", price.Transform), AssetCatalog.UI.CounterSlot, 120f, 40f, 4);
        Sprite(Obj(scene, "Icon", price.Transform, -34f, 0f), AssetCatalog.UI.CurrencyFairystone, 30f, 30f, 5, sliced: false);
        slot.FairystoneAmountLabel = Label(scene, price.Transform, "Amount", 14f, 0f, 24f, TextLight, 5);
        slot.FairystoneObject = price;
        return slot;
    }
}
