using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>The store of the bottom bar: the fairystone balance over the list of what the store sells.</summary>
public partial class ShopControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static ShopControl? current;

    static ShopControl() => StaticResets.Register(() => current = null);

    /// <summary>The balance, in the dotted number form.</summary>
    public GKLabel? FairystoneLabel;
    public StoreItemControl? storeItemControl;
    /// <summary>The balance follows the wallet while the store is open.</summary>
    public bool eventAdded;

    private DataBase.DataIntDelegate? _setFairystoneCount;

    /// <summary>The panel: the screen's view.</summary>
    public GameObject? BackgroundObject => view;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _setFairystoneCount = setFairystoneCount;
    }

    /// <summary>Opens the store (the bottom bar's button) with its balance and list.</summary>
    public void Show()
    {
        OpenScreen();
        if (!eventAdded)
        {
            eventAdded = true;
            CurrencyData.FairyStoneValueChangeEvent += _setFairystoneCount;
        }
        setFairystoneCount(CurrencyData.fairystone);
        storeItemControl?.SetCell();
    }

    /// <summary>Closes the store.</summary>
    public void HideUI() => Hide();

    /// <summary>Closes the store and lets go of the wallet.</summary>
    public void Hide()
    {
        if (eventAdded)
        {
            eventAdded = false;
            CurrencyData.FairyStoneValueChangeEvent -= _setFairystoneCount;
        }
        CloseScreen();
    }

    /// <summary>Shows a fairystone balance.</summary>
    public void setFairystoneCount(int count)
    {
        if (FairystoneLabel != null) FairystoneLabel.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
    }
}
