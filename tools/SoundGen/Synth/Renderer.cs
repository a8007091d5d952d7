/*
 * Computes a voice sample by sample and hands each result to the clip. Every sample goes from
 * gliding pitch through oscillator, noise mix, low-pass and high-pass to the level. Phase and
 * filter memory start at zero on each call, while the caller's noise generator carries on and
 * advances only for voices with a noise share.
 */
namespace RizurMart.SoundGen.Synth;

/// <summary>Renders voices into clips.</summary>
public static class Renderer
{
    /// <summary>Adds a voice starting at <paramref name="start"/> seconds and lasting <paramref name="duration"/> seconds.</summary>
    public static void Play(Clip clip, Voice v, double start, double duration, Noise noise)
    {
        int sr = clip.SampleRate;
        long first = (long)Math.Round(start * sr);
        int n = (int)Math.Round(duration * sr);
        double to = v.To > 0 ? v.To : v.From;
        double phase = 0, low = 0, highIn = 0, highOut = 0;
        for (int i = 0; i < n; i++)
        {
            // A single sample would make u 0/0, a NaN, so it stays at 0.
            double t = (double)i / sr, u = n > 1 ? (double)i / (n - 1) : 0;
            // Equal steps of u multiply the pitch equally: 200 to 800 Hz passes 400 halfway.
            double f = v.From * Math.Pow(to / v.From, u);
            if (v.Vibrato.Depth > 0) f *= 1 + v.Vibrato.Depth * Math.Sin(2 * Math.PI * v.Vibrato.Rate * t);
            // Summing increments keeps the wave continuous while f changes; f * t would jump.
            phase += f / sr;
            phase -= Math.Floor(phase);
            double s = Osc(v.Wave, phase);
            if (v.NoiseShare > 0) s = s * (1 - v.NoiseShare) + noise.Next() * v.NoiseShare;
            if (v.LowPass.From > 0)
            {
                double cut = v.LowPass.From * Math.Pow(v.LowPass.To / v.LowPass.From, u);
                double a = 1 - Math.Exp(-2 * Math.PI * cut / sr);
                low += a * (s - low);
                s = low;
            }
            if (v.HighPass > 0)
            {
                double a = 1 / (1 + 2 * Math.PI * v.HighPass / sr);
                highOut = a * (highOut + s - highIn);
                highIn = s;
                s = highOut;
            }
            double level = Math.Min(1, v.Attack > 0 ? t / v.Attack : 1);
            if (v.HalfLife > 0) level *= Math.Pow(0.5, t / v.HalfLife);
            // The last sample still has 1 / sr left, so the fade ends just above zero.
            double left = (n - i) / (double)sr;
            if (v.Release > 0 && left < v.Release) level *= left / v.Release;
            if (v.Tremolo.Depth > 0) level *= 1 - v.Tremolo.Depth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * v.Tremolo.Rate * t));
            clip.Add(first + i, s * level * v.Volume);
        }
    }

    private static double Osc(Wave wave, double p) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * p),
        Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
        Wave.Square => p < 0.5 ? 0.8 : -0.8,
        Wave.Pulse => p < 0.25 ? 0.8 : -0.8,
        _ => 2 * p - 1,
    };
}
