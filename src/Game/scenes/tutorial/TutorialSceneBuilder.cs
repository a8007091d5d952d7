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
using HintArt = RizurMart.Presentation.AssetCatalog.Hint;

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

    /// <summary>The states a scripted run waits for: the shade is shown; the hand is shown.</summary>
    public const string ShadeState = "tutorial-shade";
    public const string HandState = "tutorial-hand";

    private const float HandWidth = 100f, HandHeight = 120f;
    // The fingertip sits at the picture's top left; the picture hangs below and right of the point it taps.
    private static readonly Vector3 HandOffset = new(HandWidth * 0.3f, -HandHeight * 0.35f, 0f);

    public static TutorialControl Build(Scene scene, Transform uiRoot, BottomUIControl bar)
    {
        var control = scene.CreateObject(nameof(TutorialControl)).AddComponent<TutorialControl>();
        var shade = Blocker(scene, PanelObj(scene, "TutorialShade", uiRoot, ShadeDepth).Transform, "Shade", 0, active: false, alpha: 1f);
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
        return control;
    }

    private static TouchIcon Hand(Scene scene, Transform layer)
    {
        var obj = Obj(scene, nameof(TouchIcon), layer);
        var hand = obj.AddComponent<TouchIcon>();
        hand._transform = obj.Transform;
        var picture = Obj(scene, "TouchPanel", obj.Transform, HandOffset.X, HandOffset.Y, active: false);
        Picture(picture, HintArt.Sheet, HintArt.Touch1, HandWidth, HandHeight, 1);
        hand.TouchPanel = picture;
        hand._collider = obj.AddComponent<UICollider>();
        hand._collider.AutoResize = false;
        hand._collider.Size = new Vector2(HandWidth * 1.4f, HandHeight * 1.2f);
        hand._collider.Enabled = false;
        obj.AddComponent<UIButton>().Clicked.Add(hand.Touched);
        return hand;
    }

    internal static GameObject Dummy(Scene scene, Transform layer, BottomUIControl.BottomOwner owner)
    {
        var obj = Obj(scene, "Dummy_" + owner, layer, active: false);
        Sprite(obj, AssetCatalog.UI.BottomButton(owner.ToString(), false), 96f, 96f, 1, sliced: false);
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
        control.MrVederPos = scene.FindObjectsOfType<MartControl>(true).FirstOrDefault()?.Transform;
        if (scene.FindObjectsOfType<DungeonBattleControl>(true).FirstOrDefault()?.DungeonUIObject is { } dungeon)
            control.DungeonOutBtnTransform = Child(dungeon.Transform, "Close");
        if (scene.FindObjectsOfType<BossReviveInDungeon>(true).FirstOrDefault()?.bossReviveObject is { } revive)
            control.dungeonOutInBossReviveTransform = Child(revive.Transform, "Close");
        control.raidResetBtnTransform = scene.FindObjectsOfType<RaidControl>(true).FirstOrDefault()?.resetBtn?.Transform;
        if (scene.FindObjectsOfType<ItemListControl>(true).FirstOrDefault() is { } storage)
        {
            control.InventoryLvUpBtn = Child(storage.Transform, "LvUpBtn") ?? Under(storage.BackgroundObject, "LvUpBtn");
            control.itemCell = scene.FindObjectsOfType<ItemListScrollView>(true).FirstOrDefault()?.cells.FirstOrDefault();
        }
        if (scene.FindObjectsOfType<MartInsideUIControl>(true).FirstOrDefault() is { } interior)
            control.SaleBtn = Child(interior.Transform, "SaleStartBtn") ?? Under(interior.view, "SaleStartBtn");
        if (scene.FindObjectsOfType<QuestControl>(true).FirstOrDefault() is { } quests)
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
