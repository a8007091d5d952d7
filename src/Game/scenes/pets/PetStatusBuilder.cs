/*
 * Creates the object trees of the pet status screens once, before the scene begins, and leaves
 * behind components whose fields point at the parts they need. Build first makes the four trees
 * independently, then links them through fields, two static hooks on PetUIControl and the shared
 * panel list. Inside a tree, child positions are relative to their parent and a higher depth draws
 * in front. Button handlers are methods of the component that owns the tree, so this class holds
 * no state of its own. The evolution's timing is also set up here, as data for a GKSpriteChain.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Pets;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;
using PS = RizurMart.Presentation.AssetCatalog.PetStatus;

namespace RizurMart.Scenes;

/// <summary>The pet status screen, its evolution effect, the skill re-roll dialog and the chance board.</summary>
public sealed record PetStatusObjects(PetUIPetStatus status, PetUILvUpEffect lvUpEffect, PetUISkillChange skillChange,
    PetChanceBoard chanceBoard);

/// <summary>
/// Builds the pet's status screens in the panel stack: the status screen over the pet tab, the re-roll dialog
/// over it, the chance board over the dialog, and the evolution effect above them all.
/// </summary>
public static class PetStatusBuilder
{
    /// <summary>
    /// The four layers are spaced four apart from this base: status at +0, dialog at +4, board at
    /// +8 and effect at +12. Moving the base moves them together and keeps their order.
    /// </summary>
    private const int StatusDepth = PresentationSceneBuilder.StackedPanelDepth;
    private const int DialogDepth = StatusDepth + 4;
    private const int BoardDepth = StatusDepth + 8;
    private const int EffectDepth = StatusDepth + 12;
    /// <summary>
    /// Row i of the skill list sits at 90 - 52 * i, so the rows run 90, 38, -14, -66, -118. Rows
    /// are 48 high, which leaves a gap of 4; a larger step pushes the last row towards the solid
    /// skill title at -180.
    /// </summary>
    private const float SkillTop = 90f, SkillStep = 52f;
    /// <summary>The evolution's timeline: the old stage, the flash, the new stage, the words, the end.</summary>
    public const float FlashAt = 0.9f, AfterAt = 1.1f, WordsAt = 1.3f, EffectEnd = 2.6f;

    private static readonly Color ExpColor = Color.FromHex("8be36b");
    private static readonly Color BeyondColor = Color.FromHex("f7b928");
    private static readonly Color Gold = Color.FromHex("ffe27a");
    // The covers tint the stage pictures with the flash's light as one turns into the other.
    private static readonly Color CoverTint = Color.FromHex("fff3a0");

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static PetStatusObjects Build(Scene scene, PresentationObjects presentation)
    {
        // Checked before anything is created, so a null argument fails without leaving half-built
        // objects in the scene.
        ArgumentNullException.ThrowIfNull(presentation);
        var root = presentation.uiRoot.Transform;
        // The four builders don't read each other's results, so their order is free, but they must
        // have run before the links below, which need the finished components.
        var status = Status(scene, root);
        var dialog = Dialog(scene, root);
        var board = Board(scene, root);
        var effect = Effect(scene, root);
        // The pet tab opens the screen, and the boss chooser tells it when the shown pet found its boss.
        PetUIControl.openPetStatus = status.Show;
        // Both hooks are static and set by plain assignment, so building again points them at the
        // newest screen and drops the previous one. The check lets a change through just when the
        // screen is showing that same pet; for another pet there is nothing on view to refresh.
        PetUIControl.ownerChanged = pet =>
        {
            if (status.NowThisPanelShow && status.petSavedData == pet) status.setPetOwner();
        };
        // A presentation without a pet tab is accepted and this link is skipped, but two pet tabs
        // make SingleOrDefault throw.
        if (presentation.bottomScreens.OfType<PetUIControl>().SingleOrDefault() is { } tab) tab.petStatus = status;
        // Status and dialog refer to each other, so neither could receive the other while being
        // built. The links are made here, once both exist.
        status.skillChange = dialog;
        status.LvUpEffect = effect;
        dialog.petStatus = status;
        dialog.chanceBoard = board;
        // Three components join the panel list. The effect doesn't; it is reached through the
        // status screen's LvUpEffect field.
        presentation.uiPanelControl.panels.Add(status);
        presentation.uiPanelControl.panels.Add(dialog);
        presentation.uiPanelControl.panels.Add(board);
        return new PetStatusObjects(status, effect, dialog, board);
    }

    /// <summary>
    /// Builds the status screen from top to bottom: pet, experience, skill rows, solid skill,
    /// beyond skill and owner. Everything hangs under the panel's BackgroundObject, and the parts
    /// that change with the pet are stored in the panel's fields, while fixed ones such as frames
    /// and sockets are not.
    /// </summary>
    private static PetUIPetStatus Status(Scene scene, Transform root)
    {
        var panel = Panel<PetUIPetStatus>(scene, root, nameof(PetUIPetStatus), StatusDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Picture(Obj(scene, "Frame", view), PS.Sheet, PS.Panel, 660f, 1080f, 1);

        // The glow takes depth 2, between the frame at 1 and the pet picture at 3, so that it
        // shines from behind the pet. It starts inactive.
        panel.CanLvUpEffect = Obj(scene, "CanLvUpEffect", view, 0f, 300f, active: false);
        Picture(panel.CanLvUpEffect, PS.Sheet, PS.Glow, 300f, 300f, 2);
        // The stage pictures stand on their bottom centre and grow with the stage inside their square.
        panel.petImage = Picture2D(scene, view, "PetImage", 0f, 300f, 300f, 300f, 3);
        panel.petGradeStar = Picture2D(scene, view, "GradeStar", 0f, 428f, 130f, 30f, 4);
        // The name's colours are set for a dark ground.
        Sprite(Obj(scene, "NamePlate", view, 0f, 470f), AssetCatalog.UI.PanelHeader, 440f, 64f, 3);
        panel.petNameLabel = Label(scene, view, "Name", 0f, 470f, 32f, TextLight, 4);
        panel.petNameLabel.label!.ReadsColorTags = true;
        panel.petLvLabel = Label(scene, view, "Lv", 0f, 395f, 30f, TextDark, 4);
        // The panel's own array sets how many levels are drawn. A socket stays visible while its
        // mark, in the same place but one depth higher, starts hidden and covers the socket once
        // activated. Positions climb by 50: index 0 is at y 210, index 2 at 310.
        for (int i = 0; i < panel.petLvObjects.Length; i++)
        {
            // A column beside the pet, clear of its feet at every stage.
            float y = 210f + 50f * i;
            Picture(Obj(scene, "LvSocket" + i, view, 250f, y), PS.Sheet, PS.LevelSocket, 40f, 40f, 3);
            panel.petLvObjects[i] = Obj(scene, "LvMark" + i, view, 250f, y, active: false);
            Picture(panel.petLvObjects[i]!, PS.Sheet, PS.LevelMark, 40f, 40f, 4);
        }
        var (lvUp, lvUpLabel) = Button(scene, view, "LvUpBtn", AssetCatalog.UI.ButtonYellowNormal, -200f, 240f, 180f, 70f, 5, panel.PetLvUp);
        StaticText(lvUpLabel, TextUnit.defaults.petEvolution);
        lvUpLabel.label!.FontSize = 26f;
        lvUp.SetActive(false);
        panel.petLvUpBtn = lvUp;

        panel.expGage = Gauge(scene, view, "ExpGauge", -60f, 145f, 440f, 32f, 3, ExpColor);
        // The text shares the gauge's centre, so it needs a clearly higher depth, 6 against 3, to
        // stay readable over the bar.
        panel.expLabel = Label(scene, view, "Exp", -60f, 145f, 24f, TextLight, 6);
        var marble = Obj(scene, "ExpMarbleBtn", view, 240f, 145f);
        Tappable(marble, AssetCatalog.UI.ButtonGreenNormal, 130f, 60f, 3, panel.UseExpMarbleBtn);
        Picture(Obj(scene, "Marble", marble.Transform, -34f, 0f), PS.Sheet, PS.Marble, 48f, 48f, 4);
        var gain = Obj(scene, "Gain", marble.Transform, 22f, 0f).AddComponent<UILabel>();
        // The amount is read once, at build time, and this label isn't stored on the panel, so a
        // later change to petExpMarbleExp would not show. The invariant culture keeps the digits
        // the same on every device.
        gain.Text = "+" + FormulaData.petExpMarbleExp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gain.FontSize = 22f;
        gain.Color = TextLight;
        gain.Depth = 4;
        panel.expMarbleUseBtn = marble;

        // PetSkillObjects sets the number of rows, and petSkillLabels is filled with the same
        // index, so it must be at least as long or the build throws.
        for (int i = 0; i < panel.PetSkillObjects.Length; i++)
        {
            var row = Obj(scene, "Skill" + i, view, 0f, SkillTop - SkillStep * i);
            Picture(row, PS.Sheet, PS.Row, 580f, 48f, 2);
            panel.petSkillLabels[i] = Label(scene, row.Transform, "Text", -260f, 0f, 24f, TextLight, 3, TextAlignment.Left, 470f);
            // With the pivot on the left edge, x = -260 is where the text starts whatever its
            // length. Its width of 470 ends at 210, short of the re-roll button centred at 258.
            panel.petSkillLabels[i]!.label!.Pivot = new Vector2(0f, 0.5f);
            panel.petSkillLabels[i]!.label!.ReadsColorTags = true;
            var reroll = Obj(scene, "Reroll", row.Transform, 258f, 0f);
            Tappable(reroll, AssetCatalog.UI.ButtonBlueNormal, 56f, 44f, 3, RerollAction(panel, i));
            Picture(Obj(scene, "Mark", reroll.Transform), PS.Sheet, PS.Reroll, 36f, 36f, 4);
            panel.PetSkillObjects[i] = row;
        }

        panel.SolidSkillTitle = Label(scene, view, "SolidTitle", -30f, -180f, 28f, Gold, 3);
        panel.SolidSkillExplain = Label(scene, view, "SolidExplain", 0f, -212f, 20f, TextLight, 3, wrapWidth: 560f);
        panel.regionSymboleImage = Picture2D(scene, view, "RegionSymbol", -250f, -180f, 56f, 56f, 3);
        panel.SolidSkillLabel = Label(scene, view, "SolidSkill", -270f, -265f, 22f, TextLight, 3, TextAlignment.Left, 540f);
        // The same left pivot as the skill rows: the text starts at -270 and its width of 540 ends
        // at 270, so it is balanced around the centre.
        panel.SolidSkillLabel.label!.Pivot = new Vector2(0f, 0.5f);
        panel.SolidSkillLabel.label.ReadsColorTags = true;

        // Children of this group use positions relative to it: the gauge at -32 ends up at -402 on
        // the screen. Moving the group moves the whole beyond section.
        var beyond = Obj(scene, "Beyond", view, 0f, -370f).Transform;
        var beyondTitle = Label(scene, beyond, "Title", 0f, 50f, 24f, Gold, 3);
        StaticText(beyondTitle, TextUnit.defaults.beyondSkill);
        panel.beyondSkillLabel = Label(scene, beyond, "Skill", 0f, 14f, 22f, TextLight, 3, wrapWidth: 540f);
        panel.beyondSkillLabel.label!.ReadsColorTags = true;
        // The lock is built active, while the edge, the button and the burst start inactive, so
        // the section looks locked until the panel changes it.
        panel.beyondCoverObject = Obj(scene, "Cover", beyond, -250f, 14f);
        Picture(panel.beyondCoverObject, PS.Sheet, PS.BeyondLock, 48f, 48f, 4);
        panel.beyondEdgeObject = Obj(scene, "Edge", beyond, 0f, 20f, active: false);
        Picture(panel.beyondEdgeObject, PS.Sheet, PS.BeyondEdge, 600f, 130f, 4);
        panel.beyondGage = Gauge(scene, beyond, "Gauge", 0f, -32f, 400f, 26f, 3, BeyondColor);
        panel.beyondGageLabel = Label(scene, beyond, "GaugeText", 0f, -32f, 20f, TextLight, 6);
        // The button takes the gauge's place and is larger, 220 by 56 against a bar 26 high, so it
        // overlaps the gauge when shown. It is therefore hidden at first.
        var (beyondBtn, beyondLabel) = Button(scene, beyond, "BeyondBtn", AssetCatalog.UI.ButtonYellowNormal, 0f, -32f, 220f, 56f, 4,
            panel.BeyondBtnClicked);
        StaticText(beyondLabel, TextUnit.defaults.doBeyond);
        beyondLabel.label!.FontSize = 24f;
        beyondBtn.SetActive(false);
        panel.beyondBtnObject = beyondBtn;
        panel.beyondEffectObject = Obj(scene, "BeyondEffect", beyond, 0f, 0f, active: false);
        Picture(panel.beyondEffectObject, PS.Sheet, PS.BeyondBurst, 420f, 420f, 7);
        // The 420-wide burst grows from 126 to 588 in 0.6 seconds. The tween is kept on the panel
        // so that it can be played on demand.
        panel.beyondEffectTween = ScaleTween(panel.beyondEffectObject, 0.3f, 1.4f, 0.6f, Ease.OutSine);

        // The equip button and the Unequip group share this spot as alternatives. Equip starts
        // active and Unequip inactive, which is the look of a pet without a boss; showing both
        // would stack them.
        var owner = Obj(scene, "Owner", view, 0f, -475f).Transform;
        var (equip, equipLabel) = Button(scene, owner, "EquipBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, 0f, 260f, 70f, 3,
            panel.EquipBtnClicked);
        StaticText(equipLabel, TextUnit.defaults.petEquip);
        panel.EquipObject = equip;
        panel.UnequipObject = Obj(scene, "Unequip", owner, active: false);
        Picture(Obj(scene, "FaceRing", panel.UnequipObject.Transform, -120f, 0f), AssetCatalog.BossPopUp.Sheet,
            AssetCatalog.BossPopUp.FaceRing, 90f, 90f, 3);
        // The face is 74 wide inside a ring of 90, so 8 of the ring stays visible on either side.
        panel.OwnBossImage = Picture2D(scene, panel.UnequipObject.Transform, "BossFace", -120f, 0f, 74f, 74f, 4);
        var (_, unequipLabel) = Button(scene, panel.UnequipObject.Transform, "UnequipBtn", AssetCatalog.UI.ButtonRedNormal,
            80f, 0f, 240f, 70f, 3, panel.UnEquipBtnClicked);
        StaticText(unequipLabel, TextUnit.defaults.petUnEquip);
        ClerkScreensBuilder.CloseButton(scene, view, 290f, 510f, panel.HideUI);
        return panel;
    }

    /// <summary>
    /// Picks the panel method for one row. The slot is passed by value, so the button keeps its own
    /// row; a lambda over the loop variable would see its final value instead. Slot 4 takes the
    /// default arm, and so would any higher slot, so adding a sixth row needs a new case here.
    /// </summary>
    private static Action RerollAction(PetUIPetStatus panel, int slot) => slot switch
    {
        0 => panel.Skill1ChangeBtn,
        1 => panel.Skill2ChangeBtn,
        2 => panel.Skill3ChangeBtn,
        3 => panel.Skill4ChangeBtn,
        _ => panel.Skill5ChangeBtn,
    };

    /// <summary>
    /// Builds the re-roll dialog: the pet and its skill above, the two balances in the middle, then
    /// the paid actions with their cost labels. The amounts, costs and count are left without text
    /// here and stored on the panel.
    /// </summary>
    private static PetUISkillChange Dialog(Scene scene, Transform root)
    {
        var panel = Panel<PetUISkillChange>(scene, root, nameof(PetUISkillChange), DialogDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.4f);
        Picture(Obj(scene, "Frame", view), PS.Sheet, PS.Dialog, 600f, 760f, 1);
        panel.petImage = Picture2D(scene, view, "PetImage", -180f, 250f, 150f, 150f, 3);
        panel.gradeStarImage = Picture2D(scene, view, "GradeStar", -180f, 160f, 130f, 30f, 4);
        panel.petNameLabel = Label(scene, view, "Name", 60f, 290f, 28f, TextLight, 3, wrapWidth: 330f);
        panel.petNameLabel.label!.ReadsColorTags = true;
        panel.petLvLabel = Label(scene, view, "Lv", 60f, 230f, 26f, Gold, 3);
        panel.currentPetSkillLabel = Label(scene, view, "Skill", 0f, 75f, 26f, TextLight, 3, wrapWidth: 500f);
        panel.currentPetSkillLabel.label!.ReadsColorTags = true;

        // Plates are 240 wide and centred at -140 and 140, which leaves 40 between them. The
        // labels come back through out parameters, so goldAmountLabel and fairystoneAmountLabel
        // have to remain fields, as a property can't be passed that way.
        Balance(scene, view, "Gold", -140f, AssetCatalog.UI.CurrencyGold, out panel.goldAmountLabel);
        Balance(scene, view, "Fairystone", 140f, AssetCatalog.UI.CurrencyFairystone, out panel.fairystoneAmountLabel);

        panel.skillChangeCountLabel = Label(scene, view, "Count", 0f, -70f, 26f, TextDark, 3);
        var (reroll, rerollLabel) = Button(scene, view, "GoldChangeBtn", AssetCatalog.UI.ButtonGreenNormal, -130f, -170f, 240f, 100f, 3,
            panel.goldChangeBtnClicked);
        // The caption moves up to y 20 to make room for the icon and cost at -22 on the same
        // button. The reset button is arranged the same way.
        rerollLabel.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        StaticText(rerollLabel, TextUnit.defaults.changeSkill);
        Picture(Obj(scene, "Gold", reroll.Transform, -70f, -22f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold, 30f, 30f, 5);
        panel.skillChangeGoldLabel = Label(scene, reroll.Transform, "Cost", 14f, -22f, 24f, TextLight, 5);

        var (reset, resetLabel) = Button(scene, view, "ResetBtn", AssetCatalog.UI.ButtonBlueNormal, 130f, -170f, 240f, 100f, 3,
            panel.SkillCountResetBtnClicked);
        resetLabel.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        StaticText(resetLabel, TextUnit.defaults.reset);
        Picture(Obj(scene, "Fairystone", reset.Transform, -50f, -22f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone, 30f, 30f, 5);
        panel.skillResetFairystoneAmountLabel = Label(scene, reset.Transform, "Cost", 14f, -22f, 24f, TextLight, 5);

        var (_, chanceLabel) = Button(scene, view, "ChanceBtn", AssetCatalog.UI.ButtonYellowNormal, 0f, -290f, 300f, 70f, 3,
            panel.ShowChanceBoard);
        StaticText(chanceLabel, TextUnit.defaults.petSkillChanceTitle);
        ClerkScreensBuilder.CloseButton(scene, view, 270f, 350f, panel.HideUI);
        return panel;
    }

    /// <summary>
    /// Makes one plate with its currency icon on the left and an empty amount label, which the
    /// caller receives to fill in later.
    /// </summary>
    private static void Balance(Scene scene, Transform parent, string name, float x, string icon, out GKLabel? label)
    {
        var plate = Obj(scene, name, parent, x, 0f);
        Sprite(plate, AssetCatalog.UI.PanelInset, 240f, 50f, 2);
        Picture(Obj(scene, "Icon", plate.Transform, -95f, 0f), AssetCatalog.UI.Sheet, icon, 36f, 36f, 3);
        label = Label(scene, plate.Transform, "Amount", 15f, 0f, 24f, TextDark, 3);
    }

    private static PetChanceBoard Board(Scene scene, Transform root)
    {
        var panel = Panel<PetChanceBoard>(scene, root, nameof(PetChanceBoard), BoardDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.4f);
        Picture(Obj(scene, "Frame", view), PS.Sheet, PS.Board, 580f, 860f, 1);
        panel.chanceTitleLabel = Label(scene, view, "Title", 0f, 366f, 30f, TextDark, 3);
        // Picture's result is kept here, unlike the frame's, so the panel can reach the row. The
        // row for 1 is what it starts with.
        panel.gradeRowImage = Picture(Obj(scene, "GradeRow", view, 0f, 300f), PS.Sheet, PS.ChanceRow(1), 520f, 64f, 2);
        panel.chanceBoardLabel = Label(scene, view, "Lines", -240f, 250f, 23f, TextLight, 3, TextAlignment.Left, 480f);
        // The pivot is the top left corner, so y 250 is the top of the text and added lines run
        // downwards, away from the grade row at 300.
        panel.chanceBoardLabel.label!.Pivot = new Vector2(0f, 1f);
        panel.chanceBoardLabel.label.ReadsColorTags = true;
        ClerkScreensBuilder.CloseButton(scene, view, 255f, 390f, panel.HideUI);
        return panel;
    }

    /// <summary>
    /// Builds the evolution effect as objects plus a timeline. The old stage whitens, the flash
    /// hides the swap to the new stage, and the words follow; the times come from the public
    /// constants, so the tweens below must be kept in step with them.
    /// </summary>
    private static PetUILvUpEffect Effect(Scene scene, Transform root)
    {
        var owner = Obj(scene, nameof(PetUILvUpEffect), root);
        // The component sits on an object that stays active, and the hidden part is the View below
        // it. It can therefore be called while nothing is on screen.
        var effect = owner.AddComponent<PetUILvUpEffect>();
        // The stage pictures are drawn at 96 pixels; the effect shows them at 336.
        effect.pictureScale = 3.5f;
        var view = PanelObj(scene, "View", owner.Transform, EffectDepth, active: false);
        effect.effectObject = view;
        Blocker(scene, view.Transform, "Dim", 0, true, 0.75f);
        var chain = view.AddComponent<GKSpriteChain>();
        effect.spriteEffect = chain;
        chain.animChainEndTime = EffectEnd;

        var burst = Obj(scene, "Burst", view.Transform, 0f, 80f);
        Picture(burst, PS.Sheet, PS.LvUpBurst, 640f, 640f, 1);
        // One turn in 8 seconds is 45 degrees a second, so the burst turns about 117 degrees
        // during the 2.6 seconds of the effect.
        var spin = burst.AddComponent<TweenRotation>();
        spin.From = 0f;
        spin.To = 360f;
        spin.Duration = 8f;
        spin.Style = UITweenStyle.Loop;

        var before = Obj(scene, "Before", view.Transform, 0f, 80f, active: false);
        effect.beforeSprite = Picture2D(scene, before.Transform, "Sprite", 0f, 0f, 240f, 240f, 3);
        effect.beforeCover = Picture2D(scene, before.Transform, "Cover", 0f, 0f, 240f, 240f, 4);
        effect.beforeCover.Color = CoverTint;
        // The cover waits 0.4 seconds and fades in over 0.5, so it is opaque at 0.9, exactly when
        // the flash fires. The delay is derived from FlashAt and must not go below zero.
        var beforeWhite = AlphaTween(effect.beforeCover.GameObject, 0f, 1f, 0.5f, FlashAt - 0.5f);
        var after = Obj(scene, "After", view.Transform, 0f, 80f, active: false);
        effect.afterSprite = Picture2D(scene, after.Transform, "Sprite", 0f, 0f, 240f, 240f, 3);
        effect.afterCover = Picture2D(scene, after.Transform, "Cover", 0f, 0f, 240f, 240f, 4);
        effect.afterCover.Color = CoverTint;
        // The new stage begins fully covered, matching how the old one ended, and clears over 0.5
        // seconds, from 1.1 to 1.6.
        var afterFade = AlphaTween(effect.afterCover.GameObject, 1f, 0f, 0.5f);
        var afterGrow = ScaleTween(after, 0.6f, 1f, 0.4f, Ease.OutBack);
        var flash = Obj(scene, "Flash", view.Transform, 0f, 80f, active: false);
        Picture(flash, PS.Sheet, PS.LvUpFlash, 420f, 420f, 5);
        // The flash grows from 0.9 to 1.2 and is taken away at 1.35. It has depth 5, above both
        // stages, so the swap at 1.1 happens behind it.
        var flashTween = ScaleTween(flash, 0.2f, 1.3f, 0.3f, Ease.OutSine);
        var words = Obj(scene, "Words", view.Transform, 0f, -200f, active: false);
        Sprite(words, AssetCatalog.UI.PanelHeader, 560f, 80f, 2);
        effect.LvUpLabel = Label(scene, words.Transform, "Text", 0f, 0f, 32f, TextLight, 3);
        var wordsTween = ScaleTween(words, 0.5f, 1f, 0.25f, Ease.OutBack);

        // The old stage leaves at AfterAt, the moment the new one fires, so there is no gap
        // between them. An entry carries one tween, and the new stage needs two at once, growth
        // and fading cover; that is why its cover has an entry of its own although it is a child
        // of that stage. The new stage and the words set no time to disappear and remain until the
        // chain ends.
        chain.chainObjects =
        [
            new SpriteChainObject { animObject = before, thisAnimFireTime = 0f, thisAnimDeactiveTime = AfterAt, Tweener = beforeWhite },
            new SpriteChainObject { animObject = flash, thisAnimFireTime = FlashAt, thisAnimDeactiveTime = FlashAt + 0.45f, Tweener = flashTween },
            new SpriteChainObject { animObject = after, thisAnimFireTime = AfterAt, Tweener = afterGrow },
            new SpriteChainObject
            {
                animObject = effect.afterCover.GameObject, thisAnimFireTime = AfterAt, Tweener = afterFade, animObjectActiveNone = true,
            },
            new SpriteChainObject { animObject = words, thisAnimFireTime = WordsAt, Tweener = wordsTween },
        ];
        chain.soundObjects =
        [
            new SoundChainObject { soundSfx = SfxEffect.bossSpawn1, soundFireTime = FlashAt },
        ];
        return effect;
    }
}
