namespace RizurMart.SoundGen.Synth;

/// <summary>
/// One sounding note or burst: pitch glide from <see cref="From"/> to <see cref="To"/> Hz (exponential),
/// wave, volume, attack and decay (the level falls exponentially with the given half-life; 0 holds it),
/// vibrato, and an optional noise share and low-pass cutoff.
/// </summary>
public sealed record Voice(double From, double To = 0, Wave Wave = Wave.Sine, double Volume = 0.5)
{
    /// <summary>Seconds to reach full level.</summary>
    public double Attack { get; init; } = 0.004;

    /// <summary>Half-life of the level in seconds; 0 holds the level to the end.</summary>
    public double HalfLife { get; init; }

    /// <summary>Seconds of linear fade at the end of the note.</summary>
    public double Release { get; init; } = 0.02;

    /// <summary>Vibrato depth (fraction of the pitch) and rate (Hz).</summary>
    public (double Depth, double Rate) Vibrato { get; init; }

    /// <summary>Tremolo depth (0..1) and rate (Hz).</summary>
    public (double Depth, double Rate) Tremolo { get; init; }

    /// <summary>Share of white noise mixed into the tone (1 = noise only).</summary>
    public double NoiseShare { get; init; }

    /// <summary>One-pole low-pass cutoff in Hz at the start and end of the note; 0 leaves the sound open.</summary>
    public (double From, double To) LowPass { get; init; }

    /// <summary>One-pole high-pass cutoff in Hz; 0 for none.</summary>
    public double HighPass { get; init; }
}
