namespace RizurMart.Engine.UI;

/// <summary>Which way a grid fills a line before starting the next.</summary>
public enum UIGridArrangement
{
    /// <summary>Left to right, lines downwards.</summary>
    Horizontal,

    /// <summary>Top to bottom, lines to the right.</summary>
    Vertical,
}
