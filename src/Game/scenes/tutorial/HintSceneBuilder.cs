using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;
using HintArt = RizurMart.Presentation.AssetCatalog.Hint;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the quest hints: the hint button at the main screen's left edge, in the quest area beside the quest
/// label, which slides in from off the screen; and the hint pop-up over the screens with its close button, a
/// page for each quest whose deed it shows (selling by hand, the inferno spheres, a boss's level-up, locking
/// a good), the mart interior's page and the new-quest announcement.
/// </summary>
public static class HintSceneBuilder
{
    // The pop-up lies over the stacked panels (the quest panel among them) and under the message box.
    public const int LayerDepth = PresentationSceneBuilder.StackedPanelDepth + 2;

    /// <summary>Where the hint button stands, and where it waits off the screen's left edge.</summary>
    public static readonly Vector3 ButtonShown = new(-308f, 170f, 0f);
    public static readonly Vector3 ButtonHidden = new(-440f, 170f, 0f);

    private const float ButtonSize = 92f;
    private const float SlideSeconds = 0.3f;
    private const float CardWidth = 600f, CardHeight = 720f;
    private const float CaptionY = -190f, CaptionWidth = 540f;

    /// <summary>The states a scripted run waits for: the hint button has slid in; the hint pop-up is open.</summary>
    public const string HintButtonState = "hint-button";
    public const string HintState = "hint";

    /// <summary>The quests with a hint, each with the page that shows its deed; the last is the highest with one.</summary>
    public const int sellQuest = 3, infernoQuest = 5, lvUpQuest = 7, lockQuest = 11;

    /// <summary>Builds the button under <paramref name="mainUI"/> and the pop-up under <paramref name="root"/>, both hidden.</summary>
    public static HintControl Build(Scene scene, Transform root, Transform mainUI)
    {
        var control = scene.CreateObject(nameof(HintControl)).AddComponent<HintControl>();
        control.Touch1 = HintArt.Touch1;
        control.Touch2 = HintArt.Touch2;
        BuildButton(scene, mainUI, control);

        var layer = PanelObj(scene, "HintLayer", root, LayerDepth, active: false);
        control.HintObject = layer;
        NamedStates.Register(HintState, () => layer.ActiveInHierarchy);
        Blocker(scene, layer.Transform, "Shade", 0, active: true, alpha: 0.55f);
        var card = Obj(scene, "Card", layer.Transform, 0f, 40f);
        Sprite(card, AssetCatalog.UI.PanelFrame, CardWidth, CardHeight, 1);
        StaticText(Title(scene, card.Transform, CardHeight / 2f - 50f, 360f, 72f, 34f), TextUnit.defaults.quest);
        var (close, closeLabel) = Button(scene, card.Transform, "SkipBtn", AssetCatalog.UI.ButtonRedNormal,
            0f, -CardHeight / 2f + 70f, 220f, 80f, 3, control.SkipBtnClicked);
        StaticText(closeLabel, TextUnit.defaults.ok);
        control.SkipBtnObject = close;

        var pages = card.Transform;
        control.hintObjects =
        [
            new Hint(sellQuest, SellPage(scene, pages)),
            new Hint(infernoQuest, InfernoPage(scene, pages)),
            new Hint(lvUpQuest, LvUpPage(scene, pages)),
            new Hint(lockQuest, LockPage(scene, pages)),
        ];
        control.maxHintQuest = lockQuest;
        control.MartInsideExplainObject = MartInsidePage(scene, pages);
        control.AllHintObject = [.. control.hintObjects.Select(h => h.HintObject), control.MartInsideExplainObject];
        control.newQuestObject = NewQuest(scene, pages, control);
        return control;
    }

    private static void BuildButton(Scene scene, Transform mainUI, HintControl control)
    {
        // Its own panel under the screens, as the dungeon suggestion's: an opened screen covers it.
        var layer = PanelObj(scene, "HintButtonLayer", mainUI, PresentationSceneBuilder.SideListDepth);
        var button = Obj(scene, "HintBtn", layer.Transform, ButtonHidden.X, ButtonHidden.Y, active: false);
        Picture(button, HintArt.Sheet, HintArt.Button, ButtonSize, ButtonSize, 1);
        button.AddComponent<UICollider>();
        button.AddComponent<UIButton>().Clicked.Add(control.HintBtnClicked);
        // Shown at the start of the tween, off the screen at its end: the first toggle slides it in.
        var slide = PositionTween(button, ButtonShown, ButtonHidden, SlideSeconds, Ease.OutBack);
        slide.Factor = 1f;
        control.HintBtn = button;
        control.hintTween = slide;
        NamedStates.Register(HintButtonState, () => button.ActiveInHierarchy && !slide.Enabled);
    }

    private static GameObject Page(Scene scene, Transform parent, string name, string picture, float width, float height,
        StringFileName captionFile, string captionKey)
    {
        var page = Obj(scene, name, parent, active: false);
        Picture(Obj(scene, "Picture", page.Transform, 0f, 60f), HintArt.Sheet, picture, width, height, 2);
        var caption = Label(scene, page.Transform, "Caption", 0f, CaptionY, 30f, TextDark, 2, wrapWidth: CaptionWidth);
        caption.isStaticText = true;
        caption.fileName = captionFile;
        caption.key = captionKey;
        return page;
    }

    private static UISprite Hand(Scene scene, GameObject page, float x, float y) =>
        Picture(Obj(scene, "Hand", page.Transform, x, y), HintArt.Sheet, HintArt.Touch1, 100f, 120f, 6);

    private static GameObject SellPage(Scene scene, Transform parent)
    {
        var page = Page(scene, parent, "SellPage", HintArt.Counter, 360f, 240f, StringFileName.questValue, nameof(questSort.sell_direct));
        page.AddComponent<HintItemSell>().touchIcon = Hand(scene, page, 70f, 10f);
        return page;
    }

    private static GameObject InfernoPage(Scene scene, Transform parent)
    {
        var page = Page(scene, parent, "InfernoPage", HintArt.Sphere, 200f, 200f, StringFileName.questValue, nameof(questSort.infernoSphere));
        page.AddComponent<HintInferno>().infernoTouchIcon = Hand(scene, page, 60f, 0f);
        return page;
    }

    private static GameObject LvUpPage(Scene scene, Transform parent)
    {
        var page = Obj(scene, "LvUpPage", parent, active: false);
        var level = Label(scene, page.Transform, "Lv", 0f, 170f, 56f, TextDark, 3);
        // The first showing starts from level 0, before the page's count writes the label.
        level.label!.Text = "Lv.0";
        // The pictured level-up button: pressed by the hand, not by the player.
        var button = Obj(scene, "LvUpBtn", page.Transform, 0f, 20f);
        Sprite(button, AssetCatalog.UI.ButtonGreenNormal, 260f, 96f, 3);
        StaticText(Label(scene, button.Transform, "Label", 0f, 0f, 34f, TextLight, 4), TextUnit.defaults.lvUp);
        var press = ScaleTween(button, 1f, 0.9f, 0.1f);
        var caption = Label(scene, page.Transform, "Caption", 0f, CaptionY, 30f, TextDark, 2, wrapWidth: CaptionWidth);
        StaticText(caption, TextUnit.defaults.bossLvUpText);
        var animation = page.AddComponent<HintLvUp>();
        animation.TouchIcon = Hand(scene, page, 100f, -30f);
        animation.LvLabel = level;
        animation.btnTween = press;
        return page;
    }

    private static GameObject LockPage(Scene scene, Transform parent)
    {
        var page = Page(scene, parent, "LockPage", HintArt.Good, 200f, 200f, StringFileName.defaults, nameof(TextUnit.defaults.itemLockExplain));
        var animation = page.AddComponent<HintItemLock>();
        animation.LockImage = Picture(Obj(scene, "Lock", page.Transform, 70f, 130f), HintArt.Sheet, HintArt.LockLocked, 80f, 90f, 4);
        animation.LockSpriteLocked = HintArt.LockLocked;
        animation.LockSpriteUnLock = HintArt.LockUnlock;
        animation.LockTouchIcon = Hand(scene, page, 110f, 60f);
        return page;
    }

    private static GameObject MartInsidePage(Scene scene, Transform parent) =>
        Page(scene, parent, "MartInsidePage", HintArt.Shelves, 380f, 250f, StringFileName.defaults, nameof(TextUnit.defaults.currentMartStatus));

    private static GameObject NewQuest(Scene scene, Transform parent, HintControl control)
    {
        var announcement = Obj(scene, "NewQuest", parent, active: false);
        Picture(Obj(scene, "Scroll", announcement.Transform, 0f, 110f), HintArt.Sheet, HintArt.Scroll, 240f, 170f, 2);
        StaticText(Label(scene, announcement.Transform, "Title", 0f, -20f, 38f, TextDark, 3), TextUnit.defaults.mainQuestMission);
        control.dummyQuestLabel = Label(scene, announcement.Transform, "Quest", 0f, -110f, 30f, TextDark, 3, wrapWidth: CaptionWidth);
        return announcement;
    }
}
