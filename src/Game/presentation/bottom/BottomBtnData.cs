using RizurMart.Core;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>One priced button of the building action panel.</summary>
public sealed class BottomBtnData
{
    /// <summary>The price, 0 for none.</summary>
    public long currencyAmount;
    public CurrencyData.CurrencyType currencyType;
    public TextUnit? titleText;
    /// <summary>The title's colour; an alpha of 0 means the normal colour.</summary>
    public Color titleColor;
    /// <summary>The button's picture (a sprite name of the UI sheet).</summary>
    public string? img;
    public Action? action;
}
