namespace RizurMart.Engine.UI;

/// <summary>The edge a filled sprite grows from.</summary>
public enum UIFillDirection
{
    /// <summary>Grows from the left edge to the right.</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge up.</summary>
    Vertical,
}
