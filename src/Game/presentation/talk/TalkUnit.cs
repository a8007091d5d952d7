using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>A speaker's anchor in a scene: the emotion icons of that speaker's lines appear over it.</summary>
public class TalkUnit : Component
{
    public Talker talker_;
    /// <summary>The emotion shown last.</summary>
    public TalkEmotion emotion;

    /// <summary>Shows the icon of <paramref name="e"/> over the anchor.</summary>
    public void ShowEmotion(TalkEmotion e)
    {
        emotion = e;
        EmotionObjectControl.current?.EmotionShow(Transform, e);
    }
}
