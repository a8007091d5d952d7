/*
 * Names the shapes Renderer.Osc computes; Saw takes its default arm.
 */
namespace RizurMart.SoundGen.Synth;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
}
