using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;
using Art = RizurMart.Presentation.AssetCatalog.Tutorial;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the guided tutorial: the shade over the screens, the spotlight layer above it, the hand above that, the
/// look-alikes of the bottom-bar tabs, and the director with the screen elements its first-play steps light.
/// Built last, over every screen it points into.
/// </summary>
public static class TutorialSceneBuilder
{
    // Above the stacked panels and the hint pop-up, under the talk box, so the talk is read over the shade.
    public const int ShadeDepth = TalkSceneBuilder.ViewDepth - 10;
    public const int SpotlightDepth = ShadeDepth + 2;
    public const int HandDepth = ShadeDepth + 4;

    /// <summary>The states a scripted run waits for: the shade is shown; the hand is shown; quest 1 is on the main screen's label.</summary>
    public const string ShadeState = "tutorial-shade";
    public const string HandState = "tutorial-hand";
    public const string FirstQuestState = "first-quest";

    private const float HandWidth = 100f, HandHeight = 120f, RingSize = 150f, HandTapsPerSecond = 2.5f;
    // The look-alike's picture holds the bar's 100 x 112 tile, drawn at 96 x 96, inside a halo of 10 a side.
    private const float TabWidth = 120f * 96f / 100f, TabHeight = 132f * 96f / 112f;
    // The fingertip sits at the picture's top left; the picture hangs below and right of the point it taps.
    private static readonly Vector3 HandOffset = new(HandWidth * 0.3f, -HandHeight * 0.35f, 0f);

    public static TutorialControl Build(Scene scene, Transform uiRoot, BottomUIControl bar)
    {
        var control = scene.CreateObject(nameof(TutorialControl)).AddComponent<TutorialControl>();
        var shade = Shade(scene, PanelObj(scene, "TutorialShade", uiRoot, ShadeDepth).Transform);
        control.TutorialBackTransform = shade;
        NamedStates.Register(ShadeState, () => shade.ActiveInHierarchy);
        var spotlight = PanelObj(scene, "TutorialSpotlight", uiRoot, SpotlightDepth);
        control.parentTransform = spotlight.Transform;
        control._panel = Obj(scene, "TutorialPanel", spotlight.Transform, active: false);
        control.touchIcon = Hand(scene, PanelObj(scene, "TutorialHand", uiRoot, HandDepth).Transform);
        NamedStates.Register(HandState, () => control.touchIcon.TouchPanel!.ActiveInHierarchy);

        control.BossControlBtn = bar.btns[(int)BottomUIControl.BottomOwner.boss];
        control.ClerkBtn = bar.btns[(int)BottomUIControl.BottomOwner.clerk];
        control.InventoryBtn = bar.btns[(int)BottomUIControl.BottomOwner.item];
        control.BossControlBtnDummy = Dummy(scene, spotlight.Transform, BottomUIControl.BottomOwner.boss);
        control.ClerkBtnDummy = Dummy(scene, spotlight.Transform, BottomUIControl.BottomOwner.clerk);
        control.InventoryBtnDummy = Dummy(scene, spotlight.Transform, BottomUIControl.BottomOwner.item);
        control.BossCellContainer = PanelObj(scene, "BossCellContainer", spotlight.Transform, SpotlightDepth + 1).Transform;
        control.counterCellContainer = Counters(scene, spotlight.Transform, out control._counterCell);
        FindTargets(scene, control);
        TutorialFeatureTargets.Find(scene, control, bar, spotlight.Transform, uiRoot);
        NamedStates.Register(FirstQuestState, () => QuestSavedData.currentQuestNum == 1 && control.QuestLabelTransform is { GameObject.ActiveInHierarchy: true });
        return control;
    }

    private static TouchIcon Hand(Scene scene, Transform layer)
    {
        var obj = Obj(scene, nameof(TouchIcon), layer);
        var hand = obj.AddComponent<TouchIcon>();
        hand._transform = obj.Transform;
        var picture = Obj(scene, "TouchPanel", obj.Transform, HandOffset.X, HandOffset.Y, active: false);
        Picture(picture, Art.Sheet, Art.Touch1, HandWidth, HandHeight, 1);
        // Resting and pressing in turn, as a finger tapping.
        var tapping = picture.AddComponent<UISpriteAnimation>();
        tapping.NamePrefix = Art.TouchFrames;
        tapping.FramesPerSecond = HandTapsPerSecond;
        // The ring sits round the fingertip, under the hand.
        var ring = Obj(scene, "Ring", picture.Transform, -HandOffset.X, -HandOffset.Y);
        Picture(ring, Art.Sheet, Art.Ring, RingSize, RingSize, 0);
        hand.TouchPanel = picture;
        hand._collider = obj.AddComponent<UICollider>();
        hand._collider.AutoResize = false;
        hand._collider.Size = new Vector2(HandWidth * 1.4f, HandHeight * 1.2f);
        hand._collider.Enabled = false;
        obj.AddComponent<UIButton>().Clicked.Add(hand.Touched);
        return hand;
    }

    // The screen under a sliced dark tile: its edges keep their size, so the veil reaches the screen's edges.
    private static GameObject Shade(Scene scene, Transform layer)
    {
        var obj = Obj(scene, "Shade", layer, active: false);
        Picture(obj, Art.Sheet, Art.Shade, LogicalScreen.Width, LogicalScreen.Height, 0).Type = UISpriteType.Sliced;
        obj.AddComponent<UICollider>();
        return obj;
    }

    // A lit look-alike of a bottom-bar tab, its tile as large as the tab's own; the halo reaches past it.
    internal static GameObject Dummy(Scene scene, Transform layer, BottomUIControl.BottomOwner owner)
    {
        var obj = Obj(scene, "Dummy_" + owner, layer, active: false);
        Picture(obj, Art.Sheet, Art.Tab(owner.ToString()), TabWidth, TabHeight, 1);
        return obj;
    }

    // The mart interior's counters seen through the shade: a tap on them sells as the interior's own tap does.
    // Its home is hidden: it takes taps only while a spotlight has lifted it out into the spotlight layer.
    private static Transform Counters(Scene scene, Transform layer, out Transform counter)
    {
        var home = Obj(scene, "CounterCellsHome", layer, active: false);
        var obj = Obj(scene, "CounterCells", home.Transform, 0f, 120f);
        var area = Tappable(obj, AssetCatalog.UI.BusyCover, LogicalScreen.Width, 520f, 1, static () => MartInsideControl.current?.ItemSellByTouch());
        area.Alpha = 0f;
        counter = Obj(scene, "Counter", obj.Transform, 0f, 40f).Transform;
        return obj.Transform;
    }

    private static void FindTargets(Scene scene, TutorialControl control)
    {
        control.cowWorldMap = scene.FindObjectsOfType<BossWorldMap>(true).FirstOrDefault(b => b.currentBoss == Boss.cow);
        control.bossCell = scene.FindObjectsOfType<BossUICell>(true).FirstOrDefault(c => c.GameObject.Name == "Cell_" + SortedBoss.cow);
        control.MrVederPos = scene.FindObjectOfType<MartControl>(true)?.Transform;
        if (scene.FindObjectOfType<DungeonBattleControl>(true)?.DungeonUIObject is { } dungeon)
            control.DungeonOutBtnTransform = Child(dungeon.Transform, "Close");
        if (scene.FindObjectOfType<BossReviveInDungeon>(true)?.bossReviveObject is { } revive)
            control.dungeonOutInBossReviveTransform = Child(revive.Transform, "Close");
        if (scene.FindObjectOfType<DungeonTouchObject>(true) is { } dungeonTap)
            (dungeonTap.touchEvent ??= new SceneEvent()).Add(control.DungeonScreenTapped);
        control.raidResetBtnTransform = scene.FindObjectOfType<RaidControl>(true)?.resetBtn?.Transform;
        if (scene.FindObjectOfType<ItemListControl>(true) is { } storage)
        {
            control.InventoryLvUpBtn = Child(storage.Transform, "LvUpBtn") ?? Under(storage.BackgroundObject, "LvUpBtn");
            control.itemCell = scene.FindObjectOfType<ItemListScrollView>(true)?.cells.FirstOrDefault();
        }
        if (scene.FindObjectOfType<MartInsideUIControl>(true) is { } interior)
            control.SaleBtn = Child(interior.Transform, "SaleStartBtn") ?? Under(interior.view, "SaleStartBtn");
        if (scene.FindObjectOfType<QuestControl>(true) is { } quests)
        {
            control.QuestLabelTransform = quests.mainQuestWorldMapLabel?.Transform;
            control.QuestCompleteBtnTransform = Child(quests.Transform, "CompleteBtn") ?? Under(quests.BackgroundObject, "CompleteBtn");
        }
    }

    internal static Transform? Under(GameObject? root, string name) => root == null ? null : Child(root.Transform, name);

    // The first object of that name under root, searched depth first, hidden ones included.
    private static Transform? Child(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Child(child, name) is { } found) return found;
        }
        return null;
    }
}
