/*
 * Drags the object's transform with a single touch. Each late frame turns the touch's phase into
 * an x step held in slideMagnitudeX, adds it to the position, clamps x and derives y from it,
 * leaving z alone. A lift copies that step to slideMagnitudeLastX, which the second half of the
 * same frame spends on one eased extra move and then clears.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// Slides an area with one finger along the diagonal y = −x / 2, its x kept between <see cref="xMin"/> and
/// <see cref="xMax"/>; after the finger lifts, the last slide eases it on.
/// </summary>
public class DungeonAreaMove : Component
{
    public float moveSpeed = 5f;
    /// <summary>
    /// Must not exceed xMax, since Math.Clamp throws when the bounds are reversed.
    /// </summary>
    public float xMin = -10f;
    public float xMax;
    public Vector2 leftFingerPos, leftFingerMovedBy;
    public float slideMagnitudeX, slideMagnitudeLastX;
    /// <summary>Shows the slide state; a developer's label only.</summary>
    public GKLabel? LogLabel;
    public Vector3 velocity;

    private const float EaseRate = 15f;
    private Transform? _transform;

    protected override void OnStart()
    {
        base.OnStart();
        _transform = Transform;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Transform t = _transform ??= Transform;
        var input = Scene.Input;
        if (input.TouchCount == 1)
        {
            Touch touch = input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    slideMagnitudeX = slideMagnitudeLastX = 0f;
                    leftFingerMovedBy = Vector2.Zero;
                    Log("Began : ", slideMagnitudeX);
                    leftFingerPos = touch.Position;
                    break;
                case TouchPhase.Moved:
                    leftFingerMovedBy = touch.Position - leftFingerPos;
                    leftFingerPos = touch.Position;
                    // A drag over a tenth of the logical width at moveSpeed 5 gives 5 * 0.1 = 0.5
                    // units.
                    slideMagnitudeX = moveSpeed * (leftFingerMovedBy.X / LogicalScreen.Width);
                    Log("Moved : ", slideMagnitudeX);
                    break;
                case TouchPhase.Stationary:
                    // The step below is applied on every frame with one touch, so a resting finger
                    // must zero it or the area would keep sliding.
                    slideMagnitudeX = slideMagnitudeLastX = 0f;
                    leftFingerPos = touch.Position;
                    Log("Stationary : ", slideMagnitudeX);
                    break;
                case TouchPhase.Ended:
                    // slideMagnitudeX still holds the last Moved step, so the lift frame applies
                    // it once more in full before the ease.
                    slideMagnitudeLastX = slideMagnitudeX;
                    Log("Ended : ", slideMagnitudeX);
                    break;
            }
            Vector3 p = t.Position;
            float x = Math.Clamp(p.X + slideMagnitudeX, xMin, xMax);
            t.Position = new Vector3(x, -0.5f * x, p.Z);
        }

        if (slideMagnitudeLastX != 0f)
        {
            Vector3 p = t.Position;
            float targetX = Math.Clamp(p.X + slideMagnitudeLastX, xMin, xMax);
            var target = new Vector3(targetX, -0.5f * targetX, p.Z);
            // At 1/60 s the fraction is 15 / 60 = 0.25, so a 0.5 step adds 0.125; the clamp stops
            // a long frame overshooting.
            t.Position = Vector3.Lerp(p, target, Math.Clamp(Clock.Delta * EaseRate, 0f, 1f));
            slideMagnitudeX = slideMagnitudeLastX = 0f;
            Log("last move : ", targetX);
        }
    }

    // The label's text is built only for developers, so a player's slide makes no strings.
    private void Log(string state, float value)
    {
        if (LogLabel != null && GameControl.isDevMode)
            LogLabel.text = state + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
