using System.Collections;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Mart;

/// <summary>
/// The mart interior's screen of the bottom bar: the gold, the stock and its gauge, the two selling bonuses and
/// the switch between selling and decorating. Opening it shows the mart camera; the counters sell whether it is
/// open or not. It also pays the offline sale 5 s after start-up.
/// </summary>
public partial class MartInsideUIControl : BottomOwnerScreen
{
    private const string checkAndGetNotAccessSellingName = nameof(checkAndGetNotAccessSelling);
    private const float notAccessSellingDelay = 5f;
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>The one instance of the scene.</summary>
    public static MartInsideUIControl? current;

    /// <summary>Shown, respectively hidden, while the interior is on screen (the reverse when closed).</summary>
    public GameObject[] ShowNeedTrueObject = [], ShowNeedHideObject = [];
    /// <summary>Shown in selling mode, respectively in edit mode.</summary>
    public GameObject[] MartSellUIObjects = [], MartDecoUIObjects = [];
    /// <summary>The gold, with the scale tween played at each change.</summary>
    public GKLabel? GoldLabel;
    public UIPlayTween? GoldValueTween;
    /// <summary>The stock total and the storage gauge.</summary>
    public GKLabel? itemTotalCountLabel;
    public UIProgressBar? totlaItemGage;
    /// <summary>The buy-count bonus and the price bonus.</summary>
    public GKLabel? sellingIncreaseLabel, priceUpLabel;
    /// <summary>The mode switch: the two mode marks and the switch face.</summary>
    public UISprite? SellMode, EditMode, switchBtnImage;
    /// <summary>Slides the switch.</summary>
    public UITweener? switchTween;
    /// <summary>The switch face in edit and in selling mode.</summary>
    public string editIconSprite = "", sellIconSprite = "";
    /// <summary>Shown while the interior is on screen.</summary>
    public GameObject? MaskObject;
    /// <summary>The mask over the top area while a clerk screen is open.</summary>
    public GameObject? TopMaskObject;
    /// <summary>The hiring panel.</summary>
    public GetNewClerkControl? getNewClerk;
    /// <summary>The hire button.</summary>
    public GameObject? GetNewClerkBtnObject;
    /// <summary>The offline sale.</summary>
    public CounterNotAccessSellingControl? notAccessSelling;
    /// <summary>The rolling tips ticker.</summary>
    public TipControl? tipControl;
    /// <summary>The screen follows the wallet and the stock.</summary>
    public bool eventAdded;
    /// <summary>The interior is on screen.</summary>
    public bool NowShow;
    /// <summary>Builds the bonus labels.</summary>
    public readonly GKStringBuilder sb = new();

    private bool _nowEditMode;
    private bool clerkNumFollowed;
    private string? sellStr, priceStr;

    static MartInsideUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(checkAndGetNotAccessSellingName, checkAndGetNotAccessSelling);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The mart camera draws the room over the field, so it is off until the interior opens.
        if (!NowShow) CamControl.current?.MartCam?.GameObject.SetActive(false);
        StartRoutine(waitNotAccessSelling());
    }

    private IEnumerator waitNotAccessSelling()
    {
        while (!MainController.allProcessPrepared) yield return null;
        Invoke(checkAndGetNotAccessSellingName, notAccessSellingDelay);
    }

    /// <summary>Pays the offline sale of the time away, capped at three days, when it passes the minimum.</summary>
    public void checkAndGetNotAccessSelling()
    {
        int d = MainController.current?.notAceessDuration ?? -1;
        if (d > FormulaData.notAccessSellTimeMaxDuration) d = FormulaData.notAccessSellTimeMaxDuration;
        if (d > FormulaData.notAccessSellTimeMinDuration) notAccessSelling?.CheckAndSellItems(d, MartInsdeData.CurrentClerkNum);
    }

    /// <summary>Edit (decorating) mode; writing it switches the interior's mode.</summary>
    public bool nowEditMode
    {
        get => _nowEditMode;
        set
        {
            _nowEditMode = value;
            CamControl? cams = CamControl.current;
            if (cams?.martTouchCam != null) cams.SetMartTouchCam(value);
            MartInsideControl.current?.TouchArea?.GameObject.SetActive(!value);
            AudioSourcePool.AudioPlay(SfxEffect.btn);
            foreach (GameObject o in MartSellUIObjects) o.SetActive(!value);
            foreach (GameObject o in MartDecoUIObjects) o.SetActive(value);
            if (value)
            {
                SetSwitch(editIconSprite, grey, Color.White);
                Toast(TextUnit.defaults.editMode);
                DecoCategoryControl.current?.Show();
            }
            else
            {
                if (DungeonRandomEnter.current?.nowShow == true) DungeonRandomEnter.current.hide();
                SetSwitch(sellIconSprite, Color.White, grey);
                DecoUIControl.current?.EditModeOff();
                priceValueChange();
                Toast(TextUnit.defaults.sellMode);
            }
            DecoUIControl.current?.DecoObjectColliderEnable(value);
            MartInsideControl.current?.SetEditMode(value);
        }
    }

    /// <summary>Opens the interior (the bottom bar's clerk button); nothing when already shown.</summary>
    public void ShowBtnClicked()
    {
        if (NowShow) return;
        tipControl?.RollingTip();
        if (DungeonBattleControl.current?.nowDungeonOpen == true) DungeonBattleControl.current.DungeonUIObject?.SetActive(false);
        // A lesson that opens the interior holds the screen under its shade, where the pages could not be turned:
        // they wait for the first visit after it.
        else if (!TutorialData.skinTutorialEnd && TutorialControl.current?.nowToturialFire != true)
        {
            if (!TutorialData.martInsdie)
            {
                ShopSkinExplain.current?.ShowAll();
                TutorialData.martInsdie = true;
            }
            else ShopSkinExplain.current?.ShowSkin();
        }
        MaskObject?.SetActive(true);
        CamControl.current?.ShowMartCam(true);
        nowEditMode = false;
        if (switchTween != null && !switchTween.IsForward) switchTween.Toggle();
        AudioSourcePool.PlayBGM(music.mart);
        foreach (GameObject o in ShowNeedTrueObject) o.SetActive(true);
        foreach (GameObject o in ShowNeedHideObject) o.SetActive(false);
        NowShow = true;
        OpenScreen();
        addEvent();
        CheckAvaliableNewClerk();
    }

    /// <summary>Closes the interior; edit mode ends first.</summary>
    public void CloseBtnClicked()
    {
        if (_nowEditMode) nowEditMode = false;
        NowShow = false;
        MaskObject?.SetActive(false);
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (dungeon?.nowDungeonOpen == true)
        {
            AudioSourcePool.PlayBGM(music.battle);
            dungeon.DungeonUIObject?.SetActive(true);
        }
        else AudioSourcePool.PlayBGM(music.field);
        MartInsideControl.current?.TouchArea?.onRelease.Raise();
        CamControl.current?.ShowMartCam(false);
        removeEvent();
        foreach (GameObject o in ShowNeedTrueObject) o.SetActive(false);
        foreach (GameObject o in ShowNeedHideObject) o.SetActive(true);
        CloseScreen();
        tipControl?.RollingEnd();
    }

    /// <summary>The mode switch button.</summary>
    public void EditModeSwitchClicked()
    {
        nowEditMode = !_nowEditMode;
        switchTween?.Toggle();
        AudioSourcePool.AudioPlay(SfxEffect.btn);
    }

    /// <summary>The hire button: the hiring panel for the next normal clerk.</summary>
    public void GetNewClerkBtn() => getNewClerk?.Show(MartInsdeData.CurrentClerkNum + 1);

    /// <summary>The tutorial button: the skin explanation pages, whether or not the player has been through them.</summary>
    public void ShowTutorialBtn() => ShopSkinExplain.current?.ShowSkin();

    /// <summary>Shows the hire button while the next normal clerk is within the mart's highest level.</summary>
    public void CheckAvaliableNewClerk()
    {
        if (GetNewClerkBtnObject == null || MartInsdeData.ClerkDatas.Count == 0) return;
        clerkEachData next = MartInsdeData.getClerkEachData(MartInsdeData.CurrentClerkNum + 1);
        GetNewClerkBtnObject.SetActive(next.avaliableMartLv <= MartData.martMaxLv);
    }

    /// <summary>Refreshes the price bonus label and has the catalogue price the goods again.</summary>
    public void priceValueChange()
    {
        int n = MartInsdeData.priceUp + (AntiqueControl.current?.getEffectValue(antique.increase_gold) ?? 0)
            + BossSkillData.itemPriceUpValue + DecoSettingData.decoPriceUp;
        priceStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.priceUp);
        if (priceUpLabel != null) priceUpLabel.text = BonusText(priceStr, n);
        ItemStaticData.current?.MakeNewActualPrice();
    }

    /// <summary>Refreshes the buy-count bonus label, then the price bonus.</summary>
    public void clerkNumChangeEvent(int clerkCount)
    {
        int m = CounterHeroBuyer.BuyCountBonus();
        sellStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.sellingCount);
        if (sellingIncreaseLabel != null) sellingIncreaseLabel.text = BonusText(sellStr, m);
        priceValueChange();
    }

    /// <summary>Shows the gold and replays its tween.</summary>
    public void setGoldAmount(long gold)
    {
        GoldLabel?.SetLongNumber(gold);
        if (GoldValueTween == null) return;
        GoldValueTween.RestartOnPlay = true;
        GoldValueTween.Play(true);
    }

    /// <summary>Shows the stock total and the gauge.</summary>
    public void SetItemTotalCount(int total, float fill)
    {
        itemTotalCountLabel?.SetLongNumber(total);
        if (totlaItemGage != null) totlaItemGage.Value = fill;
    }

    private void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        setGoldAmount(CurrencyData.gold);
        CurrencyData.GoldValueChangeEvent += setGoldAmount;
        int total = ItemData.TotalItemCount;
        SetItemTotalCount(total, Math.Min(1f, (float)total / ItemData.StorageSize));
        ItemData.totalItemCountChangeEvent += SetItemTotalCount;
        clerkNumChangeEvent(MartInsdeData.CurrentClerkNum);
        // The clerk count stays followed from the first opening on, so the bonuses and prices follow every hire.
        if (clerkNumFollowed) return;
        clerkNumFollowed = true;
        MartInsdeData.ClerkNumChangeEvent += clerkNumChangeEvent;
    }

    private void removeEvent()
    {
        if (!eventAdded) return;
        eventAdded = false;
        CurrencyData.GoldValueChangeEvent -= setGoldAmount;
        ItemData.totalItemCountChangeEvent -= SetItemTotalCount;
    }

    private string BonusText(string caption, int percent) =>
        sb.apend(caption, " : [ffee00]", percent.ToString(System.Globalization.CultureInfo.InvariantCulture), "%[ffffff]");

    private void SetSwitch(string face, Color sell, Color edit)
    {
        if (switchBtnImage != null) switchBtnImage.SpriteName = face;
        if (SellMode != null) SellMode.Color = sell;
        if (EditMode != null) EditMode.Color = edit;
    }

    private static void Toast(TextUnit.defaults key) => UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, key));
}
