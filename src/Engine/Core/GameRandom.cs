namespace RizurMart.Engine;

/// <summary>
/// The game's random numbers: integers in [min, max) that answer min when max ≤ min, and floats in
/// [min, max] with both ends included. Seed it for repeatable tests.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    static GameRandom() => StaticResets.Register(() => Shared = new GameRandom());

    /// <summary>Makes a generator; with a seed its sequence repeats.</summary>
    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The generator game code uses; <see cref="StaticResets.ResetAll"/> replaces it.</summary>
    public static GameRandom Shared { get; set; } = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="maxInclusive"/>], both ends reachable.</summary>
    public float Range(float min, float maxInclusive)
    {
        // Next(0, int.MaxValue) gives 0..int.MaxValue-1; dividing by that top value reaches exactly 1.
        double t = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (maxInclusive - min) * t);
    }

    /// <summary>A uniform double in [0, 1).</summary>
    public double NextDouble() => _random.NextDouble();
}
