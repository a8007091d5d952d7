using System.Text;

namespace RizurMart.Core;

/// <summary>
/// Joins small texts (save keys, labels, number texts) with one builder per owner. Every join starts from a
/// released buffer, so the builder's memory stays at the size of its last result.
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

    /// <summary>Length 0 and capacity released.</summary>
    public void Clear()
    {
        sb.Clear();
        sb.Capacity = 0;
    }
}
