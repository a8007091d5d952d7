using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>Plays a boss's idle, attack and die animations; the member names of <see cref="AnimStatus"/> are the keys.</summary>
public class BossAnimControl : Component
{
    public enum AnimStatus
    {
        idle = 0, attack = 1, die = 2,
    }

    // The keys as texts once, so that a request does not format the member name.
    private static readonly string[] Keys = [nameof(AnimStatus.idle), nameof(AnimStatus.attack), nameof(AnimStatus.die)];

    public Boss thisBoss;
    public AnimStatus currentAnimStatus;
    public SpriteAnimator? bossAnimator;
    /// <summary>Raised by <see cref="dieEnd"/>; the fight sets none.</summary>
    public Action? dieEndEvent;

    public void SetIdle() => SetAnim(AnimStatus.idle);

    /// <summary>The boss's own attack sound, then the attack animation.</summary>
    public void SetAttack()
    {
        AudioSourcePool.AudioPlay(thisBoss);
        SetAnim(AnimStatus.attack);
    }

    public void SetDie() => SetAnim(AnimStatus.die);

    /// <summary>
    /// Plays the animation of <paramref name="status"/> unless it is the one requested last. An attack counts as
    /// idle once requested, so every volley's attack plays again from its first frame.
    /// </summary>
    public void SetAnim(AnimStatus status)
    {
        if (status == currentAnimStatus) return;
        currentAnimStatus = status;
        bossAnimator?.SetAnim(Keys[(int)status]);
        if (status == AnimStatus.attack) currentAnimStatus = AnimStatus.idle;
    }

    /// <summary>The end of the die animation.</summary>
    public void dieEnd() => dieEndEvent?.Invoke();
}
