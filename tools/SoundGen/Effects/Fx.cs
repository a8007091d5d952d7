using RizurMart.SoundGen.Synth;

namespace RizurMart.SoundGen.Effects;

/// <summary>A one-shot effect being built: the building blocks every effect recipe is made of.</summary>
public sealed class Fx
{
    /// <summary>Sample rate of every effect.</summary>
    public const int SampleRate = 22050;

    private readonly Noise _noise;

    /// <summary>Starts an empty effect of the given length; the name seeds its noise.</summary>
    public Fx(string name, double seconds)
    {
        Clip = Clip.Seconds(SampleRate, seconds);
        _noise = new Noise(Noise.Seed(name));
    }

    /// <summary>The samples.</summary>
    public Clip Clip { get; }

    /// <summary>Any voice.</summary>
    public Fx Tone(double at, double duration, Voice v)
    {
        Renderer.Play(Clip, v, at, duration, _noise);
        return this;
    }

    /// <summary>A bell-like ping: a sine with a quieter octave, fading quickly.</summary>
    public Fx Ping(double at, string note, double volume = 0.4, double duration = 0.35)
    {
        double f = Note.Hz(note);
        Tone(at, duration, new Voice(f, Volume: volume) { HalfLife = duration / 4 });
        return Tone(at, duration, new Voice(f * 2, Wave: Wave.Triangle, Volume: volume * 0.3) { HalfLife = duration / 6 });
    }

    /// <summary>Notes one after another at a fixed step, each of the given wave.</summary>
    public Fx Arp(double at, double step, Wave wave, double volume, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            Tone(at + i * step, step * 1.6, new Voice(Note.Hz(notes[i]), Wave: wave, Volume: volume) { HalfLife = step });
        return this;
    }

    /// <summary>A filtered noise burst whose cutoff slides from lp0 to lp1 Hz.</summary>
    public Fx Burst(double at, double duration, double lp0, double lp1, double volume, double halfLife = 0)
        => Tone(at, duration, new Voice(100, Volume: volume) { NoiseShare = 1, LowPass = (lp0, lp1), HalfLife = halfLife, Attack = 0.002 });

    /// <summary>A low sine that drops in pitch: the body of a hit or an explosion.</summary>
    public Fx Thump(double at, double duration, double f0, double f1, double volume)
        => Tone(at, duration, new Voice(f0, f1, Volume: volume) { HalfLife = duration / 3, Attack = 0.001 });

    /// <summary>A pitch sweep of one wave.</summary>
    public Fx Sweep(double at, double duration, double f0, double f1, Wave wave, double volume, double halfLife = 0)
        => Tone(at, duration, new Voice(f0, f1, wave, volume) { HalfLife = halfLife });

    /// <summary>Loudest average level of an effect, so held tones do not drown the clicks.</summary>
    private const double MaxRms = 0.28;

    /// <summary>Finishes the effect: a short fade at the end and a common loudness.</summary>
    public Clip Done(double peak = 0.85)
    {
        Clip.FadeTail(0.01);
        Clip.Normalize(peak, MaxRms);
        return Clip;
    }
}
