using RizurMart.Core;

namespace RizurMart.Presentation;

/// <summary>One waiting message-box request.</summary>
public sealed class PopUpItem
{
    public TextUnit? title;
    public string? title_str;
    public TextUnit? context;
    public string? context_str;
    public TextUnit? yesBtnText;
    public TextUnit? noBtnText;
    /// <summary>Present on a one-button request.</summary>
    public TextUnit? okBtnText;
    public Action? yesBtnAction;
    public Action? noBtnAction;
    public Action? okBtnAction;
    /// <summary>First cost amount, 0 for none.</summary>
    public long currency1Amount;
    public PopUp.currencyType currencyType1;
    /// <summary>Second cost amount, 0 for none.</summary>
    public long currency2Amount;
    public PopUp.currencyType currencyType2;
    /// <summary>Show the go-to-store button.</summary>
    public bool notEnoughFairystone;
}
