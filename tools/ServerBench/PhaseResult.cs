/*
 * Holds one load phase's raw latencies and works out its rate and percentiles on demand.
 */
namespace RizurMart.ServerBench;

/// <summary>The figures of one measured phase: throughput and latency percentiles over the successful requests.</summary>
public sealed record PhaseResult(string Name, int Clients, TimeSpan Duration, double[] LatenciesMs, int Errors)
{
    /// <summary>
    /// Failed requests add nothing here, because they are counted only in Errors.
    /// </summary>
    public double RequestsPerSecond => LatenciesMs.Length / Duration.TotalSeconds;

    public double Percentile(double p)
    {
        if (LatenciesMs.Length == 0)
        {
            return double.NaN;
        }
        var sorted = LatenciesMs.Order().ToArray();
        // Nearest rank, turned into an index: p50 of 5 values gives ceil(2.5) - 1 = 2, the middle
        // one. For p = 0 this is -1, hence the clamp.
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        $"{Name,-18} clients {Clients,3}  {Duration.TotalSeconds,4:0} s  ok {LatenciesMs.Length,7}  errors {Errors,4}  " +
        $"{RequestsPerSecond,8:0} req/s  p50 {Percentile(50),6:0.00} ms  p99 {Percentile(99),6:0.00} ms  " +
        $"max {(LatenciesMs.Length == 0 ? double.NaN : LatenciesMs.Max()),7:0.00} ms";
}
