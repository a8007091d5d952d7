using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The gift box flying to Ra Rizur's gift-box button: shown, it flies from <see cref="from"/> to <see cref="to"/>
/// and, landed, refreshes the button's count and hides. Boxes added during a flight land with it.
/// </summary>
public class GiftBoxMove : Component
{
    /// <summary>Seconds of one flight.</summary>
    public const float flightTime = 0.6f;

    /// <summary>Where the flight starts and where the button is, in the parent's space.</summary>
    public Vector3 from, to;

    private float _elapsed;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _elapsed = 0f;
        Transform.LocalPosition = from;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _elapsed += Clock.Delta;
        float t = MathF.Min(1f, _elapsed / flightTime);
        Transform.LocalPosition = Vector3.Lerp(from, to, t * t);
        if (t < 1f) return;
        MrVederData.SetGiftBox();
        GameObject.SetActive(false);
    }
}
