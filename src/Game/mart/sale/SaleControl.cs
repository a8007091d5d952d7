using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The sale button and the clock of the sale event. A sale runs for <see cref="FormulaData.saleTime"/> server
/// seconds from the press, then a cool-down of <see cref="FormulaData.saleCoolTime"/> follows before the button
/// comes back. While either runs the controller follows the server clock and shows the seconds left.
/// </summary>
public class SaleControl : Component
{
    /// <summary>The one controller of the scene.</summary>
    public static SaleControl? current;

    static SaleControl() => StaticResets.Register(() => current = null);

    /// <summary>The start button; the scene builds it visible.</summary>
    public GameObject? SaleStartBtn;

    /// <summary>The clock showing the seconds left of the sale or of the cool-down.</summary>
    public ClockControl? saleLeftTimeDNum;

    /// <summary>Set while <see cref="TimeCheckEvent"/> follows the server clock.</summary>
    public bool eventAdded;

    private MainController.TimeStampDelegate? _timeCheck;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _timeCheck = TimeCheckEvent;
    }

    protected override void OnDestroyed()
    {
        RemoveSaleStat();
        base.OnDestroyed();
    }

    /// <summary>The sale button: starts a sale when one may start, and nothing otherwise.</summary>
    public void SaleStartBtnClicked()
    {
        if (!SaleData.canSale) return;
        SaleData.saleEndTime = MainController.currentTimeStamp + FormulaData.saleTime;
        SaleStartBtn?.SetActive(false);
        AddSaleStat();
    }

    /// <summary>Starts following the clock, once; the mart interior calls it at its start while a sale or a cool-down runs.</summary>
    public void AddSaleStat()
    {
        if (eventAdded) return;
        SetSale();
        eventAdded = true;
        TimeCheckEvent(MainController.currentTimeStamp);
        // The first check may already find the cool-down over and stop following.
        if (eventAdded) MainController.timeCountEvent += _timeCheck;
    }

    /// <summary>Stops following the clock.</summary>
    public void RemoveSaleStat()
    {
        if (!eventAdded) return;
        MainController.timeCountEvent -= _timeCheck;
        eventAdded = false;
    }

    /// <summary>Ends the running sale with the next second; the cool-down counts from there.</summary>
    public void StopSale() => SaleData.saleEndTime = MainController.currentTimeStamp + 1;

    /// <summary>Does nothing.</summary>
    public void stopSale() { }

    /// <summary>Shows the start button exactly when a sale may start.</summary>
    public void SetSale() => SaleStartBtn?.SetActive(SaleData.canSale);

    /// <summary>One clock second (server seconds): shows the sale's or the cool-down's seconds left, and stops at the cool-down's end.</summary>
    public void TimeCheckEvent(long stamp)
    {
        long end = SaleData.saleEndTime;
        if (SaleData.nowSale)
        {
            saleLeftTimeDNum?.SetSec((int)(end - stamp));
            return;
        }
        if (!SaleData.canSale)
        {
            saleLeftTimeDNum?.SetSec((int)(end + FormulaData.saleCoolTime - stamp));
        }
        else
        {
            saleLeftTimeDNum?.SetSec(FormulaData.saleTime);
            RemoveSaleStat();
        }
        SetSale();
    }
}
