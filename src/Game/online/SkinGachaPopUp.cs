using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The skin gacha's confirmation and its draws. Confirming asks the server's consent first and pays only on
/// it; each draw picks a decoration by its weight over the whole catalogue and adds a piece, or, for one
/// owned up to its maximum, pays a fifth of its ticket price in skin tickets. The back key stays off from
/// the confirm until the results are listed, or until the answer shows that nothing will be drawn.
/// </summary>
public class SkinGachaPopUp : UIPanelBack
{
    /// <summary>The name the draw routine is started by.</summary>
    public const string gachaRoutine = "gachaStartCourutine";

    /// <summary>The one instance of the scene.</summary>
    public static SkinGachaPopUp? current;

    static SkinGachaPopUp() => StaticResets.Register(() => current = null);

    public GKLabel? SkinGachaCountLabel;
    public GKLabel? AmountLabel;
    public UI2DSprite? CurrencySprite;
    /// <summary>The reveal the summon tab shares.</summary>
    public PetUIEffect? petUIEffect;
    /// <summary>The last draw's results in draw order.</summary>
    public readonly List<SkinGachaObject> skinGachaList = new(SkinGachaControl.MaxGachaCount);
    /// <summary>Paid with skin coins.</summary>
    public bool useCoin;
    /// <summary>Draws of this confirmation, 1 to 12.</summary>
    public int gachaCount;
    /// <summary>Confirmed, and the server has not answered yet.</summary>
    public bool checkBtnTouched;
    /// <summary>The draw table: one weight per decoration, in catalogue order; built at the first draw.</summary>
    public readonly List<ChanceItem> decoChanceItem = new();
    public bool decoChanceItemMade;

    private Action? _hide, _agreed, _answered;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _hide = Hide;
        _agreed = Agreed;
        _answered = Answered;
        RegisterRoutine(gachaRoutine, gachaStartCourutine);
    }

    /// <summary>The price of a confirmation: 1,000 fairystones for twelve draws, 100 for each other, one coin a draw.</summary>
    public static int Price(bool useCoin, int gachaCount) =>
        useCoin ? gachaCount
        : gachaCount == SkinGachaControl.MaxGachaCount ? FormulaData.SkinGacha12FariystoneAmount
        : gachaCount * FormulaData.SkinGachaFairystoneAmount;

    /// <summary>Skin tickets for a draw that cannot add a piece: a fifth of the ticket price, rounded down.</summary>
    public static int TicketsFor(int ticketVal) => (int)(float)(ticketVal * FormulaData.ticketValueOnGetRate);

    /// <summary>Opens the confirmation above the summon tab.</summary>
    public void Show(int count, bool paidWithCoins)
    {
        ShowUIDrillDown(_hide);
        useCoin = paidWithCoins;
        gachaCount = count;
        CurrencySprite?.SetSprite(useCoin ? ItemSymbolImages.current?.skinCoin : ItemSymbolImages.current?.fairyStone);
        if (SkinGachaCountLabel != null)
            SkinGachaCountLabel.textUnit = !useCoin && count == SkinGachaControl.MaxGachaCount
                ? TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.gachaSkinCount12)
                : TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.gachaSkinCount, count.ToString(CultureInfo.InvariantCulture));
        AmountLabel?.text = Price(useCoin, count).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The back action: nothing beyond the panel's own closing.</summary>
    public void Hide() { }

    /// <summary>The confirm button: once per server answer.</summary>
    public void GachaBtnClicked()
    {
        if (checkBtnTouched) return;
        checkBtnTouched = true;
        UIPanelControl.NowBackBtnRestrict = true;
        SaveData.Save();
        HideUI();
        CheckLoginKey.check(_agreed, _answered, LogString.SkinGet(useCoin, gachaCount), true);
    }

    // Every answer comes here first. Until the consent below starts a draw nothing holds the player, so the
    // back key works again; a draw that starts takes it again until its results are listed.
    private void Answered()
    {
        checkBtnTouched = false;
        UIPanelControl.NowBackBtnRestrict = false;
    }

    private void Agreed()
    {
        bool paid = useCoin
            ? SkinData.checkSkinCoin(gachaCount) && SkinData.UseSkinCoin(gachaCount)
            : CurrencyData.checkFairystone(Price(false, gachaCount)) && CurrencyData.reduceFairystone(Price(false, gachaCount));
        if (!paid) return;
        UIPanelControl.NowBackBtnRestrict = true;
        StartRoutine(gachaRoutine);
    }

    /// <summary>Drops the reveals still waiting; the draw itself does not call it.</summary>
    public void showEffect() => petUIEffect?.ResetSkinEffect();

    private IEnumerator gachaStartCourutine()
    {
        skinGachaList.Clear();
        petUIEffect?.SkinSkipBtn?.SetActive(false);
        PetGachaControl.current?.SkipBtnObject?.SetActive(false);
        MakeChanceItems();
        for (int i = 0; i < gachaCount; i++)
        {
            if (Draw() is { } result)
            {
                skinGachaList.Add(result);
                petUIEffect?.AddSkinEffect(result);
            }
            yield return Wait.EndOfFrame;
        }
        BackupRestoreControl.backupData(static () =>
        {
            current?.petUIEffect?.SkinSkipBtn?.SetActive(true);
            PetGachaControl.current?.SkipBtnObject?.SetActive(false);
        });
    }

    private void MakeChanceItems()
    {
        if (decoChanceItemMade || DecoDataControl.current is not { decoDatasInit: true } catalogue) return;
        foreach (DecoObjectData deco in catalogue.decoDatas) decoChanceItem.Add(new ChanceItem(deco.decoKey.ToString(), deco.rate));
        decoChanceItemMade = true;
    }

    /// <summary>One draw: a decoration by weight, a piece added or tickets paid, and its result.</summary>
    public SkinGachaObject? Draw()
    {
        if (decoChanceItem.Count == 0) return null;
        var key = EnumParser.ParseEnum<DecoKey>(ChanceCalculate.Chance(decoChanceItem));
        if (DecoDataControl.current?.GetDecoData(key) is not { } deco) return null;
        if (deco.ownCount == 0) deco.isNew = true;
        int tickets = 0;
        if (deco.ownCount < deco.maxCount) deco.ownCount++;
        else
        {
            tickets = TicketsFor(deco.ticketVal);
            SkinData.AddSkinTicket(tickets);
        }
        return new SkinGachaObject
        {
            image = deco._resrs.sprite, isNew = deco.isNew, addedTicket = tickets, isHigh = false,
            maxCount = deco.maxCount, ownCount = deco.ownCount,
        };
    }
}
