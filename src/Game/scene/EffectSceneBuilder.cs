/*
 * Creates the teleport pool and the dungeon reward effect and returns both in one EffectObjects.
 * The two are built differently: the pool only receives a delegate that makes a copy when it is
 * called, while the reward's whole object tree is made at once. In that tree the root stays
 * active, its two children start inactive and their tweens start disabled, so nothing shows until
 * the DungeonRewardEffect, which is handed references to the parts, sets them going.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UiParts;

namespace RizurMart.Scenes;

/// <summary>The shared small effects: the teleport pool of the world and the reward effect of the screen.</summary>
public sealed record EffectObjects(WarpEffectPool warpEffectPool, DungeonRewardEffect dungeonRewardEffect);

/// <summary>Builds the teleport pool and the reward effect.</summary>
public static class EffectSceneBuilder
{
    public const int RewardDepth = 85;

    /// <summary>Seconds the reward stays before it fades, and the fade.</summary>
    public const float RewardHold = 1.5f;
    public const float RewardFade = 0.4f;

    /// <summary>
    /// Names both the animation and the animator's default key; the two must match for the default
    /// to find its frames.
    /// </summary>
    private const string WarpKey = "warp";

    public static EffectObjects Build(Scene scene, Transform uiRoot)
    {
        var warp = scene.CreateObject(nameof(WarpEffectPool)).AddComponent<WarpEffectPool>();
        // The delegate captures the scene, so each call adds a new object to that same scene,
        // under whatever parent the caller passes.
        warp.WarpObject = parent => WarpCopy(scene, parent);
        return new EffectObjects(warp, BuildReward(scene, uiRoot));
    }

    /// <summary>One teleport: it plays its frames once from its feet and switches itself off.</summary>
    private static GameObject WarpCopy(Scene scene, Transform? parent)
    {
        var obj = scene.CreateObject("WarpEffect", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = 90;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        anim.defaultAnimKey = WarpKey;
        // Starting on enable and switching off at the end work as a pair: activating a finished
        // copy again replays it. The end is reached only because the animation does not loop.
        anim.animationStartOnEnabled = true;
        anim.deactiveOnAnimEnd = true;
        // The frameRate here is seconds per frame, so ten frames at 0.07 would last 0.7 seconds.
        anim.anims =
        [
            new SpriteAnimator.GKAnimation
            {
                key = WarpKey,
                sprites = scene.Services.Sprites.GetFrames(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Warp).ToArray<Sprite?>(),
                loop = false,
                frameRate = 0.07f,
            },
        ];
        return obj;
    }

    /// <summary>The reward: a turning glory behind the picture and "+ n", which pops in, stays and fades.</summary>
    private static DungeonRewardEffect BuildReward(Scene scene, Transform uiRoot)
    {
        var obj = Obj(scene, nameof(DungeonRewardEffect), uiRoot, 0f, 120f);
        obj.AddComponent<UIPanel>().Depth = RewardDepth;
        var effect = obj.AddComponent<DungeonRewardEffect>();

        var glory = Obj(scene, "Glory", obj.Transform, active: false);
        var glorySprite = Sprite(glory, "", 360f, 360f, 0, sliced: false);
        // Must follow the Sprite call, which sets the UI sheet; the reward frames are on the
        // effects sheet.
        glorySprite.Atlas = AssetCatalog.Effects.Sheet;
        var frames = glory.AddComponent<UISpriteAnimation>();
        frames.NamePrefix = AssetCatalog.Effects.Reward;
        // A true rate, unlike the sprite animator's frameRate: 12 frames per second is about 0.083
        // seconds each.
        frames.FramesPerSecond = 12f;
        var fade = glory.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        // The glory keeps full alpha for 1.5 seconds and then fades for 0.4, so it is gone 1.9
        // seconds after the tween starts.
        fade.Delay = RewardHold;
        fade.Duration = RewardFade;
        fade.Enabled = false;
        effect.effectObject = glory;
        effect.spriteAnim = frames;
        effect.effectTween = glory.AddComponent<UIPlayTween>();
        // The end of the glory's tween group reports the end of the effect; the detail's pop takes
        // only 0.25 seconds and is over long before.
        effect.effectTween.Finished.Add(effect.AllAnimEnd);

        // A sibling of the glory with its own tween group, so the pop scales the picture and count
        // but not the glory.
        var detail = Obj(scene, "Detail", obj.Transform, active: false);
        var pop = detail.AddComponent<TweenScale>();
        pop.From = new Vector3(0.3f, 0.3f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = Engine.Tweens.Ease.OutCubic;
        pop.Enabled = false;
        var picture = Obj(scene, "Picture", detail.Transform);
        effect.rewardImage = picture.AddComponent<UI2DSprite>();
        effect.rewardImage.Width = effect.rewardImage.Height = 140f;
        effect.rewardImage.Depth = 1;
        var count = Obj(scene, "Count", detail.Transform, 0f, -110f).AddComponent<UILabel>();
        count.FontSize = 40f;
        count.Color = TextLight;
        count.Depth = 2;
        effect.rewardCountLabel = count;
        effect.rewardDetailObject = detail;
        effect.rewardTween = detail.AddComponent<UIPlayTween>();
        return effect;
    }
}
