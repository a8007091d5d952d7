using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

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

    public static EffectObjects Build(Scene scene, Transform uiRoot)
    {
        var warp = scene.CreateObject(nameof(WarpEffectPool)).AddComponent<WarpEffectPool>();
        // One teleport: it plays its frames once from its feet and switches itself off.
        warp.WarpObject = parent => OneShotEffect(scene, parent, "WarpEffect", AssetCatalog.Warp.Frames, 90, 0.07f, AssetCatalog.Warp.Sheet);
        return new EffectObjects(warp, BuildReward(scene, uiRoot));
    }

    /// <summary>The reward: a turning glory behind the picture and "+ n", which pops in, stays and fades.</summary>
    private static DungeonRewardEffect BuildReward(Scene scene, Transform uiRoot)
    {
        var obj = PanelObj(scene, nameof(DungeonRewardEffect), uiRoot, RewardDepth, 0f, 120f);
        var effect = obj.AddComponent<DungeonRewardEffect>();

        var glory = Obj(scene, "Glory", obj.Transform, active: false);
        Picture(glory, AssetCatalog.Effects.Sheet, "", 360f, 360f);
        var frames = glory.AddComponent<UISpriteAnimation>();
        frames.NamePrefix = AssetCatalog.Effects.Reward;
        frames.FramesPerSecond = 12f;
        AlphaTween(glory, 1f, 0f, RewardFade, delay: RewardHold);
        effect.effectObject = glory;
        effect.spriteAnim = frames;
        effect.effectTween = glory.AddComponent<UIPlayTween>();
        effect.effectTween.Finished.Add(effect.AllAnimEnd);

        var detail = Obj(scene, "Detail", obj.Transform, active: false);
        ScaleTween(detail, 0.3f, 1f, 0.25f, Engine.Tweens.Ease.OutCubic);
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
