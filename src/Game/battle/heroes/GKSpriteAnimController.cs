using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>Switches one body part's clip by the hero's body status, so the helm, armour and weapon stay in step.</summary>
public class GKSpriteAnimController : GKSpriteAnimator
{
    /// <summary>The part's sprites per body status.</summary>
    public HeroParts.SpriteParts[] spriteParts = [];

    public GKSpriteAnimController()
    {
        loop = true;
        frameRate = 0.5f;
    }

    /// <summary>Restarts the part on the clip of <paramref name="status"/>, timed by the hero's animation settings.</summary>
    public void SetTrigger(BodyAnimStatus status)
    {
        stopAnim();
        var setting = HeroAnimData.current!.getAnimData(status)
            ?? throw new InvalidOperationException($"The hero has no animation setting for {status}.");
        currentFrame = 0;
        sprites = getSprites(status);
        keyframe = setting.keyframes;
        loop = setting.loop;
        frameRate = setting.frameRate;
        startAnim();
    }

    /// <summary>The sprites of the first part entry of <paramref name="status"/>, or null (the part keeps its picture).</summary>
    public Sprite[]? getSprites(BodyAnimStatus status)
    {
        foreach (var part in spriteParts)
            if (part.key == status) return part.sprites;
        return null;
    }
}
