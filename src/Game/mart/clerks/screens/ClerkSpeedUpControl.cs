using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The clerk speed-up panel: a 30-minute speed-up for a watched advert, the time left of a running one (also
/// on the indicator in the mart), and the shared clerk level with its seconds per sale. The speed-up is only
/// recorded and announced; selling reads neither. The 60-minute and 3-hour offers and the level confirmation
/// buy nothing.
/// </summary>
public class ClerkSpeedUpControl : Component
{
    /// <summary>The handler of <see cref="doubleSpeedEvent"/>: true while the panel follows a running speed-up.</summary>
    public delegate void ClerkSpeedDelegate(bool nowDoubleSpeed);

    /// <summary>Raised whenever <see cref="nowDoubleSpeed"/> is set, with the new value.</summary>
    public static event ClerkSpeedDelegate? doubleSpeedEvent;

    static ClerkSpeedUpControl() => StaticResets.Register(static () => doubleSpeedEvent = null);

    private bool _nowDoubleSpeed;

    /// <summary>Subscribed to the server clock.</summary>
    public bool eventAdded;

    /// <summary>The panel's view is shown.</summary>
    public bool viewShow;

    /// <summary>The 30-minute button may show an advert; set when the view opens with one ready, cleared by a grant.</summary>
    public bool canAd;

    /// <summary>The fairystones shown for the next clerk level.</summary>
    public int clerkLvUpAmount;

    /// <summary>The word after the time left, looked up once.</summary>
    public string leftStr = "";

    /// <summary>The title while a speed-up runs and the indicator's prefix; nothing sets it.</summary>
    public string leftTimeTitleStr = "";

    public GKLabel? SpeedUpTitle;
    public GKLabel? LeftTimeLabel;

    /// <summary>The indicator in the mart, shown while a shown view finds time left.</summary>
    public GameObject? LeftTimeObjectInMart;

    public GKLabel? LeftTimeLabelInMart;
    public GKLabel? clerkLvUpTitle;
    public GKLabel? clerkLvUpExplain;
    public GKLabel? clerkLvUpAmountLabel;
    public GameObject? clerkLvUpBtnObject;

    // The offers' own labels and buttons, and the running effect: scene pieces no operation changes.
    public GKLabel? speedUp30minLabel, speedUp30minBtnLabel, speedUp60minLabel, speedUp60minBtnLabel, speedUp3hourLabel, speedUp3hourBtnLabel;
    public GameObject? nowDoubleSpeedEffect, btn1, btn2, btn3;

    private const int speedUpAdSec = 1800;

    private MainController.TimeStampDelegate? _tick;
    private Action? _adWatched, _lvUpConfirmed;

    protected override void OnCreate()
    {
        base.OnCreate();
        _tick = setTimeGoOnEvent;
        _adWatched = SpeedUpAdWatched;
        _lvUpConfirmed = ViewUpdate;
        leftStr = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.leftTime);
    }

    protected override void OnDestroyed()
    {
        if (eventAdded) MainController.timeCountEvent -= _tick;
        eventAdded = false;
        base.OnDestroyed();
    }

    /// <summary>
    /// The panel follows a running speed-up. True subscribes to the server clock (once), false unsubscribes;
    /// either way the value is announced.
    /// </summary>
    public bool nowDoubleSpeed
    {
        get => _nowDoubleSpeed;
        set
        {
            _nowDoubleSpeed = value;
            if (value)
            {
                if (!eventAdded)
                {
                    MainController.timeCountEvent += _tick;
                    eventAdded = true;
                }
            }
            else if (eventAdded)
            {
                MainController.timeCountEvent -= _tick;
                eventAdded = false;
            }
            doubleSpeedEvent?.Invoke(value);
        }
    }

    /// <summary>Follows the saved speed-up again when it still runs.</summary>
    public void checkDoubleSpeed() => nowDoubleSpeed = ClerkSpeedUpData.nowSpeedUp();

    /// <summary>The view opens: allows an advert when one is ready and no speed-up runs, and fills the view.</summary>
    public void ShowView()
    {
        viewShow = true;
        if (!nowDoubleSpeed && ClerkSpeedUpData.canUseAdTime() && ADControl.canAdShow) canAd = true;
        setTimeGoOnEvent(MainController.currentTimeStamp);
        if (SpeedUpTitle != null)
            SpeedUpTitle.text = nowDoubleSpeed ? leftTimeTitleStr : TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.clerkSpeedUp);
        ViewUpdate();
    }

    /// <summary>The view closes; the labels keep their last texts.</summary>
    public void HideView() => viewShow = false;

    /// <summary>Fills the clerk-level part: the seconds per sale, and the next level's price while one is left.</summary>
    public void ViewUpdate()
    {
        int lv = ClerkData.clerkLv;
        string speed = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.currentClerkSpeed, (float)FormulaData.MartSellTime(lv));
        if (clerkLvUpTitle != null) clerkLvUpTitle.text = string.Concat("Lv.", lv.ToString(System.Globalization.CultureInfo.InvariantCulture), " ", speed);
        bool more = lv < FormulaData.MartClerkMaxLv;
        clerkLvUpBtnObject?.SetActive(more);
        clerkLvUpAmountLabel?.GameObject.SetActive(more);
        if (!more) return;
        if (clerkLvUpExplain != null) clerkLvUpExplain.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.clerkSpeedReduce);
        clerkLvUpAmount = FormulaData.MartClerkUpgradeFairystone(lv);
        if (clerkLvUpAmountLabel != null) clerkLvUpAmountLabel.text = clerkLvUpAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One server second while subscribed: a shown view shows the time left (or clears it), and a speed-up with
    /// no time left stops being followed.
    /// </summary>
    public void setTimeGoOnEvent(long stamp)
    {
        long left = ClerkSpeedUpData.speedUpEndTime - stamp;
        if (viewShow)
        {
            if (left <= 0)
            {
                if (LeftTimeLabel != null) LeftTimeLabel.text = "";
                LeftTimeObjectInMart?.SetActive(false);
            }
            else
            {
                LeftTimeObjectInMart?.SetActive(true);
                string time = string.Concat(NumberFormat.secToStringLong(left), " ", leftStr);
                if (LeftTimeLabel != null) LeftTimeLabel.text = time;
                if (LeftTimeLabelInMart != null) LeftTimeLabelInMart.text = string.Concat(leftTimeTitleStr, " : ", time);
            }
        }
        if (left <= 0) nowDoubleSpeed = false;
    }

    /// <summary>The 30-minute button: shows an advert when allowed; a watched one starts the speed-up.</summary>
    public void speedUp30minBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        if (canAd) ADControl.ShowRewardedAd(_adWatched!);
    }

    /// <summary>The 60-minute button: does nothing.</summary>
    public void speedUp60minBtnClicked() { }

    /// <summary>The 3-hour button: does nothing.</summary>
    public void speedUp3hourBtnClicked() { }

    /// <summary>Does nothing.</summary>
    public void setSpeedUpEndTime(int fairystone, int sec) { }

    /// <summary>The clerk-level button: a toast when short of fairystones, otherwise a confirmation whose Yes only refills the view.</summary>
    public void ClerkLvUpBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        if (CurrencyData.fairystone < clerkLvUpAmount)
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.clerkSpeedUpPopup), TextUnit.Yes,
            _lvUpConfirmed, TextUnit.No, null, PopUp.currencyType.fairystone, clerkLvUpAmount);
    }

    // What a watched advert grants.
    internal void SpeedUpAdWatched()
    {
        ClerkSpeedUpData.SetSpeedUp(speedUpAdSec);
        ClerkSpeedUpData.setNextADTime();
        nowDoubleSpeed = true;
        canAd = false;
    }
}
