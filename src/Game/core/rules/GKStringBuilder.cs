using System.Text;

namespace RizurMart.Core;

/// <summary>
/// Joins small texts (save keys, labels, number texts) with one builder per owner. Every join starts from an
/// empty buffer of at most <see cref="KeptCapacity"/> characters, so one long text does not stay in memory.
/// </summary>
public sealed class GKStringBuilder
{
    /// <summary>The working buffer.</summary>
    public readonly StringBuilder sb = new();

    /// <summary>Clears the buffer and answers the texts joined in order, without a separator.</summary>
    public string apend(params string[] texts)
    {
        Clear();
        foreach (string text in texts) sb.Append(text);
        return sb.ToString();
    }

    /// <summary>
    /// Clears the buffer and answers the values' text forms joined in order (a number's invariant decimal
    /// text, a member's name); every value must be present.
    /// </summary>
    public string apend(params object[] values)
    {
        Clear();
        foreach (object value in values)
        {
            ArgumentNullException.ThrowIfNull(value, nameof(values));
            sb.Append(value is IFormattable formattable
                ? formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture)
                : value.ToString());
        }
        return sb.ToString();
    }

    /// <summary>The buffer size kept between joins.</summary>
    public const int KeptCapacity = 64;

    /// <summary>Length 0 and capacity back to at most <see cref="KeptCapacity"/>.</summary>
    public void Clear()
    {
        // A capacity of 0 would leave an empty block behind on every join: the builder's chain of blocks, and
        // the time of each join, would grow for as long as the game runs.
        sb.Clear();
        if (sb.Capacity > KeptCapacity) sb.Capacity = KeptCapacity;
    }
}
