using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Pets;

/// <summary>
/// The summon's confirmation: the egg, the chances of its pet grades, what is paid and how many draws. OK
/// checks the payment again, asks the server's consent and only then spends it.
/// </summary>
public class PetUISummon : UIPanelBack
{
    /// <summary>The one dialog of the scene.</summary>
    public static PetUISummon? current;

    static PetUISummon() => StaticResets.Register(() => current = null);

    public int coinGrade;
    /// <summary>Paid with eggs.</summary>
    public bool useCoin;
    public int summonCount;
    /// <summary>Eggs to spend; 0 when paid with fairystones.</summary>
    public int usageCoinCount;
    /// <summary>Fairystones to spend; 0 when paid with eggs.</summary>
    public int usageFairyStoneAmount;
    /// <summary>The OK button was pressed and the server has not answered yet.</summary>
    public bool btnTouchCheck;

    public UI2DSprite? CoinImage;
    public GKLabel? ChanceTitle;
    /// <summary>One row per pet grade of the chance table, with its label.</summary>
    public GameObject?[] GradeObjects = [];
    public GKLabel?[] ChanceLabel = [];
    public UI2DSprite? currencyImage;
    public GKLabel? currencyAmountLabel;
    public GKLabel? SummonedPetCountLabel;
    public UI2DSprite? backImage;
    /// <summary>The background of each egg grade.</summary>
    public Sprite?[] backSprites = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the dialog for the summon; a second call while it is shown closes it instead.</summary>
    public void Show(int eggGrade, bool useCoin, int summonCount)
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        coinGrade = eggGrade;
        this.useCoin = useCoin;
        this.summonCount = summonCount;
        ShowUIDrillDown(null);
        SetEggGrade(eggGrade);
        if (useCoin)
        {
            usageFairyStoneAmount = 0;
            usageCoinCount = summonCount;
            currencyImage?.SetSprite(PetGachaControl.EggImage(eggGrade));
            SetText(currencyAmountLabel, PetGachaControl.Number(summonCount));
            SummonedPetCountLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.summonPet_n, summonCount);
            return;
        }
        usageCoinCount = 0;
        currencyImage?.SetSprite(PetGachaControl.FairystoneImage());
        bool twelve = summonCount == PetGachaControl.MaxSummonCount;
        usageFairyStoneAmount = twelve ? PetGachaControl.TwelvePrice(eggGrade) : FormulaData.petCoinCost(eggGrade);
        SummonedPetCountLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.defaults,
            twelve ? TextUnit.defaults.summonPet12 : TextUnit.defaults.summonPet1);
        SetText(currencyAmountLabel, PetGachaControl.Number(usageFairyStoneAmount));
    }

    /// <summary>The egg, the title of its chance table, one row per pet grade it can give, and its background.</summary>
    public void SetEggGrade(int eggGrade)
    {
        CoinImage?.SetSprite(PetGachaControl.EggImage(eggGrade));
        if (ChanceTitle != null)
        {
            if (ChanceKey(eggGrade) is { } key) ChanceTitle.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, key);
            else ChanceTitle.text = "";
        }
        List<ChanceItem> chances = FormulaData.EggChance(eggGrade);
        for (int i = 0; i < GradeObjects.Length; i++)
        {
            bool shown = i < chances.Count;
            GradeObjects[i]?.SetActive(shown);
            if (shown && i < ChanceLabel.Length) SetText(ChanceLabel[i], ChanceText(eggGrade, chances[i]));
        }
        if (eggGrade is >= 1 and <= 3 && eggGrade <= backSprites.Length) backImage?.SetSprite(backSprites[eggGrade - 1]);
    }

    private static TextUnit.defaults? ChanceKey(int eggGrade) => eggGrade switch
    {
        3 => TextUnit.defaults.goldCoinChance,
        2 => TextUnit.defaults.silverCoinChance,
        1 => TextUnit.defaults.bronzeCoinChance,
        _ => null,
    };

    /// <summary>A chance row: the weight as a percent; bronze weights add up to 1000, so its rows say "??%".</summary>
    public static string ChanceText(int eggGrade, ChanceItem item) =>
        eggGrade == 1 ? "??%" : PetGachaControl.Number(item.chance) + "%";

    /// <summary>Confirms the summon: once per server answer, with the back key held until the reveal ends.</summary>
    public void OKBtnClicked()
    {
        if (btnTouchCheck) return;
        btnTouchCheck = true;
        HideUI();
        SaveData.Save();
        UIPanelControl.NowBackBtnRestrict = true;
        bool paid = usageFairyStoneAmount > 0
            ? CurrencyData.checkFairystone(usageFairyStoneAmount)
            : PetData.checkEggCount(coinGrade, usageCoinCount);
        if (!paid)
        {
            if (usageFairyStoneAmount > 0) UIToastMessage.NotEnoughFairystone();
            btnTouchCheck = false;
            UIPanelControl.NowBackBtnRestrict = false;
            TutorialControl.current?.PetSummonRefused();
            return;
        }
        CheckLoginKey.check(Agreed, () => btnTouchCheck = false, LogString.PetGet(coinGrade), true,
            static () => TutorialControl.current?.PetSummonRefused());
    }

    private void Agreed()
    {
        if (PetGachaControl.current is not { } gacha) return;
        if (usageFairyStoneAmount > 0)
        {
            gacha.PetGachaWithSummonCount(coinGrade, summonCount, 0, usageFairyStoneAmount);
            return;
        }
        if (PetData.reduceEgg(coinGrade, usageCoinCount)) gacha.PetGachaWithSummonCount(coinGrade, summonCount, usageCoinCount, 0);
        // The eggs went elsewhere while the server answered: no reveal will free the back key, so free it here.
        else
        {
            UIPanelControl.NowBackBtnRestrict = false;
            TutorialControl.current?.PetSummonRefused();
        }
    }

    private static void SetText(GKLabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
