using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;
using HintArt = RizurMart.Presentation.AssetCatalog.Hint;

namespace RizurMart.Scenes;

/// <summary>
/// The screen elements and world points the feature lessons light or watch: the super-hero battle's button, the
/// pet, pet gacha and relic tabs with their look-alikes, the buttons of the pet and relic screens, Ra Rizur's
/// status block, the captain's spot, and the hand that stands at Jack the Ripper's summon spot.
/// </summary>
public static class TutorialFeatureTargets
{
    /// <summary>The state a scripted run waits for: the hand stands at Jack the Ripper's summon spot.</summary>
    public const string SummonHandState = "summon-hand";

    // The hand over the summon spot stands above the boss figures and their gauges, its fingertip under the summon button.
    private const int SummonHandOrder = BossSceneBuilder.GaugeOrder + 4;
    private const float SummonHandFrameSeconds = 0.35f;
    private static readonly Vector3 SummonHandOffset = new(0.15f, 0.3f, 0f);

    public static void Find(Scene scene, TutorialControl control, BottomUIControl bar, Transform spotlight, Transform uiRoot)
    {
        control.PetBtn = bar.btns[(int)BottomUIControl.BottomOwner.pet];
        control.PetGachaBtn = bar.btns[(int)BottomUIControl.BottomOwner.gacha];
        control.AntiqueBtn = bar.btns[(int)BottomUIControl.BottomOwner.antique];
        control.PetBtnDummy = TutorialSceneBuilder.Dummy(scene, spotlight, BottomUIControl.BottomOwner.pet);
        control.PetGachaBtnDummy = TutorialSceneBuilder.Dummy(scene, spotlight, BottomUIControl.BottomOwner.gacha);
        control.AnitqueBtnDummy = TutorialSceneBuilder.Dummy(scene, spotlight, BottomUIControl.BottomOwner.antique);

        control.SuperHeroBattleBtnTransform = scene.FindObjectOfType<RaidControl>(true)?.superHeroBattleBtnObject?.Transform;
        if (scene.FindObjectOfType<PetGachaControl>(true) is { } gacha)
        {
            control.GoldPetGachaBtnTransform = TutorialSceneBuilder.Under(gacha.GameObject, "Egg3");
            control.PetGachaBtn2Transform = gacha.petSummon == null ? null : TutorialSceneBuilder.Under(gacha.petSummon.GameObject, "OK");
            control.petEffectObejct = gacha.petUIEffect?.EffectChain?.GameObject;
            control.petSummonListObejct = gacha.petSummonList?.BackgroundObject;
        }
        if (scene.FindObjectOfType<PetSelectList>(true) is { } list) control.petEvoTabBtnTransform = TutorialSceneBuilder.Under(list.GameObject, "Sort2");
        control.antiqueGetBtnTransform = scene.FindObjectOfType<AntiqueControl>(true)?.GetNewAntiqueBtn?.Transform;
        control.MrVederStatusTransform = TutorialSceneBuilder.Under(TutorialSceneBuilder.Under(uiRoot.GameObject, "MrVederField")?.GameObject, "MrVeder");
        control.captainPos = scene.FindObjectOfType<VesselCaptainControl>(true)?.Transform;
        if (scene.FindObjectsOfType<BossWorldMap>(true).FirstOrDefault(b => b.currentBoss == Boss.jackTheRipper) is { } jack)
        {
            control.jackTheRipperPos = jack.Transform;
            var hand = SummonHand(scene, jack.Transform);
            control.jackTheRipperTouchIcon = hand;
            NamedStates.Register(SummonHandState, () => hand.ActiveInHierarchy);
        }
    }

    // The tutorial's tapping hand, standing in the world beside the summon button until the summon panel opens.
    private static GameObject SummonHand(Scene scene, Transform spot)
    {
        var sprites = scene.Services.Sprites;
        var hand = UIParts.WorldObj(scene, "SummonTouchIcon", spot, SummonHandOffset);
        var renderer = hand.AddComponent<SpriteRenderer>();
        renderer.Order = SummonHandOrder;
        var anim = hand.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = HintArt.Touch1;
        anim.animationStartOnEnabled = true;
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = HintArt.Touch1, loop = true, frameRate = SummonHandFrameSeconds,
                sprites = [sprites.Get(HintArt.Sheet, HintArt.Touch1), sprites.Get(HintArt.Sheet, HintArt.Touch2)],
            },
        ];
        hand.SetActive(false);
        return hand;
    }
}
