/*
 * Assembles the egg summon from four parts: the tab's contents, the confirmation dialog, the
 * result list and the reveal. PetGachaControl is the hub: it must already exist among the bottom
 * screens, its methods handle the plate buttons, and its fields receive the finished dialog, list
 * and reveal. The dialog and list also join the panel list, while the reveal stands apart on a
 * higher depth. Pictures chosen by grade are looked up here and handed over as arrays, so their
 * order is part of the contract with the components. The reveal's course is data for a
 * GKSpriteChain, built from the public time constants.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the egg summon inside the bottom bar's summon screen: the stage, three egg plates with their
/// buttons and the fairystone balance; the confirmation dialog and the result list in the panel stack; the
/// full-screen reveal with its machine, balls and aura; and the badge of the tab's button.
/// </summary>
public static class PetSummonSceneBuilder
{
    /// <summary>Cells of the result list: one per draw of the largest summon.</summary>
    public const int CellCount = PetGachaControl.MaxSummonCount;

    /// <summary>The reveal's timeline: the machine turns, the ball drops and bounces, then the pet stands in its aura.</summary>
    public const float BallTime = 0.9f, PetTime = 1.6f, RevealEnd = 3.4f;

    // The reveal covers the panels, the bar and the toasts, like the boss summon's.
    private const int RevealDepth = PresentationSceneBuilder.BlockerDepth + 1;
    /// <summary>
    /// Plates are 200 wide, so a step of 225 leaves 25 between neighbours. PlateY is shared by the
    /// three plates, and their contents are placed relative to it.
    /// </summary>
    private const float PlateStep = 225f, PlateY = -95f;

    /// <summary>Fills the summon screen and builds its panels and reveal; the panels join the panel stack.</summary>
    public static PetGachaControl Build(Scene scene, PresentationObjects presentation)
    {
        var sprites = scene.Services.Sprites;
        // Exactly one PetGachaControl has to be among the bottom screens. Single throws for none
        // or several, before anything has been added to the scene.
        var gacha = presentation.bottomScreens.OfType<PetGachaControl>().Single();
        var root = presentation.uiRoot.Transform;
        // The tab is filled in place, as its view belongs to the existing control. The steps after
        // it create new objects under the UI root.
        Tab(scene, gacha, sprites);
        gacha.petSummon = Dialog(scene, root, sprites);
        gacha.petSummonList = List(scene, root, sprites);
        presentation.uiPanelControl.panels.Add(gacha.petSummon);
        presentation.uiPanelControl.panels.Add(gacha.petSummonList);
        gacha.petUIEffect = Reveal(scene, root, sprites, gacha);
        gacha.GameObject.AddComponent<SkinGachaControl>();

        // The button is found by its enum value used as an index, so the order of btns must match
        // BottomOwner. The badge becomes a child of that button, follows it, and stays hidden
        // until something activates it.
        var button = presentation.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.gacha]!.GameObject;
        gacha.petBtnBadge = Obj(scene, "Badge", button.Transform, 34f, 34f, active: false);
        Sprite(gacha.petBtnBadge, AssetCatalog.UI.Badge, 30f, 30f, 3, sliced: false);
        return gacha;
    }

    /// <summary>
    /// Lays out the stage, the balance and the three plates. Bronze differs from the others: it has
    /// no currency picture and no button for twelve, so just its count label is stored.
    /// </summary>
    private static void Tab(Scene scene, PetGachaControl gacha, ISpriteSource sprites)
    {
        var view = gacha.view!.Transform;
        Picture(Obj(scene, "Stage", view, 0f, 215f), AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Stage, 660f, 300f, 1);
        Sprite(Obj(scene, "FairystoneSlot", view, 190f, 400f), AssetCatalog.UI.CounterSlot, 240f, 52f, 2);
        Sprite(Obj(scene, "FairystoneIcon", view, 95f, 400f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 3, sliced: false);
        gacha.FairystoneAmountLabel = Label(scene, view, "Fairystone", 205f, 400f, 26f, TextLight, 4);

        var bronze = Plate(scene, view, sprites, 1, -PlateStep, TextUnit.defaults.petCoinBronze, gacha.BronzeBtnClicked);
        gacha.bronzeCoinCountLabel = bronze.count;
        var silver = Plate(scene, view, sprites, 2, 0f, TextUnit.defaults.petCoinSilver, gacha.SilverBtnClicked);
        (gacha.silverCoinCountLabel, gacha.silverCurrencyImage) = (silver.count, silver.currency);
        // The button hangs under the plate's transform, so it moves with the plate; the returned
        // label is its cost, not its caption.
        gacha.sliver12CostLabel = TwelveButton(scene, silver.plate, gacha.Silver12BtnClicked);
        var gold = Plate(scene, view, sprites, 3, PlateStep, TextUnit.defaults.petCoinGold, gacha.GoldBtnClicked);
        (gacha.goldCoinCountLabel, gacha.goldCurrencyImage) = (gold.count, gold.currency);
        gacha.gold12CostLabel = TwelveButton(scene, gold.plate, gacha.Gold12BtnClicked);
    }

    /// <summary>
    /// Builds one egg plate and returns the parts the control must update. Grades count from 1
    /// here, bronze being 1, silver 2 and gold 3.
    /// </summary>
    private static (Transform plate, GKLabel count, UI2DSprite? currency) Plate(Scene scene, Transform view, ISpriteSource sprites,
        int eggGrade, float x, TextUnit.defaults name, Action clicked)
    {
        var plate = Obj(scene, "Egg" + eggGrade, view, x, PlateY).Transform;
        Picture(plate.GameObject, AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Plate(eggGrade), 200f, 330f, 1);
        StaticText(Label(scene, plate, "Name", 0f, 138f, 26f, TextDark, 3), name);
        var egg = Picture2D(scene, plate, "Egg", 0f, 55f, 110f, 130f, 2);
        // PetEggs counts from 0 while grades count from 1, hence the subtraction: gold, grade 3,
        // takes entry 2. A grade of 0 would ask for entry -1 and throw.
        egg.SetSprite(sprites.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.PetEggs[eggGrade - 1]));
        Sprite(Obj(scene, "CountSlot", plate, 0f, -38f), AssetCatalog.UI.CounterSlot, 168f, 46f, 2);
        // Grade 1 gets no currency picture, so null is returned for it and the count is centred at
        // 0. For the other grades the count moves 14 to the right to make room for the icon at
        // -52.
        UI2DSprite? currency = eggGrade == 1 ? null : Picture2D(scene, plate, "Currency", -52f, -38f, 36f, 36f, 3);
        var count = Label(scene, plate, "Count", eggGrade == 1 ? 0f : 14f, -38f, 28f, TextLight, 3);
        var (_, label) = Button(scene, plate, "Summon", AssetCatalog.UI.ButtonGreenNormal, 0f, -102f, 170f, 64f, 3, clicked);
        StaticText(label, TextUnit.defaults.summonPet1);
        label.label!.FontSize = 24f;
        return (plate, count, currency);
    }

    /// <summary>
    /// Adds the button for twelve below the plate and returns its cost label. With the plate at
    /// -95, the offset of -215 puts it at -310 on the view.
    /// </summary>
    private static GKLabel TwelveButton(Scene scene, Transform plate, Action clicked)
    {
        var (button, label) = Button(scene, plate, "Summon12", AssetCatalog.UI.ButtonYellowNormal, 0f, -215f, 190f, 78f, 3, clicked);
        StaticText(label, TextUnit.defaults.summonPet12);
        label.label!.FontSize = 22f;
        // The caption is raised so that the icon and cost fit beneath it at -16.
        label.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        Sprite(Obj(scene, "Icon", button.Transform, -36f, -16f), AssetCatalog.UI.CurrencyFairystone, 28f, 28f, 4, sliced: false);
        return Label(scene, button.Transform, "Cost", 12f, -16f, 22f, TextLight, 4);
    }

    /// <summary>
    /// Builds the confirmation dialog shared by the three eggs. The back, egg and currency pictures
    /// are created without an image, since they depend on which egg was chosen.
    /// </summary>
    private static PetUISummon Dialog(Scene scene, Transform root, ISpriteSource sprites)
    {
        var dialog = Panel<PetUISummon>(scene, root, nameof(PetUISummon), PresentationSceneBuilder.StackedPanelDepth);
        var view = dialog.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        dialog.backImage = Picture2D(scene, view, "Back", 0f, 0f, 600f, 780f, 1);
        // Entry 0 belongs to grade 1, entry 2 to grade 3, so a reader of this array has to
        // subtract one from the egg's grade.
        dialog.backSprites = [.. Enumerable.Range(1, 3).Select(g => sprites.Get(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.DialogBack(g)))];
        dialog.CoinImage = Picture2D(scene, view, "Egg", 0f, 255f, 120f, 140f, 3);
        dialog.ChanceTitle = Label(scene, view, "ChanceTitle", 0f, 150f, 30f, TextDark, 3);
        var rows = new GameObject?[AssetCatalog.PetSummon.GradeCount];
        var labels = new GKLabel?[rows.Length];
        // Rows are 56 high and 64 apart, starting at 85. Row 4 lies at -171, still clear of the
        // price slot at -245, but a sixth row would land at -235 and cover it, so a larger
        // GradeCount needs a new layout. Row and label share an index, which is the zero-based pet
        // grade.
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Obj(scene, "Chance" + i, view, 0f, 85f - i * 64f);
            Picture(row, AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.ChanceRow(i), 460f, 56f, 2);
            labels[i] = Label(scene, row.Transform, "Chance", 150f, 0f, 28f, TextDark, 3, TextAlignment.Right);
            rows[i] = row;
        }
        dialog.GradeObjects = rows;
        dialog.ChanceLabel = labels;
        Sprite(Obj(scene, "PriceSlot", view, 0f, -245f), AssetCatalog.UI.CounterSlot, 240f, 60f, 2);
        dialog.currencyImage = Picture2D(scene, view, "Currency", -70f, -245f, 48f, 48f, 3);
        dialog.currencyAmountLabel = Label(scene, view, "Amount", 20f, -245f, 30f, TextLight, 3);
        // The button's own caption serves as the count label, so no static text is given to it;
        // the dialog writes it.
        var (_, ok) = Button(scene, view, "OK", AssetCatalog.UI.ButtonGreenNormal, 0f, -330f, 300f, 80f, 3, dialog.OKBtnClicked);
        dialog.SummonedPetCountLabel = ok;
        ClerkScreensBuilder.CloseButton(scene, view, 255f, 345f, dialog.HideUI);
        return dialog;
    }

    private static PetSummonedList List(Scene scene, Transform root, ISpriteSource sprites)
    {
        // One depth above the confirmation dialog, so the results are drawn over it if both are
        // open.
        var list = Panel<PetSummonedList>(scene, root, nameof(PetSummonedList), PresentationSceneBuilder.StackedPanelDepth + 1);
        var view = list.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.6f);
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 660f, 860f, 1);
        list.titleLabel = Title(scene, view, 380f, 420f, 76f, 34f);
        // The cell backs are looked up once, in grade order, and handed to every cell instead of
        // being fetched again for each.
        var backs = Enumerable.Range(0, AssetCatalog.PetSummon.GradeCount)
            .Select(g => sprites.Get(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Cell(g))).ToArray();
        list.summonedCells = [.. Enumerable.Range(0, CellCount).Select(i => Cell(scene, view, i, backs))];
        var (_, ok) = Button(scene, view, "Close", AssetCatalog.UI.ButtonGreenNormal, 0f, -360f, 260f, 76f, 3, list.HideUI);
        StaticText(ok, TextUnit.defaults.ok);
        return list;
    }

    /// <summary>
    /// Builds one hidden result cell with its pictures, name, new mark and ticket. The mark and the
    /// ticket are hidden separately, so showing the cell does not reveal them.
    /// </summary>
    private static PetSummonedCell Cell(Scene scene, Transform view, int index, Sprite?[] backs)
    {
        // Four columns are centred on 0, at -225, -75, 75 and 225, and whole-number division gives
        // the row. Index 5 is column 1, row 1, so x is -75 and y is 230 - 195 = 35. Three rows end
        // at -160; a fourth would reach -355 and run into the Close button at -360.
        float x = (index % 4 - 1.5f) * 150f, y = 230f - index / 4 * 195f;
        var obj = Obj(scene, "Cell" + index, view, x, y, active: false);
        var cell = obj.AddComponent<PetSummonedCell>();
        cell.BackgroundSprites = backs;
        cell.BackgroundImage = Picture2D(scene, obj.Transform, "Back", 0f, 0f, 140f, 180f, 2);
        cell.PetImage = Picture2D(scene, obj.Transform, "Pet", 0f, 18f, 112f, 112f, 3);
        cell.GradeStar = Picture2D(scene, obj.Transform, "Stars", 0f, -46f, 110f, 22f, 4);
        cell.petName = Label(scene, obj.Transform, "Name", 0f, -70f, 20f, TextLight, 4);
        cell.newIcon = Obj(scene, "New", obj.Transform, -38f, 74f, active: false);
        Picture(cell.newIcon, AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.NewMark, 72f, 40f, 5);
        cell.TicketObject = Obj(scene, "Ticket", obj.Transform, 34f, 74f, active: false);
        Sprite(cell.TicketObject, AssetCatalog.UI.CurrencySkinTicket, 34f, 34f, 5, sliced: false);
        cell.TicketCountLabel = Label(scene, cell.TicketObject.Transform, "Count", 30f, 0f, 22f, TextLight, 6);
        return cell;
    }

    private static PetUIEffect Reveal(Scene scene, Transform root, ISpriteSource sprites, PetGachaControl gacha)
    {
        Sprite? Get(string name) => sprites.Get(AssetCatalog.PetSummon.Sheet, name);
        // The holder stays active and carries the PetUIEffect, while the Effect object beneath it
        // is what gets switched on and off. The component can thus start a reveal from the hidden
        // state.
        var holder = PanelObj(scene, nameof(PetUIEffect), root, RevealDepth);
        var effect = holder.AddComponent<PetUIEffect>();
        var shown = Obj(scene, "Effect", holder.Transform, active: false);
        var chain = shown.AddComponent<GKSpriteChain>();
        chain.animChainEndTime = RevealEnd;
        // Derived from PetTime, it comes to 1.8, shortly after the pet appears and well before the
        // end at 3.4. Changing PetTime moves it too.
        chain.enableForcedEndTime = PetTime + 0.2f;
        var dim = Blocker(scene, shown.Transform, "Dim", 0, true, 0.6f);
        // The dim layer takes taps and passes them to the chain, so a tap on the surroundings
        // counts as a touch of the running reveal. The skip buttons lie at depth 8, above it.
        dim.AddComponent<UIButton>().Clicked.Add(chain.Touched);
        var backdrop = Picture(Obj(scene, "Backdrop", shown.Transform), AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Backdrop,
            LogicalScreen.Width, LogicalScreen.Height, 1);
        backdrop.Alpha = 0.92f;

        var machineObj = Obj(scene, "Machine", shown.Transform, 0f, -40f, active: false);
        var machineSprite = machineObj.AddComponent<UI2DSprite>();
        (machineSprite.Width, machineSprite.Height, machineSprite.Depth) = (300f * 1.3f, 360f * 1.3f, 2);
        var machine = machineObj.AddComponent<SpriteAnimator>();
        machine.spriteUI = machineSprite;
        machine.useWidget = true;
        machine.defaultAnimKey = PetUIEffect.MachineAnim;
        // The animation is registered with its key and frame rate but without frames. The two
        // possible sets are stored next on the effect, one for a normal and one for a unique
        // machine.
        machine.anims = [new SpriteAnimator.GKAnimation { key = PetUIEffect.MachineAnim, frameRate = 0.12f }];
        effect.nomalAnim = Frames(sprites, unique: false);
        effect.uniqueAnim = Frames(sprites, unique: true);
        effect.gachaMachineAnim = machine;
        // The three dummy balls are children of the machine, so they vanish with it at PetTime.
        // They stand at x -60, 0 and 60, with the middle one 26 higher, and use the balls of
        // grades 0 to 2.
        for (int i = 0; i < 3; i++)
        {
            var dummy = Picture2D(scene, machineObj.Transform, "DummyBall" + i, -60f + i * 60f, 70f + (i % 2) * 26f, 56f, 56f, 3);
            dummy.SetSprite(Get(AssetCatalog.PetSummon.Ball(i % 3)));
            dummy.GameObject.AddComponent<PetGachaAnim>()._type = PetGachaAnim.objectType.dummyBall;
        }

        var ballObj = Obj(scene, "Ball", shown.Transform, 0f, 40f, active: false);
        effect.petBall = ballObj.AddComponent<UI2DSprite>();
        (effect.petBall.Width, effect.petBall.Height, effect.petBall.Depth) = (150f, 150f, 4);
        // The array is indexed by grade. A missing picture leaves a null in its place rather than
        // shifting the later grades.
        effect.petBallSprites = [.. Enumerable.Range(0, AssetCatalog.PetSummon.GradeCount).Select(g => Get(AssetCatalog.PetSummon.Ball(g)))];
        var ball = ballObj.AddComponent<PetGachaAnim>();
        ball._type = PetGachaAnim.objectType.ball;
        // The tween ends at the ball's own position, (0, 40). Started at BallTime, it finishes at
        // 1.5, just before the ball is removed at 1.6; a longer one would be cut off. It is held
        // by PetGachaAnim, as the ball's chain entry names no tween.
        ball.ballBounceAnim = PositionTween(ballObj, new Vector3(0f, -240f, 0f), new Vector3(0f, 40f, 0f), 0.6f, Ease.OutBounce);

        var pet = Obj(scene, "Pet", shown.Transform, 0f, 120f, active: false);
        // The returned tween is not kept; the chain below finds it again as the TweenScale on this
        // object. It scales the whole group, so aura, stars and name plate grow with the pet.
        ScaleTween(pet, 0.3f, 1f, 0.45f, Ease.OutBack);
        effect.AuraImage = Picture2D(scene, pet.Transform, "Aura", 0f, 0f, 576f, 576f, 3);
        var turn = effect.AuraImage.GameObject.AddComponent<TweenRotation>();
        (turn.From, turn.To, turn.Duration, turn.Style) = (0f, 360f, 8f, UITweenStyle.Loop);
        // Despite the name these are pictures, one aura per grade in the same order as the balls.
        effect.AuraColors = [.. Enumerable.Range(0, AssetCatalog.PetSummon.GradeCount).Select(g => Get(AssetCatalog.PetSummon.Aura(g)))];
        effect.petSprite = Picture2D(scene, pet.Transform, "Picture", 0f, 0f, 300f, 300f, 5);
        effect.petGradeSprite = Picture2D(scene, pet.Transform, "Stars", 0f, -200f, 220f, 44f, 6);
        var plate = Obj(scene, "NamePlate", pet.Transform, 0f, -270f);
        Sprite(plate, AssetCatalog.UI.PanelHeader, 460f, 90f, 6);
        effect.petNameLabel = Label(scene, plate.Transform, "Name", 0f, 0f, 40f, TextLight, 7);

        // Machine and ball both leave at PetTime, the moment the pet fires, so the stages never
        // overlap. The pet has no time to disappear and stays until the chain ends.
        chain.chainObjects =
        [
            new SpriteChainObject { animObject = machineObj, spriteAnim = machine, thisAnimFireTime = 0f, thisAnimDeactiveTime = PetTime },
            new SpriteChainObject { animObject = ballObj, thisAnimFireTime = BallTime, thisAnimDeactiveTime = PetTime },
            new SpriteChainObject { animObject = pet, Tweener = pet.GetComponent<TweenScale>(), thisAnimFireTime = PetTime },
        ];
        chain.soundObjects =
        [
            new SoundChainObject { soundFireTime = BallTime, soundSfx = SfxEffect.btn },
            new SoundChainObject { soundFireTime = PetTime, soundSfx = SfxEffect.petSummon },
        ];
        effect.EffectChain = chain;

        // The two skip buttons share one position and caption but act differently: this one calls
        // the summon control, the other ends the skin display on the effect. Both start hidden,
        // and showing them together would leave one covering the other.
        var (skip, skipLabel) = Button(scene, shown.Transform, "Skip", AssetCatalog.UI.ButtonBlueNormal, 250f, -520f, 180f, 70f, 8, gacha.SkipBtnClicked);
        StaticText(skipLabel, TextUnit.defaults.openingSkip);
        skip.SetActive(false);
        gacha.SkipBtnObject = skip;
        var (skinSkip, skinSkipLabel) = Button(scene, shown.Transform, "SkinSkip", AssetCatalog.UI.ButtonBlueNormal, 250f, -520f, 180f, 70f, 8, effect.deactiveSkin);
        StaticText(skinSkipLabel, TextUnit.defaults.openingSkip);
        skinSkip.SetActive(false);
        effect.SkinSkipBtn = skinSkip;
        return effect;
    }

    /// <summary>
    /// Collects the machine's frames in order for one variant. OfType drops missing pictures, so a
    /// gap makes the animation shorter instead of leaving a null frame, and the result is empty if
    /// none is found.
    /// </summary>
    private static Sprite[] Frames(ISpriteSource sprites, bool unique) =>
        [.. Enumerable.Range(0, AssetCatalog.PetSummon.MachineFrames)
            .Select(f => sprites.Get(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Machine(unique, f))).OfType<Sprite>()];
}
