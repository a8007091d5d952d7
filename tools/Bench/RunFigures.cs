namespace RizurMart.Bench;

/// <summary>The figures of a benchmark's measured runs, by name, one value per run.</summary>
internal sealed class RunFigures
{
    private readonly Dictionary<string, List<double>> _values = new(StringComparer.Ordinal);

    public void Add(string name, double value)
    {
        if (!_values.TryGetValue(name, out var list)) _values[name] = list = [];
        list.Add(value);
    }

    public double Median(string name) => EngineFrameBenchmark.Median([.. _values[name]]);
}
