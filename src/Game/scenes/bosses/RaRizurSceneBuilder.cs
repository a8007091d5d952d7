using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of Ra Rizur's record and the sphere recharge, for the start-up wiring and for tests.</summary>
public sealed record RaRizurObjects(MrVederData mrVederData, InfernoSphere infernoSphere, GiftBoxMove giftBoxMove,
    InfernoSphereControl infernoSphereControl, GameObject costumeBadge);

/// <summary>
/// Builds Ra Rizur's record with its main-screen widgets (level, EXP gauge, heal cool-down mask, portrait, the
/// new-costume badge, gift-box button and the box flying to it), the sphere recharge, the spheres' sprite table, the start-up preparation of the sphere levels and the
/// developer switches of these records.
/// </summary>
public static class RaRizurSceneBuilder
{
    // Right of the shop name, under the top bar; the price-doubling badge holds the left.
    private const float BlockX = LogicalScreen.Width / 2f - 130f;
    private const float BlockY = LogicalScreen.Height / 2f - 140f;
    private const float GaugeWidth = 220f;
    private const float GiftBoxFlightTime = 0.6f;
    private static readonly Vector3 GiftBoxAt = new(LogicalScreen.Width / 2f - 60f, BlockY - 110f, 0f);

    /// <summary>Builds the record under <paramref name="mainUI"/>, the main screen frame.</summary>
    public static RaRizurObjects Build(Scene scene, Transform mainUI)
    {
        var record = scene.CreateObject(nameof(MrVederData)).AddComponent<MrVederData>();
        // The level block and the gift-box button stand on the field: the bottom bar's screens cover them.
        var field = PanelObj(scene, "MrVederField", mainUI, PresentationSceneBuilder.SideListDepth).Transform;
        var block = Obj(scene, "MrVeder", field, BlockX, BlockY);
        Tappable(Obj(scene, "Plate", block.Transform, 0f, 2f), AssetCatalog.UI.CounterSlot, GaugeWidth + 30f, 116f, 0,
            static () => MrVederInfoControl.current?.ShowInfoView());
        record.lvLabel = Label(scene, block.Transform, "Lv", -GaugeWidth / 2f + 14f, 32f, 24f, TextLight, 3, TextAlignment.Left);
        record.EXPGage = Gauge(scene, block.Transform, "EXPGage", 0f, 0f, GaugeWidth, 24f, 1, Color.FromHex("d9862b"));
        record.EXPGageLabel = Label(scene, block.Transform, "EXP", 0f, 0f, 16f, TextLight, 3);
        record.healBtnMaskGage = Gauge(scene, block.Transform, "HealMask", 0f, -30f, GaugeWidth, 14f, 1, Color.FromHex("d94f4f"));
        record.healCooltimeLabel = Label(scene, block.Transform, "HealCoolTime", GaugeWidth / 2f + 24f, -30f, 18f, TextLight, 3);
        // His portrait in the worn costume, and the mark of a costume not yet seen in the info panel.
        record.mrVederImg = Picture2D(scene, block.Transform, "Portrait", GaugeWidth / 2f - 26f, 36f, 64f, 64f, 4);
        var badge = Obj(scene, "Badge", block.Transform, GaugeWidth / 2f + 4f, 64f, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, 5, sliced: false);

        var button = Obj(scene, "GiftBox", field, GiftBoxAt.X, GiftBoxAt.Y, active: false);
        Picture(button, AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox, 84f, 84f, 1);
        record.GiftBoxObject = button;
        record.GiftBoxCountLabel = Label(scene, button.Transform, "Count", 26f, -30f, 24f, TextLight, 3);

        // The box flies in from the middle of the screen and the button pops when it lands.
        var fly = Obj(scene, "BoxMove", mainUI, active: false);
        Picture(fly, AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox, 64f, 64f, 4);
        var move = fly.AddComponent<GiftBoxMove>();
        move.tweenPosion = PositionTween(fly, Vector3.Zero, GiftBoxAt, GiftBoxFlightTime, Engine.Tweens.Ease.InQuad);
        move.tweenPosion.Finished.Add(move.AnimEnd);
        move.MrVederUIPos = button.Transform;
        move.targetTween = ScaleTween(button, 1.3f, 1f, 0.2f);
        record.boxMoveEffect = fly;

        record.UpgardeEffectObject = OneShotEffect(scene, null, "UpgardeEffect", AssetCatalog.Effects.LvUp, 40, 0.08f);
        record.UpgardeEffectObject.SetActive(false);

        var sphere = scene.CreateObject(nameof(InfernoSphere)).AddComponent<InfernoSphere>();
        record.infernoSphere = sphere;
        var spheres = BuildSphereTable(scene);

        FormulaData.mrVederCurrentLvSource = static () => MrVederData.currentLv;
        MainControllerHooks.makeInfernoLvs = InfernoSphereData.makeInfernoLvs;
        GameControl.setGiftboxAmountEffect = static switches => MrVederData.AddGiftBox(switches.GiftBoxAmount);
        GameControl.upInfernoSphereEffect = static switches => MrVederData.addInfernoSphere(switches.infernoSphereCount);
        GameControl.setMrblackLvEffect = static switches => MrVederData.SetLvForOnlyDev(switches.mrVederLv);
        return new RaRizurObjects(record, sphere, move, spheres, badge);
    }

    /// <summary>The spheres' sprite table: each kind's flight and explosion frames.</summary>
    public static InfernoSphereControl BuildSphereTable(Scene scene)
    {
        var spheres = scene.CreateObject(nameof(InfernoSphereControl)).AddComponent<InfernoSphereControl>();
        spheres.infernoObjects = [.. Enum.GetNames<infernoSphereSort>().Select(kind => new InfernoSphereControl.InfernoSphereObject
        {
            SphereSprites = [.. scene.Services.Sprites.GetFrames(AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Flight(kind))],
            ExplosiveSprites = [.. scene.Services.Sprites.GetFrames(AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Explosion(kind))],
        })];
        return spheres;
    }
}
