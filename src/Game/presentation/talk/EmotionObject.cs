using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>An emotion icon: it stands on a speaker's anchor and plays the animation of the emotion.</summary>
public class EmotionObject : Component
{
    /// <summary>The icon animations, by name.</summary>
    public enum animKey
    {
        angry, talk, exclamation, question, sad, smile, straightFace, sweat,
    }

    public SpriteRenderer? emotionImage;
    public SpriteAnimator? anim;

    private Transform? __transform;

    public Transform _transform => __transform ??= Transform;

    /// <summary>The animation of each emotion.</summary>
    public static animKey AnimOf(TalkEmotion emotion) => emotion switch
    {
        TalkEmotion.anger => animKey.angry,
        TalkEmotion.confuse => animKey.sweat,
        TalkEmotion.dis => animKey.straightFace,
        TalkEmotion.joy => animKey.smile,
        TalkEmotion.tear => animKey.sad,
        TalkEmotion.twinkle => animKey.exclamation,
        TalkEmotion.curious => animKey.question,
        TalkEmotion.fright => animKey.exclamation,
        _ => animKey.talk,
    };

    /// <summary>Stands on <paramref name="parent"/> and plays the animation of <paramref name="emotion"/> from its start.</summary>
    public void Show(Transform parent, TalkEmotion emotion)
    {
        _transform.SetParent(parent);
        _transform.LocalPosition = Vector3.Zero;
        if (anim == null) return;
        anim.stopAnim();
        anim.SetAnim(AnimOf(emotion));
    }

    /// <summary>Switches the icon off (bound to the end of its animation).</summary>
    public void Hide() => GameObject.SetActive(false);
}
