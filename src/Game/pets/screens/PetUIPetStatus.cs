using System.Collections;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// One owned pet: picture, name, level, EXP towards the next level, the level skills, the fixed skills, the
/// limit break and the boss that holds it. Feeds pet EXP marbles in ten visible steps, levels up with the
/// evolution effect, breaks the limit, equips and unequips, and opens the re-roll dialog of a level skill.
/// </summary>
public class PetUIPetStatus : UIPanelBack
{
    /// <summary>The one status screen of the scene.</summary>
    public static PetUIPetStatus? current;

    static PetUIPetStatus() => StaticResets.Register(static () => current = null);

    /// <summary>Steps one marble's EXP is added in.</summary>
    public const int ExpSteps = 10;

    /// <summary>The pause between two EXP steps.</summary>
    public const float expDelay = 0.05f;

    public PetSavedData? petSavedData;
    public petFamily fam;
    /// <summary>A marble's EXP is being added; further marble taps are ignored.</summary>
    public bool nowUseExpmarble;
    /// <summary>The marble-count subscription is in place.</summary>
    public bool addedEvent;

    public UI2DSprite? petImage, OwnBossImage, regionSymboleImage, petGradeStar;
    public GKLabel? petNameLabel, petLvLabel, expLabel, SolidSkillTitle, SolidSkillExplain, SolidSkillLabel, beyondSkillLabel,
        beyondGageLabel;
    public UIProgressBar? expGage, beyondGage;
    public GKLabel?[] petSkillLabels = new GKLabel?[FormulaData.petMaxLv() + 1];
    public GameObject?[] PetSkillObjects = new GameObject?[FormulaData.petMaxLv() + 1];
    public GameObject?[] petLvObjects = new GameObject?[FormulaData.petMaxLv()];
    public GameObject? UnequipObject, EquipObject, petLvUpBtn, CanLvUpEffect, expMarbleUseBtn, beyondBtnObject,
        beyondCoverObject, beyondEdgeObject, beyondEffectObject;
    public UITweener? beyondEffectTween;
    public string nomalSkillColor = BossStatusString.NomalColr, specialSkillColor = BossStatusString.SpecialColr,
        uniqueSkillColor = BossStatusString.UniqueColr;
    public PetUISkillChange? skillChange;
    public PetUILvUpEffect? LvUpEffect;

    private static readonly Wait ExpWait = Wait.Seconds(expDelay);
    private readonly GKStringBuilder _sb = new();
    private bool _beyondEndAdded;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the screen stacked for the pet, or refills it when it is shown already.</summary>
    public void Show(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (!NowThisPanelShow) ShowUIDrillDown(removeEvent);
        nowUseExpmarble = false;
        SetData(pet);
        addEvent();
    }

    private void addEvent()
    {
        if (addedEvent) return;
        addedEvent = true;
        PetData.petExpChangeEvent += OnMarbleCountChanged;
    }

    /// <summary>The back action: drops the subscription and closes the boss chooser.</summary>
    public void removeEvent()
    {
        if (addedEvent)
        {
            addedEvent = false;
            PetData.petExpChangeEvent -= OnMarbleCountChanged;
        }
        if (PetBossSelectInPetStatus.current is { NowThisPanelShow: true } chooser) chooser.HideUI();
    }

    // The event carries the marble count; the gauge follows the shown pet's EXP.
    private void OnMarbleCountChanged(int _)
    {
        if (petSavedData is { } pet) petExpChangeEvent(pet.exp);
    }

    /// <summary>Fills the whole screen from the pet.</summary>
    public void SetData(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        addEvent();
        petSavedData = pet;
        petImage?.SetSprite(PetTotalControl.current?.getPetImage(pet.lv, pet.pet));
        string name = TextUnit.GetText(StringFileName.petName, pet.pet);
        if (pet.grade <= 3)
        {
            fam = pet.family;
            name = _sb.apend("[fff47b]", TextUnit.GetText(StringFileName.petName, fam), " [FFFFFF]", name);
        }
        if (petNameLabel != null) petNameLabel.text = name;
        if (petLvLabel != null) petLvLabel.text = pet.lv >= 1 ? TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.petLv, pet.lv) : "";
        setBeyond();
        for (int i = 0; i < petLvObjects.Length; i++) petLvObjects[i]?.SetActive(i < pet.lv);
        petGradeStar?.SetSprite(PetUIControl.GradeStar(pet.grade));
        petExpChangeEvent(pet.exp);
        setGradeObject(pet.grade);
        SetSkills();
        setPetOwner();
    }

    /// <summary>Refreshes the EXP label, the gauge and the level-up and marble buttons.</summary>
    public void petExpChangeEvent(int exp)
    {
        if (petSavedData is not { } pet) return;
        if (expLabel != null) expLabel.text = _sb.apend(pet.exp, " / ", pet.nextExp);
        SetPetExpGage(exp);
        bool max = pet.isPetMaxLv();
        bool canLvUp = !max && pet.canLvUp();
        petLvUpBtn?.SetActive(canLvUp);
        CanLvUpEffect?.SetActive(canLvUp);
        expMarbleUseBtn?.SetActive(!max);
    }

    private void SetPetExpGage(int currentExp)
    {
        if (petSavedData is not { } pet || expGage == null) return;
        int before = pet.beforeExp, next = pet.nextExp;
        expGage.Value = before == next ? (before != 0 ? 1f : 0f) : (float)(currentExp - before) / (next - before);
    }

    /// <summary>Shows the limit-break part: done, ready, or the duplicates gathered so far.</summary>
    public void setBeyond()
    {
        if (petSavedData is not { } pet) return;
        bool done = pet.isBeyond, ready = !done && pet.petSummonCount >= pet.beyondNeedCount;
        beyondEdgeObject?.SetActive(done);
        beyondCoverObject?.SetActive(!done);
        beyondBtnObject?.SetActive(ready);
        bool gauge = !done && !ready;
        beyondGage?.GameObject.SetActive(gauge);
        beyondGageLabel?.GameObject.SetActive(gauge);
        if (!gauge) return;
        if (beyondGage != null) beyondGage.Value = (float)pet.petSummonCount / pet.beyondNeedCount;
        if (beyondGageLabel != null) beyondGageLabel.text = _sb.apend("(", pet.petSummonCount, " / ", pet.beyondNeedCount, ")");
    }

    /// <summary>The family set bonuses (grades 1 to 3), the region skill (4) or the unique skill (5), and the limit-break skill.</summary>
    public void setGradeObject(int grade)
    {
        if (petSavedData is not { } pet) return;
        Sprite? symbol = null;
        TextUnit.defaults title, explain;
        string skills;
        if (grade <= 3)
        {
            (title, explain) = (TextUnit.defaults.familySkillTitle, TextUnit.defaults.familySkillExplain);
            skills = FamilyLines(pet.family, grade);
        }
        else if (grade == 4)
        {
            (title, explain) = (TextUnit.defaults.regionSkill, TextUnit.defaults.regionSkillExplain);
            symbol = BossImagePool.current?.getDungeonSymbols(pet.dungeon);
            skills = BossStatusString.UniqueColr + SkillText(pet.uniqueSkill, PetStaticData.getUniqueSkillValue(pet.uniqueSkill, 4));
        }
        else
        {
            (title, explain) = (TextUnit.defaults.uniqueSkill, TextUnit.defaults.uniqueSkillExplain);
            skills = BossStatusString.UniqueColr + SkillText(pet.uniqueSkill, PetStaticData.getUniqueSkillValue(pet.uniqueSkill, grade));
        }
        if (SolidSkillTitle != null) SolidSkillTitle.text = TextUnit.GetText(StringFileName.defaults, title);
        if (SolidSkillExplain != null) SolidSkillExplain.text = TextUnit.GetText(StringFileName.defaults, explain);
        if (SolidSkillLabel != null) SolidSkillLabel.text = skills;
        regionSymboleImage?.SetSprite(symbol);
        regionSymboleImage?.GameObject.SetActive(symbol != null);
        if (beyondSkillLabel != null)
            beyondSkillLabel.text = BossStatusString.UniqueColr + SkillText(pet.beyondSkill, PetStaticData.getUniqueSkillValue(pet.beyondSkill, grade));
    }

    /// <summary>The two set-bonus lines of a family: the special ability with two pets, the unique one with three.</summary>
    public static string FamilyLines(petFamily family, int grade)
    {
        var row = PetStaticData.getPetFamilyData(family);
        var special = EnumParser.ParseEnum<petAvilities>(PetStaticData.Cell(row, nameof(petFamilyData.special)));
        var unique = EnumParser.ParseEnum<petAvilities>(PetStaticData.Cell(row, nameof(petFamilyData.unique)));
        int specialValue = PetStaticData.Int(row, nameof(petFamilyData.special_value));
        string familyName = TextUnit.GetText(StringFileName.petName, family);
        string one = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.familySetEffect, familyName, 2,
            BossStatusString.SpecialColr + SkillText(special, specialValue));
        string two = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.familySetEffect, familyName, 3,
            BossStatusString.UniqueColr + SkillText(unique, PetStaticData.getUniqueSkillValue(unique, grade)));
        return BossStatusString.NomalColr + one + "\n" + BossStatusString.NomalColr + two;
    }

    /// <summary>An ability's effect text with its value.</summary>
    public static string SkillText(petAvilities ability, int value) => TextUnit.GetText(StringFileName.petSkillEffect, ability, value);

    /// <summary>One line per level reached, coloured by the skill's kind.</summary>
    public void SetSkills()
    {
        if (petSavedData is not { } pet) return;
        for (int i = 0; i < PetSkillObjects.Length; i++)
        {
            bool shown = i <= pet.lv;
            PetSkillObjects[i]?.SetActive(shown);
            if (!shown || petSkillLabels[i] is not { } label) continue;
            petSkill skill = pet.petSkills[i];
            string colour = skill.type switch
            {
                petSkillType.unique => uniqueSkillColor,
                petSkillType.special => specialSkillColor,
                _ => nomalSkillColor,
            };
            label.text = colour + SkillText(skill.skill, skill.value);
        }
    }

    /// <summary>Shows the boss that holds the pet, or the equip button.</summary>
    public void setPetOwner()
    {
        if (petSavedData is not { } pet) return;
        bool owned = pet.ownerBoss is not null;
        UnequipObject?.SetActive(owned);
        EquipObject?.SetActive(!owned);
        if (pet.ownerBoss is Boss boss) OwnBossImage?.SetSprite(BossImagePool.current?.getBossFace(boss));
    }

    /// <summary>Feeds one pet EXP marble: spent at once, its EXP added in ten steps, what passes the next level lost.</summary>
    public void UseExpMarbleBtn()
    {
        if (petSavedData is not { } pet || pet.canLvUp() || nowUseExpmarble || pet.isPetMaxLv()) return;
        if (!PetData.usePetExpMarble()) return;
        nowUseExpmarble = true;
        AudioSourcePool.AudioPlay(SfxEffect.itemGet, 5, 0.1f);
        StartRoutine(AddExp(pet, FormulaData.petExpMarbleExp));
    }

    private IEnumerator AddExp(PetSavedData pet, int amount)
    {
        int step = amount / ExpSteps;
        for (int i = 0; i < ExpSteps; i++)
        {
            pet.exp = pet.exp + step;
            if (pet == petSavedData) petExpChangeEvent(pet.exp);
            yield return ExpWait;
        }
        nowUseExpmarble = false;
        if (pet == petSavedData) SetData(pet);
    }

    /// <summary>
    /// Levels the pet up with the evolution effect. Only a pet that can level up does so, and only then does the
    /// effect play: an effect for a level-up that did not happen would show an evolution the pet never had.
    /// </summary>
    public void PetLvUp()
    {
        if (petSavedData is not { } pet || !pet.canLvUp()) return;
        int from = pet.lv;
        LvUpEffect?.ShowLvUpEffect(pet, from);
        pet.LvUp();
        SetData(pet);
        PetSelectList.current?.Reload();
    }

    /// <summary>Breaks the limit: free, and the duplicates stay counted.</summary>
    public void BeyondBtnClicked()
    {
        if (petSavedData is not { isBeyond: false } pet || pet.petSummonCount < pet.beyondNeedCount) return;
        pet.isBeyond = true;
        setBeyond();
        beyondEffectObject?.SetActive(true);
        if (beyondEffectTween != null)
        {
            if (!_beyondEndAdded)
            {
                _beyondEndAdded = true;
                beyondEffectTween.Finished.Add(BeyondEffectEnd, oneShot: true);
            }
            // From its start each time, so a second limit break of another pet shows the whole burst again.
            beyondEffectTween.ResetToBeginning();
            beyondEffectTween.PlayForward();
        }
        else
        {
            beyondEffectObject?.SetActive(false);
        }
        AudioSourcePool.AudioPlay(SfxEffect.bossSpawn2);
        PetUIControl.current?.checkAndSetBadge();
    }

    private void BeyondEffectEnd()
    {
        _beyondEndAdded = false;
        beyondEffectObject?.SetActive(false);
    }

    /// <summary>Opens the boss chooser for the pet.</summary>
    public void EquipBtnClicked()
    {
        if (petSavedData is { } pet) PetBossSelectInPetStatus.current?.ShowBosses(pet.pet);
    }

    /// <summary>Takes the pet out of its boss's slot, through the pet-slot screen when it shows that boss.</summary>
    public void UnEquipBtnClicked()
    {
        if (petSavedData is not { ownerBoss: Boss owner } pet) return;
        UnequipObject?.SetActive(false);
        EquipObject?.SetActive(true);
        if (PetEquipControl.current is { NowThisPanelShow: true, bossData: { } shown } slots && shown.thisBoss == owner)
            slots.UnEquipPet(pet);
        else
            BossTotalControl.current?.bossdatas[(int)owner].unEquipPet(pet.pet);
        PetSelectList.current?.Reload();
        PetUIBossSelect.current?.SetCells();
    }

    public void Skill1ChangeBtn() => SkillChange(0);
    public void Skill2ChangeBtn() => SkillChange(1);
    public void Skill3ChangeBtn() => SkillChange(2);
    public void Skill4ChangeBtn() => SkillChange(3);
    public void Skill5ChangeBtn() => SkillChange(4);

    private void SkillChange(int slot)
    {
        if (petSavedData is not { } pet || slot > pet.lv) return;
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        skillChange?.Show(pet, slot, petNameLabel?.text ?? "", petLvLabel?.text ?? "", petImage?.Sprite);
    }

    /// <summary>Bound in the scene, does nothing.</summary>
    public void BossEquipBtn() { }

    /// <summary>Bound in the scene, does nothing.</summary>
    public void SetEquipBtnStatus() { }
}
