/*
 * Builds the hero side of the battle scene in code: the grade list with its restriction pop-up,
 * the catalogue of armour, helm and weapon clips, and the pool of figures that wear them. Each
 * public method creates objects under a given parent, wires the component's fields and click
 * handlers, and returns that component. BuildCatalogue has to run before BuildPool, which takes
 * the first helm's clips from it. Rows and figures are not made up front: the list and the pool
 * are handed delegates to Row and Figure, which make one object per call.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the hero grade list and the restriction pop-up, and the parts-based hero: its part catalogues, read
/// from the hero parts sheet, and its pool of figures.
/// </summary>
public static class HeroPartsBuilder
{
    /// <summary>
    /// RowHeight is the grid's pitch; a row's plate is drawn 8 units shorter, 96 of 104, which
    /// leaves the gap between neighbours.
    /// </summary>
    public const float ListWidth = 600f, RowHeight = 104f;
    /// <summary>
    /// The close button's place follows from this size: 540 / 2 - 30 and 600 / 2 - 30 put it at
    /// (240, 270), 30 units inside the top right corner.
    /// </summary>
    public const float PopUpWidth = 540f, PopUpHeight = 600f;

    /// <summary>Where the pop-up's two payment buttons and its close button stand, from the screen centre (y up).</summary>
    public static readonly Vector2 FairystoneAt = new(-125f, -170f), HeroSoulAt = new(125f, -170f), CloseAt = new(PopUpWidth / 2f - 30f, PopUpHeight / 2f - 30f);

    /// <summary>The grade list at (x, y) under <paramref name="parent"/>, its rows from <paramref name="depth"/> up.</summary>
    public static HeroListScrollView BuildGradeList(Scene scene, Transform parent, float x, float y, int depth)
    {
        var root = PanelObj(scene, nameof(HeroListScrollView), parent, depth, x, y);
        var list = root.AddComponent<HeroListScrollView>();
        var grid = Obj(scene, "Grid", root.Transform);
        var layout = grid.AddComponent<UIGrid>();
        // A cell as wide as the list, with one cell per line, makes the grid a single column.
        layout.CellWidth = ListWidth;
        layout.CellHeight = RowHeight;
        layout.MaxPerLine = 1;
        list.grid = grid;
        // The list calls this with the parent for a new row; the captured depth gives the rows the
        // same drawing order.
        list.heroListCell = p => Row(scene, p, depth);
        return list;
    }

    /// <summary>
    /// One grade row, drawn from depth to depth + 2: the plate, then the badge and labels, then the
    /// restrict button. The cell component is added before the parts, since the labels are stored
    /// in it and the button is bound to it.
    /// </summary>
    private static GameObject Row(Scene scene, Transform? parent, int depth)
    {
        var row = Obj(scene, nameof(HeroListCell), parent);
        var cell = row.AddComponent<HeroListCell>();
        var back = Picture(row, AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.GradeRow, ListWidth, RowHeight - 8f, depth);
        back.Type = UISpriteType.Sliced;
        // Positions count from the row's middle, so a 600 wide row starts at -300: the badge
        // stands at -250, both labels start at -204 and the button stands at 244.
        float left = -ListWidth / 2f;
        Picture(Obj(scene, "Badge", row.Transform, left + 50f, 2f), AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.GradeBadge, 60f, 69f, depth + 1);
        cell.heroLvLabel = LeftLabel(scene, row.Transform, "Grade", left + 96f, 16f, 32f, depth + 1);
        cell.heroFundRangeLabel = LeftLabel(scene, row.Transform, "Funds", left + 96f, -14f, 24f, depth + 1);
        var button = Obj(scene, "RestrictBtn", row.Transform, ListWidth / 2f - 56f, 0f);
        Picture(button, AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.RestrictButton, 72f, 72f, depth + 2);
        button.AddComponent<UICollider>();
        // Bound to this row's own cell, so a tap acts on the grade that cell holds.
        button.AddComponent<UIButton>().Clicked.Add(cell.RestrictBtnClicked);
        cell.RestrictBtn = button;
        return row;
    }

    private static GKLabel LeftLabel(Scene scene, Transform parent, string name, float x, float y, float size, int depth)
    {
        var label = Label(scene, parent, name, x, y, size, TextDark, depth, TextAlignment.Left);
        // The pivot at the middle of the left edge makes x the point where the text starts, so the
        // grade and the funds line up whatever their length.
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    /// <summary>
    /// The restriction pop-up under <paramref name="parent"/> at <paramref name="depth"/>, closed: a dimmed screen,
    /// the frame with its emblem and explanation, the fairystone and hero-soul payment buttons with their prices,
    /// and the close button. It grows open from nothing.
    /// </summary>
    public static HeroRestrictControl BuildRestrictPopUp(Scene scene, Transform parent, int depth)
    {
        var root = PanelObj(scene, nameof(HeroRestrictControl), parent, depth);
        // The control sits on the root, outside the view that is switched off, so hiding the
        // pop-up does not switch off the component that has to open it again.
        var control = root.AddComponent<HeroRestrictControl>();
        var view = Obj(scene, "View", root.Transform, active: false);
        // The scale starts where the opening tween starts, so the view does not flash at full size
        // when it is switched on. Z stays 1 because only the plane is scaled.
        view.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        // The dimmed screen is a child of the view, so it shows, hides and scales with it. The
        // depths from here on count from 0 within the pop-up and do not add the depth parameter,
        // unlike those of the list's rows.
        Blocker(scene, view.Transform, "Dim", 0, active: true, alpha: 0.5f);
        Sprite(Obj(scene, "Frame", view.Transform), AssetCatalog.UI.PanelFrame, PopUpWidth, PopUpHeight, 1);
        Picture(Obj(scene, "Emblem", view.Transform, 0f, 150f), AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.RestrictEmblem, 180f, 180f, 2);
        // The text wraps at 460 of the frame's 540 units, which leaves 40 on each side.
        control.restrictHeroExplain = Label(scene, view.Transform, "Explain", 0f, 10f, 28f, TextDark, 2, wrapWidth: PopUpWidth - 80f);
        control.fariystoneAmountLabel = PayButton(scene, view.Transform, "FairystoneBtn", FairystoneAt, AssetCatalog.UI.ButtonBlueNormal,
            AssetCatalog.UI.CurrencyFairystone, control.RestrictFariyBtnClicked);
        control.herosoulAmountLabel = PayButton(scene, view.Transform, "HeroSoulBtn", HeroSoulAt, AssetCatalog.UI.ButtonGreenNormal,
            AssetCatalog.UI.CurrencyHeroSoul, control.RestrictHerosoulBtnClicked);
        var close = Obj(scene, "Close", view.Transform, CloseAt.X, CloseAt.Y);
        Picture(close, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.CloseButton, 72f, 72f, 3);
        close.AddComponent<UICollider>();
        close.AddComponent<UIButton>().Clicked.Add(control.CloseBtnClicked);
        // OutBack overshoots the end value before settling, so the frame swells slightly past full
        // size as it opens.
        control.heroRestrictTween = ScaleTween(view, 0f, 1f, PanelAnimTime, Ease.OutBack);
        return control;
    }

    /// <summary>
    /// A payment button with its currency icon on the left and its price on the right. It returns
    /// the price label, not the button, because the control only needs the label to write the
    /// amount; the tap is already wired here.
    /// </summary>
    private static GKLabel PayButton(Scene scene, Transform parent, string name, Vector2 at, string skin, string currency, Action clicked)
    {
        var button = Obj(scene, name, parent, at.X, at.Y);
        Tappable(button, skin, 220f, 96f, 2, clicked);
        Sprite(Obj(scene, "Icon", button.Transform, -62f, 0f), currency, 56f, 56f, 3, sliced: false);
        return Label(scene, button.Transform, "Amount", 24f, 0f, 34f, TextLight, 3);
    }

    /// <summary>
    /// The part catalogues of the parts-based hero under <paramref name="parent"/>: an armour part per armour of
    /// the sheet, the one helm and a weapon part per weapon, each with a clip per body status.
    /// </summary>
    public static HeroAnimData BuildCatalogue(Scene scene, Transform? parent)
    {
        var sprites = scene.Services.Sprites;
        // The component's object holds three child objects, one per kind of part, and the parts
        // are registered in the component's lists as well as placed under them.
        var data = scene.CreateObject(nameof(HeroAnimData), parent).AddComponent<HeroAnimData>();
        data.armorObject = scene.CreateObject("Armors", data.Transform);
        data.helmObject = scene.CreateObject("Helms", data.Transform);
        data.weaponObject = scene.CreateObject("Weapons", data.Transform);
        foreach (var kind in AssetCatalog.HeroParts.Armors)
        {
            var part = scene.CreateObject(kind.ToString(), data.armorObject.Transform).AddComponent<ArmorParts>();
            part.thisArmor = kind;
            // The lambda captures this armour's kind and is run at once inside Clips, once per
            // body status.
            part.parts = Clips(status => sprites.GetFrames(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.ArmorFrames(kind, status)));
            data.armors.Add(part);
        }
        // The only helm in the catalogue, so it ends up as helms[0], the entry BuildPool reads.
        var helm = scene.CreateObject("helm", data.helmObject.Transform).AddComponent<HelmParts>();
        helm.parts = Clips(status => sprites.GetFrames(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.HelmFrames(status)));
        data.helms.Add(helm);
        foreach (var kind in AssetCatalog.HeroParts.Weapons)
        {
            var part = scene.CreateObject(kind.ToString(), data.weaponObject.Transform).AddComponent<WeaponParts>();
            part.thisWeapon = kind;
            // Only the long bow and the m3a2 are singled out; whatever else the sheet lists falls
            // to sword, and so would a weapon added to it later.
            part.attackType = kind switch
            {
                weapon.long_bow => WeaponParts.AttackType.bow,
                weapon.m3a2 => WeaponParts.AttackType.launcher,
                _ => WeaponParts.AttackType.sword,
            };
            part.attackSpeed = 0.5f;
            // Reads the attack type set just above, so it must come after it. Two enums share the
            // name: the cases use the one nested in WeaponParts, while the effect pictures are
            // looked up by the separate AttackType. A sword shoots nothing and gets null.
            part.bullet = part.attackType switch
            {
                WeaponParts.AttackType.bow => sprites.Get(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(AttackType.bow)),
                WeaponParts.AttackType.launcher => sprites.Get(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(AttackType.launcher)),
                _ => null,
            };
            part.parts = Clips(status => sprites.GetFrames(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.WeaponFrames(kind, status)));
            data.weapons.Add(part);
        }
        return data;
    }

    /// <summary>
    /// Makes one clip per BodyAnimStatus value, in the order of the enum's values, by asking the
    /// given function for that status's frames. Each clip carries its status as key, and a status
    /// added to the enum gets a clip without a change here, but the frame lookups must then know
    /// it.
    /// </summary>
    private static HeroParts.SpriteParts[] Clips(Func<BodyAnimStatus, IReadOnlyList<Sprite>> frames)
    {
        var statuses = Enum.GetValues<BodyAnimStatus>();
        var clips = new HeroParts.SpriteParts[statuses.Length];
        for (int i = 0; i < statuses.Length; i++) clips[i] = new HeroParts.SpriteParts { key = statuses[i], sprites = [.. frames(statuses[i])] };
        return clips;
    }

    /// <summary>
    /// The pool of parts-based heroes; its figures wait under <paramref name="parent"/>, drawn at
    /// <paramref name="order"/>, and wear the catalogue's first helm.
    /// </summary>
    public static HeroObjectPool BuildPool(Scene scene, Transform parent, int order, HeroAnimData catalogue)
    {
        // Checked before anything is created, so a failed call leaves no half-built pool in the
        // scene.
        ArgumentNullException.ThrowIfNull(catalogue);
        var pool = scene.CreateObject(nameof(HeroObjectPool), parent).AddComponent<HeroObjectPool>();
        pool.parentTransform = parent;
        // Read once, when the pool is built: the figures share this one array, and a helm added to
        // the catalogue later is not seen. A catalogue without helms gives an empty array instead
        // of an index error.
        var helm = catalogue.helms.Count > 0 ? catalogue.helms[0].parts : [];
        pool.heroObject = p => Figure(scene, p, order, helm);
        return pool;
    }

    // The figure: the body's three layers (the helm and weapon a hair in front of or behind the armour), the
    // grave shown after the fall, the HP bar, the attack effects and the anchors of its shots and hits.
    private static GameObject Figure(Scene scene, Transform? parent, int order, HeroParts.SpriteParts[] helm)
    {
        var sprites = scene.Services.Sprites;
        var obj = scene.CreateObject(nameof(HeroObject), parent);
        var hero = obj.AddComponent<HeroObject>();
        hero.maxHp = 100;
        hero.gageSize = 1f;
        // The body carries the three layers and the HP bar. The grave, the anchors and the effects
        // hang on the figure itself, so they do not vanish when the body is hidden.
        var body = scene.CreateObject("Body", obj.Transform);
        hero.BodyObject = body;
        (hero.armorAnim, hero.armorRenderer) = Layer(scene, body.Transform, "Armor", order, Vector3.Zero);
        (hero.helmAnim, hero.helmRenderer) = Layer(scene, body.Transform, "Helm", order, hero.weaponFrontPos);
        // Only the helm gets its clips here; the armour and weapon layers are left without any
        // until a part is chosen for the figure.
        hero.helmAnim.spriteParts = helm;
        (hero.weaponAnim, hero.weaponRenderer) = Layer(scene, body.Transform, "Weapon", order, hero.weaponFrontPos);
        // The figure's own weapon component, separate from the catalogue's entries; none of its
        // fields are filled here.
        hero.weaponParts = obj.AddComponent<WeaponParts>();

        var grave = WorldObj(scene, "HeroDieAfter", obj.Transform, Vector3.Zero);
        grave.AddComponent<SpriteRenderer>().Sprite = sprites.Get(AssetCatalog.HeroThumbs.Sheet, AssetCatalog.HeroThumbs.HeroDie);
        grave.GetComponent<SpriteRenderer>()!.Order = order;
        // Switched off so that a new figure shows its body alone.
        grave.SetActive(false);
        hero.HeroDieAfter = grave;

        // The bar stands on the body, so it leaves with it when the grave shows.
        var bar = WorldObj(scene, "HpBar", body.Transform, new Vector3(0f, 1.3f, 0f));
        var frame = bar.AddComponent<SpriteRenderer>();
        frame.Sprite = sprites.Get(AssetCatalog.HeroGauge.Sheet, AssetCatalog.HeroGauge.HeroHpFrame);
        frame.Order = order + 1;
        var fillPicture = sprites.Get(AssetCatalog.Battle.Sheet, AssetCatalog.HeroGauge.HeroHpFill);
        // Shifts the fill left by half its picture's width: a picture 0.8 wide goes to -0.4.
        // Without a picture, -0.3 is used.
        var fill = WorldObj(scene, "Fill", bar.Transform, new Vector3(fillPicture is { } f ? -f.WorldSize.X / 2f : -0.3f, 0f, 0f));
        var fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.Sprite = fillPicture;
        fillRenderer.Order = order + 2;
        hero.hpBarObject = bar;
        // The gauge is handed over as a transform, so the hero changes the bar through the fill's
        // transform, not through its renderer.
        hero.hpGage = fill.Transform;

        // Anchors without a picture, in the figure's own units. The talking point at 1.5 lies just
        // above the HP bar at 1.3.
        hero.FirePosition = WorldObj(scene, "FirePosition", obj.Transform, new Vector3(0.4f, 0.4f, 0f)).Transform;
        hero.HitPosition = WorldObj(scene, "HitPosition", obj.Transform, new Vector3(0f, 0.5f, 0f)).Transform;
        hero.TalkingPoint = WorldObj(scene, "TalkingPoint", obj.Transform, new Vector3(0f, 1.5f, 0f)).Transform;
        hero.HitEffect = Effect(scene, obj.Transform, "HitEffect", AttackType.mili, order);
        hero.GunEffect = Effect(scene, obj.Transform, "GunEffect", AttackType.gun, order);
        // The muzzle flash flickers for as long as the gun is aimed.
        var flash = hero.GunEffect.GetComponent<SpriteAnimator>()!;
        // Both settings are needed: the clip must loop, and the animator must not switch the
        // object off at a clip's end. This relies on OneShotEffect having put an animator with at
        // least one clip on the object.
        flash.deactiveOnAnimEnd = false;
        flash.anims[0].loop = true;
        hero.LauncherEffect = Effect(scene, obj.Transform, "LauncherEffect", AttackType.launcher, order);
        // Uses the gun's pictures like GunEffect, but on an object of its own, whose
        // deactiveOnAnimEnd stays as OneShotEffect set it.
        hero.RevolverEffect = Effect(scene, obj.Transform, "RevolverEffect", AttackType.gun, order);
        return obj;
    }

    private static (GKSpriteAnimController, SpriteRenderer) Layer(Scene scene, Transform body, string name, int order, Vector3 at)
    {
        var layer = WorldObj(scene, name, body, at);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Order = order;
        var anim = layer.AddComponent<GKSpriteAnimController>();
        // Ties the controller to the renderer on the same object; the figure keeps both, so each
        // layer can change its clips and its drawing independently of the others.
        anim.spriteRenderer = renderer;
        return (anim, renderer);
    }

    private static GameObject Effect(Scene scene, Transform parent, string name, AttackType kind, int order)
    {
        // Order + 3 draws the effect above the body at order and the HP bar at order + 1 and + 2.
        var effect = OneShotEffect(scene, parent, name, AssetCatalog.Effects.Explosion(kind), order + 3, 0.05f);
        effect.Transform.LocalPosition = new Vector3(0.45f, 0.45f, 0f);
        effect.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // Waits switched off, so nothing plays when the figure is created.
        effect.SetActive(false);
        return effect;
    }
}
