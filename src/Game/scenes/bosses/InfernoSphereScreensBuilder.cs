/*
 * Lays out the widgets for viewing, choosing and upgrading spheres and hands them to the controls
 * that drive them. Build makes the tab under the given view and adds the detail panel from Detail
 * to the presentation's panel stack. Gauge is separate from both: callers place it wherever a
 * boss's spheres are shown, then pass the result to ShowRecharge if it should follow the recharge
 * timer. In each case the control component is made before the buttons that call it, because the
 * click handlers are bound to that instance.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The sphere tab of Ra Rizur's info panel (the equipped kind, the Auto / Power strip, five cells, the basic
/// button) and the sphere detail panel stacked over the info panel.
/// </summary>
public static class InfernoSphereScreensBuilder
{
    public const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// Spacing less size leaves a gap of 12 between neighbouring cells; a size above 124 would make
    /// them overlap.
    /// </summary>
    private const float CellSpacing = 124f, CellSize = 112f;
    private static readonly Color NotOwned = new(0.35f, 0.35f, 0.4f);
    private const string Sheet = AssetCatalog.Spheres.Sheet;

    /// <summary>Builds the tab under <paramref name="view"/> and the detail panel in the screen's panel stack.</summary>
    public static InfernoSphereUIControl Build(Scene scene, PresentationObjects presentation, Transform view)
    {
        // The tab control sits on an object of its own under the view, while the widgets below are
        // its siblings. Deactivating the control's object alone would therefore leave them
        // showing.
        var tab = Obj(scene, nameof(InfernoSphereUIControl), view).AddComponent<InfernoSphereUIControl>();
        var current = Obj(scene, "Current", view, 0f, 170f);
        SlicedPicture(current, AssetCatalog.Spheres.Inset, 600f, 180f, 2);
        tab.currentInfernoImg = Picture2D(scene, current.Transform, "Picture", -220f, 0f, 120f, 120f, 3);
        tab.infernoLvLabel = Label(scene, current.Transform, "Lv", -220f, -70f, 26f, TextLight, 4);
        tab.infernoStatLabel = Label(scene, current.Transform, "Stat", 40f, 0f, 28f, TextLight, 3, TextAlignment.Center, 380f);
        var basic = Button(scene, current.Transform, "Basic", AssetCatalog.UI.ButtonYellowNormal, 230f, 50f, 120f, 64f, 3, tab.SetBasicBtnClicked);
        // The basic kind's own picture names the button.
        Picture(Obj(scene, "Icon", basic.Button.Transform), AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Flight(nameof(infernoSphereSort.basic)) + "00",
            52f, 52f, 4);

        // Handlers and captions are paired by position: the first button is Auto, the second
        // Power. Reorder both lists together.
        tab.sortingBtn = RankingPanelBuilder.Tabs(scene, view, 20f, [tab.AutoFireSortBtnClicked, tab.PowerUpSortBtnClicked],
            [TextUnit.defaults.infernoAuto, TextUnit.defaults.infernoPowerUp]);
        var cells = new InfernoSphereCell[5];
        for (int i = 0; i < cells.Length; i++)
        {
            // Subtracting 2 centres five cells on the view: their x runs -248, -124, 0, 124, 248.
            // Another cell count needs another middle index.
            var obj = Obj(scene, "Cell" + i, view, (i - 2f) * CellSpacing, -120f);
            var cell = obj.AddComponent<InfernoSphereCell>();
            cell.InnnerBackImage = Tappable(obj, AssetCatalog.Spheres.CellOff, CellSize, CellSize, 2, cell.Clicked);
            // Tappable was given only a sprite name, so the sheet is set here. The on and off
            // names stored below belong to this sheet as well, which lets the cell change its look
            // by name alone.
            cell.InnnerBackImage.Atlas = Sheet;
            cell.InnnerBackImage.Type = UISpriteType.Simple;
            cell.InfernoSphereImage = Picture2D(scene, obj.Transform, "Picture", 0f, 0f, 80f, 80f, 3);
            cell.selectedSprite = AssetCatalog.Spheres.CellOn;
            cell.unSelectedSprite = AssetCatalog.Spheres.CellOff;
            cell.noColor = NotOwned;
            cells[i] = cell;
        }
        tab.cells = cells;

        // Adding the detail panel to the stack's list makes it known to the panel control; it
        // hangs under the UI root, not under the tab's view.
        presentation.uiPanelControl.panels.Add(Detail(scene, presentation.uiRoot.Transform));
        return tab;
    }

    /// <summary>
    /// A boss's sphere gauge at (x, y) of <paramref name="parent"/>: a violet bar with its count or percent over it
    /// and, with <paramref name="recharge"/>, an orb at its right end that charges from the bottom as the next
    /// sphere comes (register the gauge with the recharge through <see cref="ShowRecharge"/>).
    /// </summary>
    public static InfernoSphereUI Gauge(Scene scene, Transform parent, float x, float y, float width, int depth, bool percent,
        bool recharge = false)
    {
        // A gauge fills up to five depths from the one passed in: track, fill, count, empty orb
        // and charge at +0 to +4. Callers have to leave that range free.
        const float height = 22f;
        var track = Obj(scene, "SphereGauge", parent, x, y);
        SlicedPicture(track, AssetCatalog.Spheres.GaugeTrack, width, height, depth);
        var fill = SlicedPicture(Obj(scene, "Fill", track.Transform, -width / 2f, 0f), AssetCatalog.Spheres.GaugeFill, width, height, depth + 1);
        // The fill object stands at the track's left edge and pivots there, so it grows to the
        // right only. At width 200 it starts at x = -100 and reaches 100 when full.
        fill.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        var bar = track.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0f;
        var gauge = track.AddComponent<InfernoSphereUI>();
        gauge.gage = bar;
        gauge.percent = percent;
        gauge.sphereCountLabel = Label(scene, track.Transform, "Count", 0f, 0f, 18f, TextLight, depth + 2);
        // Without an orb the method ends here and does not set timerImage, which is what
        // ShowRecharge tests to skip such a gauge.
        if (!recharge) return gauge;
        // The orb's centre lies 4 beyond the track's end. Being 34 wide, it covers the last 13
        // units of the track and sticks out by 21.
        var orb = Obj(scene, "Recharge", track.Transform, width / 2f + 4f, 0f);
        Picture(orb, Sheet, AssetCatalog.Spheres.OrbEmpty, OrbSize, OrbSize, depth + 3);
        var charge = Picture(Obj(scene, "Charge", orb.Transform), Sheet, AssetCatalog.Spheres.OrbCharged, OrbSize, OrbSize, depth + 4);
        // Both orb pictures have the same size and place, and the charged one lies on top,
        // revealed by its fill amount. It starts at 0, so only the empty orb shows.
        charge.Type = UISpriteType.Filled;
        charge.FillDirection = UIFillDirection.Vertical;
        charge.FillAmount = 0f;
        gauge.timerImage = charge;
        return gauge;
    }

    /// <summary>Lets the recharge timer show its progress on each of <paramref name="gauges"/> that has its orb.</summary>
    public static void ShowRecharge(InfernoSphere recharge, params InfernoSphereUI?[] gauges)
    {
        // The recharge itself is required, but entries of gauges may be null or lack an orb; those
        // are passed over, so callers need not filter them.
        ArgumentNullException.ThrowIfNull(recharge);
        foreach (var gauge in gauges)
            if (gauge?.timerImage != null) recharge.infernoUIes.Add(gauge);
    }

    private const float OrbSize = 34f;

    /// <summary>
    /// Sliced drawing keeps a picture's borders unstretched, which lets one small frame serve the
    /// different widths and heights asked for here.
    /// </summary>
    private static UISprite SlicedPicture(GameObject obj, string name, float width, float height, int depth)
    {
        var sprite = Picture(obj, Sheet, name, width, height, depth);
        sprite.Type = UISpriteType.Sliced;
        return sprite;
    }

    private static InfernoSelectUIControl Detail(Scene scene, Transform parent)
    {
        // Five depths above the tab's own panel depth, so the detail covers the info panel it is
        // opened from.
        var detail = Panel<InfernoSelectUIControl>(scene, parent, nameof(InfernoSelectUIControl), Depth + 5);
        var view = detail.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.5f);
        SlicedPicture(Obj(scene, "Frame", view), AssetCatalog.Spheres.Panel, 620f, 760f, 1);
        detail.InfernoImage = Picture2D(scene, view, "Picture", 0f, 260f, 140f, 140f, 2);
        detail.LvLabel = Label(scene, view, "Lv", 0f, 170f, 30f, TextLight, 2);
        detail.ExplainLabel = Label(scene, view, "Explain", 0f, 100f, 24f, TextLight, 2, TextAlignment.Center, 540f);
        detail.InfernoTitleLabel = Label(scene, view, "Title", 0f, 30f, 30f, TextLight, 2);
        // The two insets mirror each other around the middle: 270 wide at -145 and 145 leaves 20
        // between them. The stat labels reuse the same centres one depth higher.
        SlicedPicture(Obj(scene, "Now", view, -145f, -60f), AssetCatalog.Spheres.Inset, 270f, 130f, 2);
        SlicedPicture(Obj(scene, "Next", view, 145f, -60f), AssetCatalog.Spheres.Inset, 270f, 130f, 2);
        detail.InfernoCurrentStatLabel = Label(scene, view, "NowStat", -145f, -60f, 22f, TextLight, 3, TextAlignment.Center, 250f);
        detail.InfernoNextStatLabel = Label(scene, view, "NextStat", 145f, -60f, 22f, TextLight, 3, TextAlignment.Center, 250f);
        Picture(Obj(scene, "Stones", view, -60f, -160f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 2);
        detail.FairystoneLabel = Label(scene, view, "Wallet", 20f, -160f, 26f, TextLight, 2);

        var upgrade = Button(scene, view, "Upgrade", AssetCatalog.UI.ButtonGreenNormal, -140f, -260f, 240f, 100f, 2, detail.UpgradeBtnClicked);
        // The caption moves 20 to the right to make room for the currency icon at -70. It gets no
        // static text, since the control receives it as the amount label.
        upgrade.Label.Transform.LocalPosition = new System.Numerics.Vector3(20f, 0f, 0f);
        Picture(Obj(scene, "Icon", upgrade.Button.Transform, -70f, 0f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 4);
        detail.UpgradeAmountLabel = upgrade.Label;
        detail.UpgradeBtnObject = upgrade.Button;
        // The control gets the button's collider as well as its object, so the Button helper has
        // to have attached a UICollider by now.
        detail._btnCollider = upgrade.Button.GetComponent<UICollider>();
        var equip = Button(scene, view, "Equip", AssetCatalog.UI.ButtonBlueNormal, 140f, -260f, 240f, 100f, 2, detail.EquipBtnClicked);
        StaticText(equip.Label, TextUnit.defaults.equip);
        detail.EquipBtnObject = equip.Button;
        ClerkScreensBuilder.CloseButton(scene, view, 270f, 340f, detail.HideUI);
        return detail;
    }
}
