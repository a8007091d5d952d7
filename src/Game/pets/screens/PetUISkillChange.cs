using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// Re-rolls one level skill of a pet for gold, each re-roll dearer than the last, and sets the pet's re-roll
/// count back to 0 for fairystones; the chance board lists what the pet's grade can roll.
/// </summary>
public class PetUISkillChange : UIPanelBack
{
    /// <summary>The wait before the boss follows a re-rolled skill.</summary>
    public const float ChangeSkillEndDelay = 0.1f;

    public PetSavedData? _petSavedData;
    /// <summary>The slot being re-rolled, 0 to 4.</summary>
    public int skillIndex;
    /// <summary>The gold price of the next re-roll.</summary>
    public long goldAmount;
    /// <summary>The fairystones a reset of the count costs.</summary>
    public int skillResetFairystone;
    /// <summary>The wallet subscriptions are in place.</summary>
    public bool eventAdded;

    public UI2DSprite? petImage, gradeStarImage;
    public GKLabel? petNameLabel, petLvLabel, currentPetSkillLabel, skillChangeCountLabel, skillChangeGoldLabel,
        skillResetFairystoneAmountLabel, goldAmountLabel, fairystoneAmountLabel;
    public PetUIPetStatus? petStatus;
    public PetChanceBoard? chanceBoard;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(ChangeSkillEnd), ChangeSkillEnd);
    }

    /// <summary>Opens the dialog for a slot of the pet with the status screen's texts and picture; closes it when shown.</summary>
    public void Show(PetSavedData pet, int skillIndex, string nameStr, string lvStr, Sprite? petSprite)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        PetUIControl.current?.UpperUIObject?.SetActive(true);
        petImage?.SetSprite(petSprite);
        this.skillIndex = skillIndex;
        skillResetFairystone = FormulaData.petSkillResetAmount(pet.grade);
        if (skillResetFairystoneAmountLabel != null)
            skillResetFairystoneAmountLabel.text = NumberFormat.ToNumString(skillResetFairystone, NumberFormat.Type.Dot);
        ShowUIDrillDown(removeEvent);
        _petSavedData = pet;
        addEvent();
        gradeStarImage?.SetSprite(PetUIControl.GradeStar(pet.grade));
        if (petNameLabel != null) petNameLabel.text = nameStr;
        if (petLvLabel != null) petLvLabel.text = lvStr;
        setPetSkillString(pet.petSkills[skillIndex]);
        setChangeCount();
    }

    private void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        CurrencyData.FairyStoneValueChangeEvent += FairystoneChanged;
        CurrencyData.GoldValueChangeEvent += GoldChanged;
        FairystoneChanged(CurrencyData.fairystone);
        GoldChanged(CurrencyData.gold);
    }

    private void FairystoneChanged(int value)
    {
        if (fairystoneAmountLabel != null) fairystoneAmountLabel.text = NumberFormat.ToNumString(value, NumberFormat.Type.Dot);
    }

    private void GoldChanged(long value)
    {
        if (goldAmountLabel != null) goldAmountLabel.text = NumberFormat.ToNumString(value, NumberFormat.Type.Long);
    }

    /// <summary>The back action: drops the wallet subscriptions; the pet tab's cover goes once the dialog has closed.</summary>
    public void removeEvent()
    {
        if (eventAdded)
        {
            eventAdded = false;
            CurrencyData.FairyStoneValueChangeEvent -= FairystoneChanged;
            CurrencyData.GoldValueChangeEvent -= GoldChanged;
        }
        WhenClosed(static () => PetUIControl.current?.UpperUIObject?.SetActive(false));
    }

    /// <summary>The slot's skill in its kind's colour.</summary>
    public void setPetSkillString(petSkill skill)
    {
        if (currentPetSkillLabel != null)
            currentPetSkillLabel.text = PetUIControl.SkillColour(skill.type) + PetUIPetStatus.SkillText(skill.skill, skill.value);
    }

    /// <summary>The re-rolls so far and the price of the next.</summary>
    public void setChangeCount()
    {
        if (_petSavedData is not { } pet) return;
        int count = pet.randomSkillChangeCount;
        goldAmount = FormulaData.petRandomSkillChangeAmount(count);
        if (skillChangeCountLabel != null)
            skillChangeCountLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.skillChangeCount, count);
        if (skillChangeGoldLabel != null) skillChangeGoldLabel.text = NumberFormat.ToNumString(goldAmount, NumberFormat.Type.Long);
    }

    /// <summary>Re-rolls the slot for gold; every tap that can pay re-rolls, at the raised price.</summary>
    public void goldChangeBtnClicked()
    {
        if (_petSavedData is not { } pet) return;
        if (!CurrencyData.trySpendGold(goldAmount))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        pet.randomSkillChangeCount = pet.randomSkillChangeCount + 1;
        StatisticsData.petSkillChangeCount = StatisticsData.petSkillChangeCount + 1;
        pet.SetPetSkill(skillIndex);
        setPetSkillString(pet.petSkills[skillIndex]);
        RefreshStatus();
        setChangeCount();
        SaveData.Save();
        Invoke(nameof(ChangeSkillEnd), ChangeSkillEndDelay);
    }

    /// <summary>Sets the re-roll count back to 0 for fairystones, after a confirmation; offered also at 0.</summary>
    public void SkillCountResetBtnClicked()
    {
        if (_petSavedData is not { } pet) return;
        if (!CurrencyData.checkFairystone(skillResetFairystone))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        int price = skillResetFairystone;
        PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetSkillCount), TextUnit.Yes,
            () =>
            {
                if (!CurrencyData.reduceFairystone(price)) return;
                AudioSourcePool.AudioPlay(SfxEffect.btn);
                pet.randomSkillChangeCount = 0;
                if (pet == _petSavedData) setChangeCount();
            }, TextUnit.No, null, PopUp.currencyType.fairystone, price);
    }

    /// <summary>Opens the chance board of the pet's grade.</summary>
    public void ShowChanceBoard()
    {
        if (_petSavedData is { } pet) chanceBoard?.ShowPetSkillChangeChance(pet.grade);
    }

    /// <summary>Runs after a re-roll: the status screen again, then the boss that holds the pet.</summary>
    public void ChangeSkillEnd()
    {
        RefreshStatus();
        SetOwnerBoss();
    }

    /// <summary>The boss part of <see cref="ChangeSkillEnd"/> alone, for a control bound in the scene.</summary>
    public void SkillChangeAndBossSet() => SetOwnerBoss();

    // Recomputes the owner boss's pet bonuses and redraws its pet-slot screen when that screen holds it.
    private void SetOwnerBoss()
    {
        if (_petSavedData is not { ownerBoss: Boss owner }) return;
        if (BossTotalControl.current is { } roster) PetAvilityCalculator.SetPetAvilities(roster.bossdatas[(int)owner]);
        if (PetEquipControl.current is { NowThisPanelShow: true, bossData: { } shown } slots && shown.thisBoss == owner)
            slots.ShowBossData(shown);
    }

    private void RefreshStatus()
    {
        if (_petSavedData is { } pet) petStatus?.SetData(pet);
    }
}
