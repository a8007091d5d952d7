using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The relics: the one place where the mart, the bosses, Ra Rizur, the inferno spheres and the super heroes ask
/// for a relic bonus, the level-change event they recompute on, and the relic tab of the bottom bar (the 16
/// cells with their detail view, the hero souls, the next draw's price and the get-new button with its badge).
/// </summary>
public class AntiqueControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static AntiqueControl? current;

    /// <summary>A relic kind whose level changed.</summary>
    public delegate void AntiqueLvChangeDelegate(antique kind);

    /// <summary>Raised with the relic kind after its level changes; followers never unsubscribe.</summary>
    public static event AntiqueLvChangeDelegate? antiqueLvChangeEvent;

    /// <summary>The relic kinds; the record at index k is the record of kind k.</summary>
    public AntiqueData[] datas = [];

    public AntiqueCellData?[] cellDatas = [];
    /// <summary>The relic pictures, index = kind.</summary>
    public Sprite?[] AntiqueSprites = [];
    public GKLabel? HerosoulCountLabel, HerosoulCostLabel, leftAntiqueCountLabel;
    public GameObject? GetNewAntiqueBtn, badgeObject;
    /// <summary>The single-card draw the get-new button buys.</summary>
    public AntiqueGetNewControl? antiqueGetControl;

    /// <summary>The cached price of the next draw; 9 or less counts as not computed.</summary>
    public int getAntiqueHerosoulCost;
    public bool heroSoulEventAdded, eventAdded;
    /// <summary>A purchase is on its way to the server: a second press does nothing.</summary>
    public bool getNewBtnClickCheck;

    private const string ClearClickCheck = nameof(ClearClickCheck);
    private static readonly int KindCount = Enum.GetValues<antique>().Length;

    static AntiqueControl() => StaticResets.Register(() =>
    {
        current = null;
        antiqueLvChangeEvent = null;
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        // The records exist from the first start-up step on: the goods are priced while the scene prepares.
        datas = new AntiqueData[KindCount];
        for (int k = 0; k < KindCount; k++)
        {
            var record = Scene.CreateObject(((antique)k).ToString(), Transform).AddComponent<AntiqueData>();
            record._antique = (antique)k;
            datas[k] = record;
        }
        RegisterTimed(ClearClickCheck, () => getNewBtnClickCheck = false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(startAfterPrepared());
    }

    // Effect values

    /// <summary>The relic kind's effect value: its base effect times its level, 0 while no relic is owned.</summary>
    public virtual int getEffectValue(antique kind) => datas[(int)kind].EffectValue;

    /// <summary>The relic's effect value of the scene's relic holder, 0 while there is none.</summary>
    public static int effectValue(antique kind) => current?.getEffectValue(kind) ?? 0;

    /// <summary>
    /// origin plus the relic's percent of it, rounded up. The raise is worked out on the origin as a
    /// single-precision number, so origins beyond 16,777,216 lose their low digits in it, and it is held to the
    /// range of a 32-bit count before it is added.
    /// </summary>
    public static long addedValueWithPercent(antique kind, long origin)
    {
        float x = origin;
        float p = (float)effectValue(kind) * 0.01f;
        float raise = MathF.Ceiling(x * p);
        int r = raise >= 2147483647f ? int.MaxValue : raise <= -2147483648f ? int.MinValue : (int)raise;
        return origin + r;
    }

    /// <summary>origin plus the relic's percent of it, rounded up, in single precision; 0 stays 0.</summary>
    public static int addedValueWithPercent(antique kind, int origin)
    {
        if (origin == 0) return 0;
        float x = origin;
        float p = (float)effectValue(kind) * 0.01f;
        float raise = x * p;
        return unchecked(origin + (int)MathF.Ceiling(raise));
    }

    /// <summary>origin lowered by the relic's percent of it, the cut worked out in single precision and truncated.</summary>
    public static long reduceValueWithPercent(antique kind, long origin)
    {
        float x = origin;
        float p = (float)effectValue(kind) * 0.01f;
        float cut = x * p;
        return origin - (long)cut;
    }

    /// <summary>origin lowered by the relic's effect value.</summary>
    public static int reduceValue(antique kind, int origin) => origin - effectValue(kind);

    // Levels

    /// <summary>Grants one level of a relic (a draw's prize) and gives the back key back.</summary>
    public void AntiqueAddProcess(antique kind)
    {
        datas[(int)kind].LvUp();
        UIPanelControl.NowBackBtnRestrict = false;
    }

    /// <summary>Tells every follower that the kind's level changed; the level-up step calls it.</summary>
    public void AntiqueLvChange(antique kind) => antiqueLvChangeEvent?.Invoke(kind);

    // The tab

    /// <summary>Opens the tab (the bottom bar's button).</summary>
    public void ShowAntiqueView()
    {
        OpenScreen();
        SetCells();
        if (!heroSoulEventAdded)
        {
            heroSoulEventAdded = true;
            CurrencyData.HeroSoulValueChangeEvent += SetHerosoulCount;
        }
        SetHerosoulCount(CurrencyData.herosoul);
        GetNewAntiqueBtn?.SetActive(AntiqueBaseData.checkRemainAntiqueCount());
    }

    /// <summary>Closes the tab.</summary>
    public void HideUI()
    {
        CloseScreen();
        if (!heroSoulEventAdded) return;
        heroSoulEventAdded = false;
        CurrencyData.HeroSoulValueChangeEvent -= SetHerosoulCount;
    }

    private void SetHerosoulCount(int heroSouls)
    {
        if (HerosoulCountLabel != null) HerosoulCountLabel.text = NumberFormat.ToNumString(heroSouls, NumberFormat.Type.Dot);
    }

    /// <summary>Every cell with its relic's level, the next draw's price and the draws left.</summary>
    public void SetCells()
    {
        for (int k = 0; k < cellDatas.Length && k < KindCount; k++)
            cellDatas[k]?.SetCell(datas[k], k < AntiqueSprites.Length ? AntiqueSprites[k] : null);
        getAntiqueHerosoulCost = FormulaData.AntiquePurchaseCost();
        if (HerosoulCostLabel != null) HerosoulCostLabel.text = NumberFormat.ToNumString(getAntiqueHerosoulCost, NumberFormat.Type.Dot);
        leftAntiqueCountLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.leftAntique,
            NumberFormat.ToNumString(AntiqueBaseData.RemainCount, NumberFormat.Type.Dot));
    }

    /// <summary>The badge: lit while a draw remains and the hero souls pay for the next one.</summary>
    public void heroSoulChangeEvent(int heroSouls)
    {
        if (!AntiqueBaseData.checkRemainAntiqueCount())
        {
            badgeObject?.SetActive(false);
            return;
        }
        if (getAntiqueHerosoulCost <= 9) getAntiqueHerosoulCost = FormulaData.AntiquePurchaseCost();
        badgeObject?.SetActive(heroSouls >= getAntiqueHerosoulCost);
    }

    /// <summary>
    /// The get-new button: one purchase at a time; with a draw left and the hero souls for it, the server
    /// confirms the login key, the price is taken and the draw starts. Every way that ends without a draw gives
    /// the back key back.
    /// </summary>
    public void GetNewAntiqueBtnClicked()
    {
        UIPanelControl.NowBackBtnRestrict = true;
        if (getNewBtnClickCheck) return;
        getNewBtnClickCheck = true;
        if (!AntiqueBaseData.checkRemainAntiqueCount())
        {
            UIPanelControl.NowBackBtnRestrict = false;
            Invoke(ClearClickCheck, 1f);
            return;
        }
        SaveData.Save();
        if (CurrencyData.herosoul < getAntiqueHerosoulCost)
        {
            getNewBtnClickCheck = false;
            UIPanelControl.NowBackBtnRestrict = false;
            UIToastMessage.NotEnoughHeroSoul();
            return;
        }
        CheckLoginKey.check(Agreed, CheckEnded, LogString.AntiqueGet, true);
    }

    // Every reply ends the purchase's wait; only a match goes on to the draw, which holds the back key again.
    private void CheckEnded()
    {
        getNewBtnClickCheck = false;
        UIPanelControl.NowBackBtnRestrict = false;
    }

    private void Agreed()
    {
        if (!CurrencyData.reduceHeroSoul(getAntiqueHerosoulCost)) return;
        UIPanelControl.NowBackBtnRestrict = true;
        antiqueGetControl?.GetAntiqueItemStart();
    }

    /// <summary>The detail view follows the level of the relic it shows.</summary>
    private void ExplainLvChanged(antique kind)
    {
        var view = AntiqueExplainView.current;
        if (view == null) return;
        foreach (var cell in cellDatas)
        {
            if (cell == null || cell._antique != view.selectedAntique) continue;
            view.Show(cell);
            return;
        }
    }

    private IEnumerator startAfterPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        GrantPendingAntique();
        if (eventAdded) yield break;
        eventAdded = true;
        heroSoulChangeEvent(CurrencyData.herosoul);
        CurrencyData.HeroSoulValueChangeEvent += heroSoulChangeEvent;
        antiqueLvChangeEvent += ExplainLvChanged;
    }

    // A relic paid for when the game last ended is granted now; a stored name that is no relic kind is dropped.
    private void GrantPendingAntique()
    {
        string pending = AntiqueBaseData.tempSavedAntique;
        if (string.IsNullOrEmpty(pending)) return;
        if (!Enum.TryParse(pending, out antique kind) || !Enum.IsDefined(kind))
        {
            Debug.Log($"antique: the pending relic \"{pending}\" is no relic kind; it is dropped");
            AntiqueBaseData.tempSavedAntique = "";
            return;
        }
        antiqueGetControl?.AntiqueAdd(kind);
    }
}
