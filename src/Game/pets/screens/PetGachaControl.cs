using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// The egg-summon tab of the bottom bar: five summon buttons over the egg counts and fairystone prices, the
/// draws of a confirmed summon (one per frame, each queuing its reveal), the backup that follows, and the
/// tab's badge. The skin gacha shares the tab and opens and closes with it.
/// </summary>
public partial class PetGachaControl : BottomOwnerScreen
{
    /// <summary>The five buttons of the tab.</summary>
    public enum SummonButton { bronze, silver, silver12, gold, gold12 }

    /// <summary>What a button asks for: the dialog with its grade, payment and draws, the not-enough toast, or nothing.</summary>
    public readonly record struct ButtonChoice(bool openDialog, int eggGrade, bool useCoin, int summonCount, bool notEnough);

    /// <summary>The most draws of one summon.</summary>
    public const int MaxSummonCount = 12;

    /// <summary>The one instance of the scene.</summary>
    public static PetGachaControl? current;

    static PetGachaControl() => StaticResets.Register(() => current = null);

    public int summonCount;
    public int eggGrade;
    /// <summary>Eggs paid for the summon in progress, for information only.</summary>
    public int eggCount;
    /// <summary>Fairystones the draw routine takes when it starts; 0 for an egg summon.</summary>
    public int fairystone;
    /// <summary>The pets of the last summon in draw order, one entry per draw.</summary>
    public readonly List<PetSavedData> summonedPetList = new();
    public bool eventAdded;

    public PetUIEffect? petUIEffect;
    public GameObject? SkipBtnObject;
    public PetUISummon? petSummon;
    public PetSummonedList? petSummonList;
    public GKLabel? bronzeCoinCountLabel, silverCoinCountLabel, sliver12CostLabel, goldCoinCountLabel, gold12CostLabel;
    public GKLabel? FairystoneAmountLabel;
    public UI2DSprite? silverCurrencyImage, goldCurrencyImage;
    /// <summary>The colour of a price in fairystones.</summary>
    public Color FairystoneLabelColor = Color.FromHex("7fe7ff");
    /// <summary>The badge of the tab's button on the bottom bar.</summary>
    public GameObject? petBtnBadge;

    private Routine? _gacha;
    private bool _badgeEventsAdded;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        MainControllerHooks.CheckAndSetEggBadge = CheckAndSetEggBadge;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // For the rest of the run: the badge follows the eggs and skin coins whether the tab is open or not.
        if (_badgeEventsAdded) return;
        _badgeEventsAdded = true;
        PetData.eggCountChangeEvent += setBadge;
        SkinData.skinCoinChangeEvent += checkSkinCoin;
    }

    /// <summary>Opens the tab (the bottom bar's button).</summary>
    public void Show()
    {
        OpenScreen();
        SetView();
        SetFairystoneLabel(CurrencyData.fairystone);
        addEvent();
        SkinGachaControl.current?.Show();
    }

    /// <summary>Closes the tab.</summary>
    public void HideUI()
    {
        CloseScreen();
        removeEvent();
        SkinGachaControl.current?.hide();
    }

    private void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        CurrencyData.FairyStoneValueChangeEvent += SetFairystoneLabel;
    }

    private void removeEvent()
    {
        if (!eventAdded) return;
        eventAdded = false;
        CurrencyData.FairyStoneValueChangeEvent -= SetFairystoneLabel;
    }

    /// <summary>Shows the fairystone balance.</summary>
    public void SetFairystoneLabel(int count)
    {
        if (FairystoneAmountLabel != null) FairystoneAmountLabel.text = Number(count);
    }

    /// <summary>The egg counts, or the fairystone prices of the grades the player holds no eggs of.</summary>
    public void SetView()
    {
        if (bronzeCoinCountLabel != null) bronzeCoinCountLabel.text = "x " + Number(PetData.eggGrade1Count);
        SetGrade(2, PetData.eggGrade2Count, silverCurrencyImage, silverCoinCountLabel, sliver12CostLabel);
        SetGrade(3, PetData.eggGrade3Count, goldCurrencyImage, goldCoinCountLabel, gold12CostLabel);
    }

    private void SetGrade(int grade, int eggs, UI2DSprite? image, GKLabel? count, GKLabel? cost12)
    {
        bool hasEggs = eggs > 0;
        image?.SetSprite(hasEggs ? EggImage(grade) : FairystoneImage());
        if (count != null)
        {
            count.text = hasEggs ? "x " + Number(eggs) : Number(FormulaData.petCoinCost(grade));
            count.label?.Color = hasEggs ? Color.White : FairystoneLabelColor;
        }
        if (cost12 != null) cost12.text = Number(TwelvePrice(grade));
    }

    /// <summary>The price of twelve draws: ten single draws.</summary>
    public static int TwelvePrice(int eggGrade) => 10 * FormulaData.petCoinCost(eggGrade);

    /// <summary>
    /// What a button does with the eggs of its grade and the fairystones held. Eggs come first (up to twelve
    /// draws); silver and gold fall back to one draw for fairystones; the ×12 buttons always ask fairystones.
    /// </summary>
    public static ButtonChoice Decide(SummonButton button, int eggs, int fairystones)
    {
        int grade = button switch { SummonButton.bronze => 1, SummonButton.silver or SummonButton.silver12 => 2, _ => 3 };
        if (button is SummonButton.silver12 or SummonButton.gold12)
            return fairystones >= TwelvePrice(grade) ? new(true, grade, false, MaxSummonCount, false) : Toast;
        if (eggs > 0) return new(true, grade, true, Math.Min(eggs, MaxSummonCount), false);
        if (grade == 1) return default;
        return fairystones >= FormulaData.petCoinCost(grade) ? new(true, grade, false, 1, false) : Toast;
    }

    private static readonly ButtonChoice Toast = new(false, 0, false, 0, true);

    public void BronzeBtnClicked() => Clicked(SummonButton.bronze, PetData.eggGrade1Count);

    public void SilverBtnClicked() => Clicked(SummonButton.silver, PetData.eggGrade2Count);

    public void Silver12BtnClicked() => Clicked(SummonButton.silver12, PetData.eggGrade2Count);

    public void GoldBtnClicked() => Clicked(SummonButton.gold, PetData.eggGrade3Count);

    public void Gold12BtnClicked() => Clicked(SummonButton.gold12, PetData.eggGrade3Count);

    private void Clicked(SummonButton button, int eggs)
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        ButtonChoice choice = Decide(button, eggs, CurrencyData.fairystone);
        if (choice.notEnough) UIToastMessage.NotEnoughFairystone();
        else if (choice.openDialog) petSummon?.Show(choice.eggGrade, choice.useCoin, choice.summonCount);
    }

    /// <summary>Starts a paid summon; the dialog calls it once the server agreed and the eggs are spent.</summary>
    public void PetGachaWithSummonCount(int eggGrade, int summonCount, int eggCount, int fairyStone)
    {
        this.eggGrade = eggGrade;
        this.summonCount = summonCount;
        this.eggCount = eggCount;
        fairystone = fairyStone;
        OnlineHooks.loadingStart?.Invoke(false);
        SkipBtnObject?.SetActive(false);
        petUIEffect?.SkinSkipBtn?.SetActive(false);
        summonedPetList.Clear();
        petUIEffect?.ResetPetEffect();
        _gacha = StartRoutine(startGacha());
    }

    private IEnumerator startGacha()
    {
        if (fairystone > 0 && !CurrencyData.reduceFairystone(fairystone))
        {
            // The balance fell short after all: nothing is drawn and the player can leave the tab again.
            OnlineHooks.loadingStop?.Invoke();
            UIPanelControl.NowBackBtnRestrict = false;
            UIToastMessage.NotEnoughFairystone();
            yield break;
        }
        for (int made = 0; made < summonCount; made++)
        {
            petGacha();
            yield return Wait.EndOfFrame;
        }
        SetView();
        SaveData.Save();
        BackupRestoreControl.backupData(() =>
        {
            SkipBtnObject?.SetActive(true);
            petUIEffect?.SkinSkipBtn?.SetActive(false);
        });
    }

    /// <summary>One draw: a grade by the egg's weights, a pet of that grade, its reveal, and the pet given or counted.</summary>
    public void petGacha()
    {
        int index = GradeIndex(ChanceCalculate.Chance(FormulaData.EggChance(eggGrade)));
        Pet pet = PickPet(index);
        PetSavedData data = PetData.getPetSavedData(pet);
        petUIEffect?.addEffect(pet, index);
        Hatch(data);
        PetData.setPetSavedData(data);
        summonedPetList.Add(data);
    }

    /// <summary>The grade index (pet grade - 1) of a drawn grade text; "1" and anything unknown give 0.</summary>
    public static int GradeIndex(string grade) => grade switch { "2" => 1, "3" => 2, "4" => 3, "5" => 4, _ => 0 };

    private static Pet PickPet(int index)
    {
        if (GameControl.isDevMode && GameControl.current is { selectedPetGet: true } dev)
        {
            if (dev.pet >= EnumParser.enumCount<Pet>()) dev.pet = 0;
            return (Pet)dev.pet++;
        }
        List<System.Text.Json.Nodes.JsonNode> rows = PetStaticData.petBasicDataSortedByGrade[index];
        var row = rows[ChanceCalculate.Range(0, rows.Count)];
        return EnumParser.ParseEnum<Pet>(PetStaticData.Cell(row, nameof(petBasicData.key)));
    }

    /// <summary>
    /// Gives a drawn pet: a new one is owned at level 0 with its level-0 skill and marked new for this run; an
    /// owned one counts a duplicate up to its limit-break need, and past it gives pet EXP marbles.
    /// </summary>
    public static void Hatch(PetSavedData data)
    {
        if (data.isEnable)
        {
            if (data.petSummonCount < data.beyondNeedCount) data.addSummonCount();
            else PetData.petExpMarbleCount += FormulaData.ExpmarbleCountDuplicatePet(data.grade);
            return;
        }
        data.isEnable = true;
        data.isNew = true;
        data.lv = 0;
        data.SetPetSkill(0);
    }

    /// <summary>The skip button: no more draws, and the reveal ends with the list of what was drawn.</summary>
    public void SkipBtnClicked()
    {
        if (_gacha != null) StopRoutine(_gacha);
        summonCount = 0;
        petUIEffect?.deactive();
    }

    /// <summary>The reveal ended: the back key works again and the results are listed.</summary>
    public void ShowSummonedPet()
    {
        UIPanelControl.NowBackBtnRestrict = false;
        petSummonList?.SetCell(summonedPetList);
    }

    /// <summary>The tab's badge: lit while any eggs or skin coins are held.</summary>
    public void CheckAndSetEggBadge() =>
        petBtnBadge?.SetActive(PetData.eggGrade1Count > 0 || PetData.eggGrade2Count > 0 || PetData.eggGrade3Count > 0
            || SkinData.skinCoin > 0);

    private void setBadge(int eggGrade, int eggCount) => CheckAndSetEggBadge();

    // The skin-coin event comes before the new balance is stored, so the handler reads the balance it is given.
    private void checkSkinCoin(int count) =>
        petBtnBadge?.SetActive(count > 0 || PetData.eggGrade1Count > 0 || PetData.eggGrade2Count > 0 || PetData.eggGrade3Count > 0);

    internal static Sprite? EggImage(int eggGrade) =>
        ItemSymbolImages.current is { } images && eggGrade is >= 1 and <= 3 && images.petEggImages.Length >= eggGrade
            ? images.petEggImages[eggGrade - 1] : null;

    internal static Sprite? FairystoneImage() => ItemSymbolImages.current?.fairyStone;

    internal static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
