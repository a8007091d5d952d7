using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A row of the clerk selection's special list: an owned clerk with its put-to-work button, an unowned one with
/// its fairystone price, or the note of a clerk that only an event pack gives.
/// </summary>
public class SClerkCell : Component
{
    public clerkEachData _clerkData;
    public UI2DSprite? ClerkImage;
    public GKLabel? ExplainLabel;
    /// <summary>The note shown for a clerk that cannot be bought.</summary>
    public GKLabel? PackageLabel;
    /// <summary>The price in fairystones.</summary>
    public GKLabel? fairyAmountLabel;
    /// <summary>The put-to-work button of an owned clerk.</summary>
    public GameObject? ChangeClerkBtnObject;
    /// <summary>The buy area of an unowned clerk.</summary>
    public GameObject? HireObject;
    /// <summary>The buy button inside the buy area.</summary>
    public GameObject? HireBtnObject;

    /// <summary>Shows a special clerk in the row, as owned, for sale or event-only.</summary>
    public void SetData(clerkEachData record)
    {
        _clerkData = record;
        ClerkImage?.SetSprite(ClerkImagePool.current?.getSclerkImage(record.clerkNum));
        if (ExplainLabel != null) ExplainLabel.text = ClerkExplainString.getClerkExplainString(record);

        bool owned = checkHired(record.clerkNum);
        ChangeClerkBtnObject?.SetActive(owned);
        HireObject?.SetActive(!owned);
        if (owned) return;

        TextUnit.defaults? note = record.clerkNum switch
        {
            MartInsdeData.event4Only => TextUnit.defaults.event4Only,
            MartInsdeData.event5Only => TextUnit.defaults.event5Only,
            _ => null,
        };
        PackageLabel?.GameObject.SetActive(note != null);
        HireBtnObject?.SetActive(note == null);
        if (note is { } key)
        {
            if (PackageLabel != null) PackageLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, key);
        }
        else if (fairyAmountLabel != null)
            fairyAmountLabel.text = record.hireFairystone.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The buy button: asks, with the fairystone cost, whether to hire the clerk.</summary>
    public void HireBtnClicked() =>
        PopUp.ShowCurrency(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.deployNewClerk),
            TextUnit.Yes, Buy, TextUnit.No, null, PopUp.currencyType.fairystone, _clerkData.hireFairystone);

    // The answer Yes. A clerk owned meanwhile (a second box for the same row, a reward) costs nothing again.
    private void Buy()
    {
        if (checkHired(_clerkData.clerkNum)) return;
        if (!CurrencyData.reduceFairystone(_clerkData.hireFairystone))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        MartInsdeData.addSClerk(_clerkData);
        ClerkSelectControl.current?.setCell();
    }

    /// <summary>The put-to-work button of an owned clerk.</summary>
    public void ChangeClerkBtnClicked() => ClerkSelectControl.current?.SetClerk(_clerkData);

    /// <summary>True when the special clerk is owned.</summary>
    public static bool checkHired(int clerkNum) => MartInsdeData.OwnedSClerks.Exists(owned => owned.clerkNum == clerkNum);
}
