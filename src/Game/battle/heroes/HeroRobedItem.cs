using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>
/// One goods picture popping up where loot drops or a customer pays: it rises <see cref="Rise"/> units over
/// <see cref="Seconds"/> from where it was put and then hides itself.
/// </summary>
public class HeroRobedItem : Component
{
    /// <summary>How long the pop-up lasts.</summary>
    public const float Seconds = 1f;

    /// <summary>How far it rises, in its parent's units.</summary>
    public const float Rise = 0.5f;

    public SpriteRenderer? itemImg;
    public Transform? thisTransform;

    private float _elapsed;

    protected override void OnCreate()
    {
        base.OnCreate();
        thisTransform = Transform;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _elapsed = 0f;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _elapsed += (float)Clock.Delta;
        float share = _elapsed >= Seconds ? 1f : _elapsed / Seconds;
        // Out-quad: quick at first, settling at the top.
        float eased = 1f - (1f - share) * (1f - share);
        thisTransform!.LocalPosition = new Vector3(0f, Rise * eased, 0f);
        if (_elapsed >= Seconds) EndAnim();
    }

    /// <summary>The pop-up's end: the picture hides.</summary>
    public void EndAnim() => GameObject.SetActive(false);
}
