using System.Text.Json.Serialization;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>One sprite of an atlas file: its rectangle in the sheet, pivot and optional slice borders.</summary>
public sealed class AtlasEntry
{
    /// <summary>Left edge in the sheet, pixels.</summary>
    [JsonPropertyName("x")]
    public int X { get; set; }

    /// <summary>Top edge in the sheet, pixels.</summary>
    [JsonPropertyName("y")]
    public int Y { get; set; }

    /// <summary>Width, pixels.</summary>
    [JsonPropertyName("w")]
    public int W { get; set; }

    /// <summary>Height, pixels.</summary>
    [JsonPropertyName("h")]
    public int H { get; set; }

    /// <summary>Pivot from the left, 0..1.</summary>
    [JsonPropertyName("pivotX")]
    public float PivotX { get; set; } = 0.5f;

    /// <summary>Pivot from the bottom, 0..1.</summary>
    [JsonPropertyName("pivotY")]
    public float PivotY { get; set; } = 0.5f;

    /// <summary>Slice borders left, top, right, bottom in pixels, or null.</summary>
    [JsonPropertyName("border")]
    public int[]? Border { get; set; }
}
