using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>Plays one effect when its object is switched on: after a delay, and several times when asked.</summary>
public class AudioPlay : Component
{
    private const string PlayAudioName = nameof(PlayAudio);

    public SfxEffect sfxEffect;
    public int count;
    /// <summary>Seconds between the plays.</summary>
    public float interval;
    /// <summary>Seconds from the switch-on to the first play.</summary>
    public float delay;
    /// <summary>Whether switching the object on plays the effect.</summary>
    public bool playOnEnable = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(PlayAudioName, PlayAudio);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!playOnEnable) return;
        if (delay > 0f) Invoke(PlayAudioName, delay);
        else PlayAudio();
    }

    /// <summary>Plays the effect, <see cref="count"/> times <see cref="interval"/> s apart when both are above 0.</summary>
    public void PlayAudio()
    {
        if (count > 0 && interval > 0f) AudioSourcePool.AudioPlay(sfxEffect, count, interval);
        else AudioSourcePool.AudioPlay(sfxEffect);
    }
}
