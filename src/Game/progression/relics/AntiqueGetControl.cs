using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The three-card relic draw: up to three different kinds dealt face down, shuffled and dealt again, then one
/// picked; the select box grants it or, for fairystones, takes it out of the offer so that another card can be
/// picked. It takes no price and makes no backup; no screen of the game opens it.
/// </summary>
public sealed class AntiqueGetControl : UIPanelBack
{
    public static AntiqueGetControl? current;

    static AntiqueGetControl() => StaticResets.Register(() => current = null);

    /// <summary>Seconds from the first deal to the shuffle, and from the shuffle to the pick.</summary>
    public const float ShuffleDelay = 6.5f, PickDelay = 3f;

    public AntiqueControl? antiqueControl;
    /// <summary>The first, second and third card.</summary>
    public AntiqueGetItem?[] getItems = [];
    public GKLabel? TitleLabel, FairystoneAmountLabel;
    public AntiqueSelectControl? antiqueSelectControl;
    public AntiqueGetEffect? antiqueGetEffect;

    public readonly List<ChanceItem> chanceItems = new();
    /// <summary>The kind names dealt, 1 to 3, all different.</summary>
    public readonly List<string> showAntiqueKeys = new();
    public int reSelectCount;
    public bool FairystoneEventAdded;

    private const string Shuffle = nameof(Shuffle), Pickable = nameof(Pickable);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(Shuffle, ShuffleAndDeal);
        RegisterTimed(Pickable, MakePickable);
    }

    /// <summary>Deals a draw of up to three kinds by their remaining levels.</summary>
    public void GetAntiqueItemStart()
    {
        chanceItems.Clear();
        showAntiqueKeys.Clear();
        foreach (antique kind in Enum.GetValues<antique>())
        {
            int remaining = FormulaData.AntiqueMaxLv(kind) - (antiqueControl?.datas[(int)kind].lv ?? 0);
            if (remaining > 0) chanceItems.Add(new ChanceItem(kind.ToString(), remaining));
        }
        if (chanceItems.Count == 0)
        {
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.noMoreAntique), TextUnit.OK, null);
            return;
        }
        if (chanceItems.Count > 2)
        {
            for (int pick = 0; pick < 3; pick++)
            {
                string name = ChanceCalculate.Chance(chanceItems);
                showAntiqueKeys.Add(name);
                if (pick < 2) chanceItems.RemoveAll(item => item.itemName == name);
            }
        }
        else foreach (var item in chanceItems) showAntiqueKeys.Add(item.itemName);
        reSelectCount = 0;
        ShowItems();
    }

    private void ShowItems()
    {
        if (!FairystoneEventAdded)
        {
            FairystoneEventAdded = true;
            CurrencyData.FairyStoneValueChangeEvent += SetFairystone;
        }
        SetFairystone(CurrencyData.fairystone);
        TitleLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.checkAntique);
        foreach (var card in getItems) card?.GameObject.SetActive(false);
        ShowUIRestrictBackBtn(Hide);
        Deal();
        AntiqueBaseData.tempSavedAntique = showAntiqueKeys[ChanceCalculate.Range(0, showAntiqueKeys.Count)];
        CancelInvoke();
        Invoke(Shuffle, ShuffleDelay);
    }

    // Three kinds on the three cards; two on the outer cards; one on the middle card.
    private void Deal()
    {
        int n = showAntiqueKeys.Count;
        for (int i = 0; i < n; i++)
        {
            int slot = n == 3 ? i : n == 2 ? i * 2 : 1;
            if (slot >= getItems.Length || getItems[slot] is not { } card) continue;
            var kind = Enum.Parse<antique>(showAntiqueKeys[i]);
            card.GameObject.SetActive(true);
            card.SetAntiqueItem(i, kind, PictureOf(kind));
        }
    }

    private void ShuffleAndDeal()
    {
        for (int i = 0; i < showAntiqueKeys.Count; i++)
        {
            int j = ChanceCalculate.Range(i, showAntiqueKeys.Count);
            (showAntiqueKeys[i], showAntiqueKeys[j]) = (showAntiqueKeys[j], showAntiqueKeys[i]);
        }
        Deal();
        Invoke(Pickable, PickDelay);
    }

    private void MakePickable()
    {
        foreach (var card in getItems)
            if (card != null && card.GameObject.ActiveSelf) card.canSelect = true;
        TitleLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.chooseAntique);
    }

    /// <summary>Opens the select box for the pending relic.</summary>
    public void ShowAntiqueSelectView()
    {
        var kind = Enum.Parse<antique>(AntiqueBaseData.tempSavedAntique);
        int price = showAntiqueKeys.Count > 1 ? FormulaData.AntiqueReselectCost(reSelectCount) : -1;
        antiqueSelectControl?.Show(price, () => AntiqueAdd(kind), () => ReSelect(kind));
    }

    // The kind leaves the offer; the pending relic becomes one of those left, and every card can be picked again.
    private void ReSelect(antique kind)
    {
        showAntiqueKeys.Remove(kind.ToString());
        AntiqueBaseData.tempSavedAntique = showAntiqueKeys[ChanceCalculate.Range(0, showAntiqueKeys.Count)];
        MakePickable();
        reSelectCount++;
    }

    /// <summary>Grants one level of the kind with the reveal effect and closes the panel.</summary>
    public void AntiqueAdd(antique kind)
    {
        AntiqueBaseData.tempSavedAntique = "";
        AntiqueBaseData.purchaseCount += 1;
        StatisticsData.antiqueCollectCount += 1;
        antiqueControl?.AntiqueAddProcess(kind);
        antiqueGetEffect?.ShowEffect(antiqueControl?.datas[(int)kind].lv ?? 0, TextUnit.GetText(StringFileName.antiqueName, kind),
            PictureOf(kind));
        HideUI();
    }

    /// <summary>The panel's back action: it stops following the fairystones.</summary>
    public void Hide()
    {
        CancelInvoke();
        if (!FairystoneEventAdded) return;
        FairystoneEventAdded = false;
        CurrencyData.FairyStoneValueChangeEvent -= SetFairystone;
    }

    private void SetFairystone(int count)
    {
        if (FairystoneAmountLabel != null) FairystoneAmountLabel.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
    }

    private Engine.Rendering.Sprite? PictureOf(antique kind) =>
        antiqueControl is { } c && (int)kind < c.AntiqueSprites.Length ? c.AntiqueSprites[(int)kind] : null;
}
