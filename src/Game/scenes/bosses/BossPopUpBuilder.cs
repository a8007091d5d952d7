/*
 * Builds what the player sees of a single boss: a card low on the screen, a full detail panel, a
 * help balloon and a marker in the world. Build adds the card and the detail panel to the shared
 * panel control's list, while the balloon stays out of it and is driven by its own tween group.
 * Each private builder returns a control with its widgets already assigned and its buttons bound
 * to that control's methods. IconButton and TextList hold the layouts that are used more than
 * once. The presentation objects have to exist first, since everything but the marker and the
 * balloon's owner hangs under their root.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The boss pop-up of the world map, the boss detail panel and the help balloon.</summary>
public sealed record BossPopUpObjects(BossesUIControl popUp, BossLvUpControl detail, BossHelpControl help);

/// <summary>
/// Builds the three screens of one boss: the pop-up and the detail panel in the panel stack, the balloon as an
/// overlay at the top of the screen, and the selection marker on the field.
/// </summary>
public static class BossPopUpBuilder
{
    /// <summary>
    /// Below the stacked panels on purpose: the balloon covers y -275 to -85 and the card -495 to
    /// -165, so they overlap, and the lower depth lets an open card cover the balloon.
    /// </summary>
    private const int BalloonDepth = PresentationSceneBuilder.StackedPanelDepth - 3;
    // Below the middle of the screen, clear of the dungeon's boss gauge at the top.
    private const float BalloonY = -180f;
    /// <summary>
    /// One below the boss figures, so the marker is drawn beneath the boss it marks.
    /// </summary>
    private const int MarkerOrder = BossSceneBuilder.FigureOrder - 1;

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static BossPopUpObjects Build(Scene scene, PresentationObjects presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var root = presentation.uiRoot.Transform;
        var popUp = PopUp(scene, root);
        var detail = Detail(scene, root);
        // Only these two join the panel stack. They share one depth, so their place in front of
        // each other is not settled by the depth passed here.
        presentation.uiPanelControl.panels.Add(popUp);
        presentation.uiPanelControl.panels.Add(detail);
        return new BossPopUpObjects(popUp, detail, Balloon(scene, root));
    }

    private static BossesUIControl PopUp(Scene scene, Transform root)
    {
        var panel = Panel<BossesUIControl>(scene, root, nameof(BossesUIControl), PresentationSceneBuilder.StackedPanelDepth);
        // Everything on the card is placed relative to this point, so the whole pop-up can be
        // moved by changing the -330 alone.
        var card = Obj(scene, "Card", panel.BackgroundObject!.Transform, 0f, -330f).Transform;
        Picture(Obj(scene, "Frame", card), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.Card, 660f, 330f, 1);
        Picture(Obj(scene, "FaceRing", card, -220f, 40f), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.FaceRing, 170f, 170f, 2);
        panel.BossFaceImage = Picture2D(scene, card, "Face", -220f, 40f, 140f, 140f, 3);
        panel.NameLabel = Label(scene, card, "Name", 60f, 118f, 36f, TextDark, 3);
        Sprite(Obj(scene, "LvPlate", card, -220f, -40f), AssetCatalog.UI.CounterSlot, 110f, 40f, 4);
        panel.LvLabel = Label(scene, card, "Lv", -220f, -40f, 26f, TextLight, 5);
        Picture(Obj(scene, "AtkIcon", card, -100f, 64f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconAttack, 36f, 36f, 3);
        panel.dpsLabel = Label(scene, card, "Atk", -75f, 64f, 30f, UIParts.TextLight, 3, TextAlignment.Left);
        panel.HpGage = Gauge(scene, card, "HpGauge", 80f, 18f, 330f, 30f, 3, BossListBuilder.HpColor);
        // Drawn over the gauge at the same centre; the gauge starts at depth 3, and the text needs
        // a depth above its layers.
        panel.hpLabel = Label(scene, card, "Hp", 80f, 18f, 22f, TextLight, 6);
        var spheres = Obj(scene, "Spheres", card, 80f, -22f);
        Picture(Obj(scene, "Icon", spheres.Transform, -185f, 0f), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.SphereIcon, 34f, 34f, 4);
        panel.infernoUI = InfernoSphereScreensBuilder.Gauge(scene, spheres.Transform, 0f, 0f, 330f, 3, false, recharge: true);

        var upgrade = Button(scene, card, "Upgrade", AssetCatalog.UI.ButtonGreenNormal, -210f, -110f, 200f, 84f, 3, panel.UpgradeBtnClicked);
        // The caption moves up 18 to leave the lower half of the button to the gold icon and the
        // cost, which sit 18 below the centre.
        upgrade.Label.Transform.LocalPosition = new Vector3(0f, 18f, 0f);
        StaticText(upgrade.Label, TextUnit.defaults.upgrade);
        var goldIcon = Picture(Obj(scene, "Gold", upgrade.Button.Transform, -50f, -18f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold, 30f, 30f, 5);
        panel.UpgradeAmountLabel = Label(scene, upgrade.Button.Transform, "Cost", 16f, -18f, 24f, TextLight, 5);
        // The plate and the gold icon are handed over together so the panel can treat them as one
        // set; the cost label is separate. The lookup relies on Button placing the sprite on the
        // button object itself.
        panel.InBtnImages = [upgrade.Button.GetComponent<UISprite>()!, goldIcon];

        // The three icon buttons are 100 wide and 120 apart, which leaves gaps of 20. The first
        // starts at -90, again 20 from the upgrade button's edge at -110.
        IconButton(scene, card, "Heal", AssetCatalog.UI.ButtonGreenNormal, AssetCatalog.WorldMap.IconHeal, -40f, panel.HealBtnClicked);
        IconButton(scene, card, "Detail", AssetCatalog.UI.ButtonBlueNormal, AssetCatalog.WorldMap.IconDetail, 80f, panel.DetailBtnClicked);
        IconButton(scene, card, "Enter", AssetCatalog.UI.ButtonRedNormal, AssetCatalog.WorldMap.IconEnter, 200f, panel.DungeonEnterClicked);
        ClerkScreensBuilder.CloseButton(scene, card, 300f, 140f, panel.HideUI);

        // The marker is a world object without a parent, so hiding the card does not hide it; it
        // has to be switched through SelectedImg. It starts inactive at the world's origin and
        // needs a position before it is shown.
        var marker = WorldObj(scene, "SelectedImg", null, Vector3.Zero);
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Services.Sprites.Get(AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.Marker);
        renderer.Order = MarkerOrder;
        marker.SetActive(false);
        panel.SelectedImg = marker;
        return panel;
    }

    private static void IconButton(Scene scene, Transform parent, string name, string plate, string icon, float x, Action clicked)
    {
        // The height matches the upgrade button's, so all four buttons stand in one row.
        var button = Obj(scene, name, parent, x, -110f);
        Tappable(button, plate, 100f, 84f, 3, clicked);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.WorldMap.Sheet, icon, 52f, 52f, 4);
    }

    private static BossLvUpControl Detail(Scene scene, Transform root)
    {
        var panel = Panel<BossLvUpControl>(scene, root, nameof(BossLvUpControl), PresentationSceneBuilder.StackedPanelDepth);
        var view = panel.BackgroundObject!.Transform;
        // Depth 0 puts the dimming behind the frame at depth 1 and all the other widgets of the
        // panel.
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Picture(Obj(scene, "Frame", view), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.DetailFrame, 640f, 1000f, 1);
        panel.BossNameLabel = Title(scene, view, 440f, 400f, 72f, 38f);
        Picture(Obj(scene, "FaceRing", view, -200f, 300f), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.FaceRing, 170f, 170f, 2);
        panel.bossImage = Picture2D(scene, view, "Face", -200f, 300f, 140f, 140f, 3);
        panel.BossCurrentLvLabel = Label(scene, view, "Lv", 40f, 330f, 40f, TextDark, 3);

        var upgrade = Button(scene, view, "Upgrade", AssetCatalog.UI.ButtonGreenNormal, 130f, 260f, 230f, 84f, 3, panel.UpgradeBtnClicked);
        upgrade.Label.Transform.LocalPosition = new Vector3(0f, 18f, 0f);
        StaticText(upgrade.Label, TextUnit.defaults.upgrade);
        Picture(Obj(scene, "Gold", upgrade.Button.Transform, -60f, -18f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold, 30f, 30f, 5);
        panel.upgradeAmountLabel = Label(scene, upgrade.Button.Transform, "Cost", 16f, -18f, 24f, TextLight, 5);

        (panel.bossStatusScrollView, panel.BossStatusLabel) = TextList(scene, view, "Status", 60f, 330f);
        (panel.bossSkillScrollView, panel.BossSkillLabel) = TextList(scene, view, "Skills", -300f, 300f);
        ClerkScreensBuilder.CloseButton(scene, view, 280f, 460f, panel.HideUI);
        return panel;
    }

    // A clipped, scrolling text on a dark inset, under which the stat sheet's light colour tags read.
    private static (UIScrollView, GKLabel) TextList(Scene scene, Transform parent, string name, float y, float height)
    {
        // The text area's width, shared by the inset, the clip and the wrapping, so these three
        // stay in step when it changes.
        const float Width = 560f;
        // The inset is 20 larger each way, a rim of 10 around the clipped area. The status inset
        // ends at -115 and the skills inset begins at -140, so the heights passed in leave 25
        // between them.
        Picture(Obj(scene, name + "Inset", parent, 0f, y), AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Inset, Width + 20f, height + 20f, 2)
            .Type = UISpriteType.Sliced;
        var clipObj = Obj(scene, name, parent, 0f, y);
        var clip = clipObj.AddComponent<UIPanel>();
        // The clip needs its own panel above the detail panel, or the inset and frame could cover
        // the text.
        clip.Depth = PresentationSceneBuilder.StackedPanelDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(Width, height);
        var scroll = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        scroll.Content = content.Transform;
        // Keeps 10 of padding inside the clip. For the status list of height 330 the text starts
        // at x -270 and y 155 and wraps at 540, which ends it at 270, again 10 from the edge.
        var label = Label(scene, content.Transform, "Text", -Width / 2f + 10f, height / 2f - 10f, 26f, TextLight, 3,
            TextAlignment.Left, Width - 20f);
        // With the pivot at the top left, longer text grows downwards from a fixed first line
        // instead of spreading both ways from the middle.
        label.label!.Pivot = new Vector2(0f, 1f);
        label.label.ReadsColorTags = true;
        label.GameObject.AddComponent<UICollider>();
        return (scroll, label);
    }

    private static BossHelpControl Balloon(Scene scene, Transform root)
    {
        // The control lives on an object apart from the view. The view starts inactive and can be
        // switched freely while the control's own object stays active.
        var owner = scene.CreateObject(nameof(BossHelpControl));
        var view = PanelObj(scene, "Balloon", root, BalloonDepth, 0f, BalloonY, active: false);
        // Both tweens last equally long, so the growth from 60 percent and the fade finish
        // together. They are added to the view before the play group is made over it.
        ScaleTween(view, 0.6f, 1f, PanelAnimTime);
        AlphaTween(view, 0f, 1f, PanelAnimTime);
        var help = owner.AddComponent<BossHelpControl>();
        help.playTween = PlayGroup(owner, view);
        help.helpObject = view;
        var t = view.Transform;
        var frame = Obj(scene, "Frame", t);
        Picture(frame, AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.Balloon, 600f, 190f, 1);
        // The touch area is given the picture's exact size, so the whole balloon answers a tap.
        frame.AddComponent<UICollider>().Size = new Vector2(600f, 190f);
        frame.AddComponent<UIButton>().Clicked.Add(help.TouchArea);
        Picture(Obj(scene, "FaceRing", t, -220f, 0f), AssetCatalog.BossPopUp.Sheet, AssetCatalog.BossPopUp.FaceRing, 130f, 130f, 2);
        help.bossImage = Picture2D(scene, t, "Face", -220f, 0f, 106f, 106f, 3);
        // Centred at 20 and wrapped at 300, the message stays between -130 and 170, clear of the
        // face ring, which ends at -155, and of the heal button, which starts at 185.
        help.bossMessage = Label(scene, t, "Message", 20f, 28f, 26f, TextDark, 2, wrapWidth: 300f);
        help.HpGage = Gauge(scene, t, "HpGauge", 20f, -52f, 300f, 20f, 2, BossListBuilder.HpColor);
        var heal = Obj(scene, "Heal", t, 230f, -10f);
        // The button lies inside the frame's touch area, so its depth must stay above the frame's
        // 1 for it to remain in front with a handler of its own.
        Tappable(heal, AssetCatalog.UI.ButtonGreenNormal, 90f, 90f, 2, help.HealBoss);
        Picture(Obj(scene, "Icon", heal.Transform), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconHeal, 56f, 56f, 3);
        return help;
    }
}
