using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The single-card draw that the relic tab sells: a kind drawn by its remaining levels is dealt face down; once
/// revealed, the select box accepts it (a level granted, with the reveal effect and a backup) or draws another
/// kind for fairystones, up to three times.
/// </summary>
public sealed class AntiqueGetNewControl : Component
{
    /// <summary>The most re-draws of one draw.</summary>
    public const int MaxReselect = 3;

    public AntiqueControl? antiqueControl;
    public AntiqueGetItem? getItem;
    /// <summary>Covers the screen behind the draw.</summary>
    public GameObject? mask;
    public AntiqueGetEffect? antiqueGetEffect;
    public GameObject? selectControlObject, reSelectBtnObject;
    public UITweener? selectControlTween;
    public GKLabel? reSelectAmountLabel, fairystoneLabel;

    /// <summary>The kinds with levels left, weighted by them, in kind order.</summary>
    public readonly List<ChanceItem> chanceItems = new();
    /// <summary>The kind on the card; and the one shown before a re-draw.</summary>
    public string antique_key = "", antique_key_temp = "";
    public int reselectCount, reselectAmount;

    private readonly List<ChanceItem> _others = new();

    /// <summary>Starts a paid draw: the candidates, the mask and the first card.</summary>
    public void GetAntiqueItemStart()
    {
        reselectCount = 0;
        chanceItems.Clear();
        foreach (antique kind in Enum.GetValues<antique>())
        {
            int remaining = FormulaData.AntiqueMaxLv(kind) - LvOf(kind);
            if (remaining > 0) chanceItems.Add(new ChanceItem(kind.ToString(), remaining));
        }
        mask?.SetActive(true);
        if (GetNewAntique())
        {
            // The draw is paid for: its kind is the pending relic from now on, so quitting before the reveal
            // still grants it at the next start.
            AntiqueBaseData.tempSavedAntique = antique_key;
            SaveData.SaveActucal();
        }
        else SaveData.Save();
    }

    /// <summary>Deals a card of a kind drawn from the candidates; false when there is none.</summary>
    public bool GetNewAntique()
    {
        if (chanceItems.Count == 0)
        {
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noMoreAntique), TextUnit.OK, null);
            mask?.SetActive(false);
            UIPanelControl.NowBackBtnRestrict = false;
            return false;
        }
        antique_key = ChanceCalculate.Chance(chanceItems);
        Deal();
        if (chanceItems.Count == 1) antiqueControl?.GetNewAntiqueBtn?.SetActive(false);
        return true;
    }

    private void Deal()
    {
        var kind = Enum.Parse<antique>(antique_key);
        getItem?.GameObject.SetActive(true);
        getItem?.SetAntiqueItem(0, kind, PictureOf(kind));
    }

    /// <summary>The select box after the reveal, with the re-draw price while a re-draw is offered.</summary>
    public void ShowSelectObject()
    {
        selectControlObject?.SetActive(true);
        AntiqueGetItem.PlayFromStart(selectControlTween);
        if (fairystoneLabel != null) fairystoneLabel.text = NumberFormat.ToNumString(CurrencyData.fairystone, NumberFormat.Type.Dot);
        bool offered = reselectCount < MaxReselect && chanceItems.Count > 1;
        reSelectBtnObject?.SetActive(offered);
        reselectAmount = FormulaData.AntiqueReselectCost(reselectCount);
        if (reSelectAmountLabel != null) reSelectAmountLabel.text = NumberFormat.ToNumString(reselectAmount, NumberFormat.Type.Dot);
    }

    /// <summary>Accepts the revealed relic.</summary>
    public void selectAntiqueBtnClicked()
    {
        selectControlObject?.SetActive(false);
        AntiqueAdd(Enum.Parse<antique>(AntiqueBaseData.tempSavedAntique));
        getItem?.GameObject.SetActive(false);
        mask?.SetActive(false);
        antiqueControl?.SetCells();
        reselectCount = 0;
    }

    /// <summary>Draws a kind other than the one shown, for fairystones.</summary>
    public void reselectAntiqueBtnClicked()
    {
        if (reselectCount >= MaxReselect || chanceItems.Count <= 1) return;
        if (CurrencyData.fairystone < reselectAmount)
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        if (!CurrencyData.reduceFairystone(reselectAmount)) return;
        selectControlObject?.SetActive(false);
        reselectCount++;
        antique_key_temp = antique_key;
        _others.Clear();
        foreach (var item in chanceItems)
            if (item.itemName != antique_key_temp) _others.Add(item);
        antique_key = ChanceCalculate.Chance(_others);
        Deal();
    }

    /// <summary>Grants one level of a relic: counted, announced, revealed and backed up.</summary>
    public void AntiqueAdd(antique kind)
    {
        AntiqueBaseData.tempSavedAntique = "";
        AntiqueBaseData.purchaseCount += 1;
        StatisticsData.antiqueCollectCount += 1;
        antiqueControl?.AntiqueAddProcess(kind);
        antiqueGetEffect?.ShowEffect(LvOf(kind), TextUnit.GetText(StringFileName.antiqueName, kind), PictureOf(kind));
        BackupRestoreControl.backupData(null);
    }

    private int LvOf(antique kind) => antiqueControl != null ? antiqueControl.datas[(int)kind].lv : 0;

    private Engine.Rendering.Sprite? PictureOf(antique kind) =>
        antiqueControl is { } c && (int)kind < c.AntiqueSprites.Length ? c.AntiqueSprites[(int)kind] : null;
}
