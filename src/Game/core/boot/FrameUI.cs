using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Core;

/// <summary>
/// The frame-rate label of the developer panel: every half second it shows the average frames per second
/// of that half second, red below 10, yellow below 30, green otherwise.
/// </summary>
/// <remarks>
/// It measures on real frame durations, so the figure stays true at every game speed and the label keeps
/// counting while game time stands still (time scale 0), instead of dividing by a zero game delta.
/// </remarks>
public sealed class FrameUI : Component
{
    private static readonly Color slow = Color.FromHex("ff0000");
    private static readonly Color middling = Color.FromHex("ffff00");
    private static readonly Color smooth = Color.FromHex("00ff00");

    /// <summary>Seconds between two updates of the label.</summary>
    public float updateInterval = 0.5f;

    /// <summary>The label of this object.</summary>
    public UILabel? frameText;

    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnStart()
    {
        base.OnStart();
        frameText = GameObject.GetComponent<UILabel>();
        if (frameText == null)
        {
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        float duration = Clock.UnscaledDelta;
        // A frame of no measured length has no rate to count.
        if (duration <= 0f) return;
        timeleft -= duration;
        accum += 1f / duration;
        frames++;
        if (timeleft > 0f) return;
        float fps = accum / frames;
        frameText!.Text = fps.ToString("F2", CultureInfo.InvariantCulture) + " FPS";
        frameText.Color = fps < 10f ? slow : fps < 30f ? middling : smooth;
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
