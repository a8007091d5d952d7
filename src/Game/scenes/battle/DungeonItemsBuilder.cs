using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using Kind = RizurMart.Core.itemSort;

namespace RizurMart.Scenes;

/// <summary>
/// The dungeon item buttons: the tray of the five timed kinds along the dungeon screen's foot, and the
/// reincarnation button on the fallen boss's revive overlay.
/// </summary>
public static class DungeonItemsBuilder
{
    public const float TokenSize = 96f, TraySpacing = 104f;

    /// <summary>Where the tray's middle sits in the dungeon screen: left of the heal button in the corner.</summary>
    public static readonly System.Numerics.Vector2 TrayAt = new(-70f, -470f);

    /// <summary>How far the tray slides up when its explanation opens at the foot in its place, and how fast.</summary>
    public const float TrayLift = 240f, TraySlideTime = 0.25f;

    /// <summary>The tray's five kinds, left to right.</summary>
    public static readonly Kind[] TrayKinds = [Kind.InfinityInferno, Kind.hpRegen, Kind.shield, Kind.mrVederAttack, Kind.bossAttack];

    /// <summary>
    /// The tray in <paramref name="screen"/>; its buttons take the dungeon's use path, which checks the boss and reports
    /// the quest. Its explanation panel joins <paramref name="panels"/>.
    /// </summary>
    public static DungeonItemData[] Tray(Scene scene, Transform screen, int depth, UIPanelControl panels)
    {
        // Every kind's icon, for the prizes and the explanation.
        DungeonItemControl.ItemImage = [.. EnumMembers.Map((Kind k) => scene.Services.Sprites?.Get(AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Icon(k)))];
        var tray = UIParts.Obj(scene, "ItemTray", screen, TrayAt.X, TrayAt.Y);
        UIParts.Picture(tray, AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Tray, 560f, 128f, depth);
        var items = new DungeonItemData[TrayKinds.Length];
        for (int i = 0; i < TrayKinds.Length; i++)
        {
            Kind kind = TrayKinds[i];
            items[i] = Button(scene, tray.Transform, kind, (i - (TrayKinds.Length - 1) / 2f) * TraySpacing, 0f, depth + 1,
                () => DungeonItemControl.DungeonItemUse(kind));
        }
        panels.panels.Add(Help(scene, screen, tray.Transform, depth));
        return items;
    }

    // The help tabs over the tray's left end, the tray's slide up and the explanation panel at the foot below it.
    private static DungeonItemExplain Help(Scene scene, Transform screen, Transform tray, int depth)
    {
        var help = tray.GameObject.AddComponent<DungeonItemShowControl>();
        var folded = new System.Numerics.Vector3(TrayAt.X, TrayAt.Y, 0f);
        help.tweenPosition = UIParts.PositionTween(tray.GameObject, folded, folded + new System.Numerics.Vector3(0f, TrayLift, 0f),
            TraySlideTime, Ease.OutCubic);
        help.ShowBtn = Tab(scene, tray, "ShowHelp", AssetCatalog.DungeonItems.TabShow, depth, help.ShowBtnClicked);
        help.HideBtn = Tab(scene, tray, "HideHelp", AssetCatalog.DungeonItems.TabHide, depth, help.HideBtnClicked);
        var panel = UIParts.Panel<DungeonItemExplain>(scene, screen, nameof(DungeonItemExplain), depth + 10);
        var view = panel.BackgroundObject!.Transform;
        view.LocalPosition = new System.Numerics.Vector3(TrayAt.X, TrayAt.Y + 60f, 0f);
        UIParts.Picture(UIParts.Obj(scene, "Plate", view), AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Explain, 560f, 180f, 0);
        panel.itemIcon = UIParts.Picture2D(scene, view, "Icon", -200f, 0f, TokenSize, TokenSize, 1);
        panel.itemNameLabel = UIParts.Label(scene, view, "Name", 60f, 50f, 28f, UIParts.TextDark, 1);
        panel.itemExplainLabel = UIParts.Label(scene, view, "Explain", 60f, -20f, 22f, UIParts.TextDark, 1, Engine.Rendering.TextAlignment.Center, 380f);
        return panel;
    }

    private static GameObject Tab(Scene scene, Transform tray, string name, string picture, int depth, Action clicked)
    {
        // Over the tray's left end: its right end is next to the heal button.
        var tab = UIParts.Obj(scene, name, tray, -250f, 100f);
        UIParts.Picture(tab, AssetCatalog.DungeonItems.Sheet, picture, 48f, 84f, depth);
        tab.AddComponent<UICollider>();
        tab.AddComponent<UIButton>().Clicked.Add(clicked);
        return tab;
    }

    /// <summary>The reincarnation button at (x, y) of the revive overlay; it revives through the button's own path.</summary>
    public static DungeonItemData Reincarnation(Scene scene, Transform overlay, float x, float y, int depth)
    {
        DungeonItemData? item = null;
        item = Button(scene, overlay, Kind.reincarnation, x, y, depth, () => item!.BtnClicked());
        return item;
    }

    // A token with its draining mask, its count badge and its seconds-left label.
    private static DungeonItemData Button(Scene scene, Transform parent, Kind kind, float x, float y, int depth, Action clicked)
    {
        var obj = UIParts.Obj(scene, "Item" + kind, parent, x, y);
        UIParts.Picture(obj, AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Icon(kind), TokenSize, TokenSize, depth);
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(clicked);
        var item = obj.AddComponent<DungeonItemData>();
        item.currentItem = kind;
        item.DungeonObject = obj;
        var mask = UIParts.Picture(UIParts.Obj(scene, "Mask", obj.Transform), AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Mask,
            TokenSize, TokenSize, depth + 1);
        mask.Type = UISpriteType.Filled;
        mask.FillDirection = UIFillDirection.Vertical;
        mask.FillAmount = 1f;
        item.MaskImage_d = mask;
        var badge = UIParts.Obj(scene, "Badge", obj.Transform, 34f, -34f);
        UIParts.Picture(badge, AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Badge, 40f, 40f, depth + 2);
        item.CountObject_d = badge;
        item.countLabel_d = UIParts.Label(scene, badge.Transform, "Count", 0f, 0f, 24f, UIParts.TextLight, depth + 3);
        item.TimerLabel_d = UIParts.Label(scene, obj.Transform, "Timer", 0f, 0f, 40f, UIParts.TextLight, depth + 3);
        item.TimerLabel_d.GameObject.SetActive(false);
        return item;
    }
}
