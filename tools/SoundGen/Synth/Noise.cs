namespace RizurMart.SoundGen.Synth;

/// <summary>
/// White noise from a xorshift generator with an explicit seed, so every run of the generator makes the
/// same samples.
/// </summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9e3779b9u : seed;

    /// <summary>The next sample, in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648.0 - 1;
    }

    /// <summary>A stable seed from a name (FNV-1a), independent of the runtime's string hashing.</summary>
    public static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h;
    }
}
