using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// The game's one message box: a title, a message, one OK button or YES and NO, up to two cost rows and an
/// optional go-to-store button. Requests made while it is open wait in a queue, oldest first.
/// </summary>
/// <remarks>
/// The back key on the box means NO, or OK on a one-button box. A request made while another panel's back-key
/// close animates waits too, and is shown when that close has finished, so the full-screen blocker is only
/// ever on under a shown box.
/// </remarks>
public class PopUp : UIPanelBack
{
    /// <summary>The currencies of the cost rows; the value indexes <see cref="currencyImages"/>.</summary>
    public enum currencyType
    {
        gold = 0,
        herosoul = 1,
        fairystone = 2,
        expmarble = 3,
    }

    /// <summary>Listener of the box's opening and closing.</summary>
    public delegate void PopUpDelegate();

    /// <summary>Amounts up to this are shown in the long form, larger ones in the dotted form.</summary>
    public const long LongFormLimit = 100000;

    /// <summary>The one message box of the scene.</summary>
    public static PopUp? current;

    /// <summary>When set, every later request disables the back key while it is shown.</summary>
    public static bool restrictBackBtn;

    static PopUp() => StaticResets.Register(() =>
    {
        current = null;
        restrictBackBtn = false;
    });

    /// <summary>The box; whether it is active decides whether a not-enough request shows at once.</summary>
    public Transform? PopUpTransform;
    public GKLabel? TitleLabel, ContextLabel;
    /// <summary>The title's plate and label, shown only for a box that has a title.</summary>
    public GameObject? TitleBar;
    public GKLabel? YesBtnLabel, NoBtnLabel, OKBtnLabel;
    public GameObject? YesBtn, NoBtn, OKBtn;
    /// <summary>Cost-row sprite names in <see cref="currencyType"/> order.</summary>
    public string[] currencyImages = [];
    public GameObject? CurrencyItem1, CurrencyItem2;
    public UISprite? currencyImg1, currencyImg2;
    public GKLabel? currencyLabel1, currencyLabel2;
    public GameObject? GoShopBtn;
    /// <summary>A full-screen input blocker, on while the box is open.</summary>
    public GameObject? RestrictArea;

    public event PopUpDelegate? popUpShowEvent;
    public event PopUpDelegate? popUpHideEvent;

    /// <summary>Waiting requests, oldest first.</summary>
    public Queue<PopUpItem> popupItemQueue = new();
    public Action? OkAction, YesAction, NoAction;
    /// <summary>The request on show was answered by one of its buttons.</summary>
    public bool _isBtnClicked;

    private Action? _hide;
    private Action? _restrictAreaOff;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        popupItemQueue = new Queue<PopUpItem>();
        _hide = hide;
        _restrictAreaOff = hidePopUpComplete;
    }

    /// <summary>A box with one OK button.</summary>
    public static void Show(TextUnit? title, TextUnit? context, TextUnit? OK, Action? callback) =>
        current?.Request(new PopUpItem { title = title, context = context, okBtnText = OK, okBtnAction = callback });

    /// <summary>A box with YES and NO.</summary>
    public static void Show(TextUnit? title, TextUnit? context, TextUnit? YES, Action? yesCallback, TextUnit? NO, Action? noCallback) =>
        current?.Request(new PopUpItem
        {
            title = title, context = context, yesBtnText = YES, yesBtnAction = yesCallback, noBtnText = NO, noBtnAction = noCallback,
        });

    /// <summary>A YES/NO box with one cost row.</summary>
    public static void ShowCurrency(TextUnit? title, TextUnit? context, TextUnit? YES, Action? yesCallback, TextUnit? NO,
        Action? noCallback, currencyType cType1, long amount1) =>
        ShowCurrency(title, context, YES, yesCallback, NO, noCallback, cType1, amount1, currencyType.gold, 0);

    /// <summary>A YES/NO box with two cost rows.</summary>
    public static void ShowCurrency(TextUnit? title, TextUnit? context, TextUnit? YES, Action? yesCallback, TextUnit? NO,
        Action? noCallback, currencyType cType1, long amount1, currencyType cType2, long amount2) =>
        current?.Request(new PopUpItem
        {
            title = title, context = context, yesBtnText = YES, yesBtnAction = yesCallback, noBtnText = NO, noBtnAction = noCallback,
            currencyType1 = cType1, currency1Amount = amount1, currencyType2 = cType2, currency2Amount = amount2,
        });

    /// <summary>A YES/NO box with one cost row, its title and message as plain texts.</summary>
    public static void ShowCurrency(string? title, string? context, TextUnit? YES, Action? yesCallback, TextUnit? NO,
        Action? noCallback, currencyType cType1, long amount1) =>
        current?.Request(new PopUpItem
        {
            title_str = title ?? "", context_str = context ?? "", yesBtnText = YES, yesBtnAction = yesCallback, noBtnText = NO,
            noBtnAction = noCallback, currencyType1 = cType1, currency1Amount = amount1,
        });

    /// <summary>Not enough fairystones, with the go-to-store button.</summary>
    public static void NotEnoughFairyStone(Action? callback) => current?.NotEnough(TextUnit.defaults.notEnoughFairy, callback);

    /// <summary>Not enough EXP marbles, with the go-to-store button.</summary>
    public static void NotEnoughExpMarble(Action? callback) => current?.NotEnough(TextUnit.defaults.notEnoughExpMarble, callback);

    /// <summary>The server failed; the error text fills the message's placeholder.</summary>
    public static void ServerError(string errorMessage) =>
        Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.severErrorMessage, errorMessage), TextUnit.OK, null);

    /// <summary>The account is banned.</summary>
    public static void AbnomalPlayer() =>
        Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.banRestrict), TextUnit.OK, null);

    /// <summary>Shows a message of the string file "defaults" with one OK button (the core's records use it).</summary>
    public static void ShowDefaultsMessage(string key, string? parameter)
    {
        var message = parameter == null
            ? TextUnit.GetTextUnit(StringFileName.defaults, key)
            : TextUnit.GetTextUnit(StringFileName.defaults, key, parameter);
        Show(null, message, TextUnit.OK, null);
    }

    /// <summary>Shows the oldest waiting request when the box is closed and nothing holds it back.</summary>
    public void ShowWaitingRequest()
    {
        if (NowThisPanelShow || UIPanelControl.NowBackBtnAction || popupItemQueue.Count == 0) return;
        ShowItem(popupItemQueue.Dequeue());
    }

    public void OKBtnClicked() => Answer(OkAction);

    public void YESBtnClicked() => Answer(YesAction);

    public void NOBtnClicked() => Answer(NoAction);

    /// <summary>Closes the box, or shows the next waiting request in it at once.</summary>
    public void GoToShopBtnClicked() => hide();

    /// <summary>Forgets the three button actions.</summary>
    public void BackActionClear() => OkAction = YesAction = NoAction = null;

    /// <summary>Does nothing; a button that must answer nothing can be bound to it.</summary>
    public void blank()
    {
    }

    /// <summary>Runs at every hide of the box: an unanswered box runs its NO, or its OK on a one-button box.</summary>
    public void BackAction()
    {
        if (!_isBtnClicked)
        {
            NoAction?.Invoke();
            OkAction?.Invoke();
        }
        _isBtnClicked = false;
        ClearActions();
        playTween?.Finished.Add(_hide!, oneShot: true);
    }

    /// <summary>The end of a close: the next waiting request, or the blocker off.</summary>
    public void hide()
    {
        popUpHideEvent?.Invoke();
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (popupItemQueue.Count == 0 || UIPanelControl.NowBackBtnAction)
        {
            // While a back-key close runs a new box could not open; the waiting request follows that close.
            WhenClosed(_restrictAreaOff!);
            HideUI();
            return;
        }
        ShowItem(popupItemQueue.Dequeue());
    }

    /// <summary>The end of the last close: the full-screen blocker off.</summary>
    public void hidePopUpComplete() => RestrictArea?.SetActive(false);

    /// <summary>Fills a one-button box and opens it; <paramref name="goShop"/> shows the go-to-store button.</summary>
    public void show(TextUnit? title, TextUnit? context, TextUnit? OK, Action? callback, bool goShop)
    {
        SetTexts(title, context);
        SetButton(OKBtn, OKBtnLabel, OK);
        OkAction = callback;
        SetButton(YesBtn, YesBtnLabel, null);
        SetButton(NoBtn, NoBtnLabel, null);
        YesAction = NoAction = null;
        SetCostRow(CurrencyItem1, currencyImg1, currencyLabel1, currencyType.gold, 0);
        SetCostRow(CurrencyItem2, currencyImg2, currencyLabel2, currencyType.gold, 0);
        GoShopBtn?.SetActive(goShop);
        show();
    }

    /// <summary>Fills a YES/NO box with its title and message as text references and opens it.</summary>
    public void show(TextUnit? title, TextUnit? context, TextUnit? YES, Action? yesCallback, TextUnit? NO, Action? noCallback,
        currencyType cType1, long amount1, currencyType cType2, long amount2)
    {
        SetTexts(title, context);
        showCurrencyActucal(YES, yesCallback, NO, noCallback, cType1, amount1, cType2, amount2);
    }

    /// <summary>Fills a YES/NO box with its title and message as plain texts and opens it.</summary>
    public void show(string? title, string? context, TextUnit? YES, Action? yesCallback, TextUnit? NO, Action? noCallback,
        currencyType cType1, long amount1, currencyType cType2, long amount2)
    {
        if (TitleLabel != null) TitleLabel.text = title ?? "";
        TitleBar?.SetActive(!string.IsNullOrEmpty(title));
        if (ContextLabel != null) ContextLabel.text = context ?? "";
        showCurrencyActucal(YES, yesCallback, NO, noCallback, cType1, amount1, cType2, amount2);
    }

    /// <summary>The buttons, cost rows and opening of a YES/NO box whose texts are set.</summary>
    public void showCurrencyActucal(TextUnit? YES, Action? yesCallback, TextUnit? NO, Action? noCallback,
        currencyType cType1, long amount1, currencyType cType2, long amount2)
    {
        SetButton(YesBtn, YesBtnLabel, YES);
        SetButton(NoBtn, NoBtnLabel, NO);
        YesAction = yesCallback;
        NoAction = noCallback;
        SetButton(OKBtn, OKBtnLabel, null);
        OkAction = null;
        SetCostRow(CurrencyItem1, currencyImg1, currencyLabel1, cType1, amount1);
        SetCostRow(CurrencyItem2, currencyImg2, currencyLabel2, cType2, amount2);
        GoShopBtn?.SetActive(false);
        show();
    }

    /// <summary>The text of a cost amount: the long form up to 100000, the dotted form above.</summary>
    public static string AmountText(long amount) =>
        NumberFormat.ToNumString(amount, amount <= LongFormLimit ? NumberFormat.Type.Long : NumberFormat.Type.Dot);

    private bool CanOpenNow => !NowThisPanelShow && !UIPanelControl.NowBackBtnAction;

    private void Request(PopUpItem item)
    {
        if (CanOpenNow) ShowItem(item);
        else popupItemQueue.Enqueue(item);
    }

    private void NotEnough(TextUnit.defaults message, Action? callback)
    {
        var item = new PopUpItem
        {
            context = TextUnit.GetTextUnit(StringFileName.defaults, message), okBtnText = TextUnit.OK, okBtnAction = callback,
            notEnoughFairystone = true,
        };
        bool boxActive = PopUpTransform != null && PopUpTransform.GameObject.ActiveInHierarchy;
        if (!boxActive && !UIPanelControl.NowBackBtnAction) ShowItem(item);
        else popupItemQueue.Enqueue(item);
    }

    private void ShowItem(PopUpItem item)
    {
        if (item.okBtnText != null)
            show(item.title, item.context, item.okBtnText, item.okBtnAction, item.notEnoughFairystone);
        else if (item.title_str != null || item.context_str != null)
            show(item.title_str, item.context_str, item.yesBtnText, item.yesBtnAction, item.noBtnText, item.noBtnAction,
                item.currencyType1, item.currency1Amount, item.currencyType2, item.currency2Amount);
        else
            show(item.title, item.context, item.yesBtnText, item.yesBtnAction, item.noBtnText, item.noBtnAction,
                item.currencyType1, item.currency1Amount, item.currencyType2, item.currency2Amount);
    }

    private void SetTexts(TextUnit? title, TextUnit? context)
    {
        if (TitleLabel != null) TitleLabel.textUnit = title;
        TitleBar?.SetActive(title != null);
        if (ContextLabel != null) ContextLabel.textUnit = context;
    }

    private static void SetButton(GameObject? button, GKLabel? label, TextUnit? text)
    {
        button?.SetActive(text != null);
        if (text != null && label != null) label.textUnit = text;
    }

    private void SetCostRow(GameObject? row, UISprite? image, GKLabel? label, currencyType type, long amount)
    {
        row?.SetActive(amount != 0);
        if (amount == 0) return;
        if (image != null && (int)type < currencyImages.Length) image.SpriteName = currencyImages[(int)type];
        if (label != null) label.text = AmountText(amount);
    }

    /// <summary>Opens the box as a stacked panel whose back action is <see cref="BackAction"/>.</summary>
    public void show()
    {
        popUpShowEvent?.Invoke();
        RestrictArea?.SetActive(true);
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (restrictBackBtn) ShowUIDrillDownRestrictBackBtn(BackAction);
        else ShowUIDrillDown(BackAction);
    }

    private void Answer(Action? action)
    {
        _isBtnClicked = true;
        action?.Invoke();
        ClearActions();
        HideUI();
    }

    private void ClearActions() => OkAction = YesAction = NoAction = null;
}
