using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>Plays a world-map boss's idle, attack and die animations.</summary>
public class BossWorldMapAnim : Component
{
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Die = "die";

    public SpriteAnimator? BossAnim;

    /// <summary>Raised by <see cref="dieEnd"/> when set.</summary>
    public Action? DieEndAction;

    /// <summary>Plays <paramref name="key"/> from its first frame, also when it already plays.</summary>
    public void SetAnim(string key) => BossAnim?.SetAnim(key);

    /// <summary>The end of the die animation.</summary>
    public void dieEnd() => DieEndAction?.Invoke();
}
