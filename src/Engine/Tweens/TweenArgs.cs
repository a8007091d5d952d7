using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// The option table of the named-argument front-end, keyed by option name in any case
/// (<c>TweenArgs.Of("position", p, "time", 0.5f, "easetype", "easeOutQuart")</c>).
/// </summary>
public sealed class TweenArgs : Dictionary<string, object?>
{
    public TweenArgs() : base(StringComparer.OrdinalIgnoreCase)
    {
    }

    /// <summary>Builds a table from alternating names and values.</summary>
    public static TweenArgs Of(params object?[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0)
            throw new ArgumentException("Tween options come in name, value pairs.", nameof(namesAndValues));
        var args = new TweenArgs();
        for (int i = 0; i < namesAndValues.Length; i += 2)
        {
            if (namesAndValues[i] is not string name)
                throw new ArgumentException($"Option name at {i} is not a text.", nameof(namesAndValues));
            args[name] = namesAndValues[i + 1];
        }
        return args;
    }

    /// <summary>The option as a float (from any number), or null when absent.</summary>
    [SuppressMessage("Naming", "CA1720", Justification = "Named after what it reads, beside Get and Value.")]
    public float? Float(string name) =>
        TryGetValue(name, out var v) && v is not null ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : null;

    /// <summary>The option as <typeparamref name="T"/>, or null when absent.</summary>
    public T? Get<T>(string name) where T : class => TryGetValue(name, out var v) ? v as T : null;

    /// <summary>The option as a value of type <typeparamref name="T"/>, or null when absent or of another type.</summary>
    public T? Value<T>(string name) where T : struct => TryGetValue(name, out var v) && v is T t ? t : null;
}
