using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// The pet tab of the bottom bar: the pet EXP marbles, the strip of summoned bosses, the sortable grid of owned
/// pets, and the badge on the tab's button that tells a pet can level up or break its limit.
/// </summary>
public partial class PetUIControl : BottomOwnerScreen
{
    /// <summary>The colours of basic, special and unique skill lines.</summary>
    public const string NomalColr = BossStatusString.NomalColr, SpecialColr = BossStatusString.SpecialColr, UniqueColr = BossStatusString.UniqueColr;

    /// <summary>The one instance of the scene.</summary>
    public static PetUIControl? current;

    /// <summary>
    /// Opens a pet's status screen; set by the status screen where it exists. <see cref="ShowPetStatus"/> is the
    /// one way the pet screens open it.
    /// </summary>
    public static Action<PetSavedData>? openPetStatus;

    /// <summary>Refreshes the status screen's owner line after a pet was placed from the boss chooser.</summary>
    public static Action<PetSavedData>? ownerChanged;

    /// <summary>A cover over the upper screen, switched on by the dialogs of the status screen.</summary>
    public GameObject? UpperUIObject;
    public GKLabel? petExpMableCountLabel;
    /// <summary>The status screen.</summary>
    public UIPanelBack? petStatus;
    public PetUIBossSelect? bossSelect;
    public PetSelectList? petSelectList;
    /// <summary>The badge of the tab's button.</summary>
    public GameObject? BadgeObject;
    /// <summary>The grade stars by grade minus one.</summary>
    public Sprite?[] petGradeStars = [];
    /// <summary>The marble count follows its change event.</summary>
    public bool addedEvent;

    private PetData.DataIntDelegate? _marbles;
    private bool _hiding;

    static PetUIControl() => StaticResets.Register(() =>
    {
        current = null;
        openPetStatus = ownerChanged = null;
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The star picture of a grade (1 to 5); none for any other.</summary>
    public static Sprite? GradeStar(int grade) =>
        current is { } tab && grade >= 1 && grade <= tab.petGradeStars.Length ? tab.petGradeStars[grade - 1] : null;

    /// <summary>The colour tag of a skill line by the skill's kind.</summary>
    public static string SkillColour(petSkillType type) => type switch
    {
        petSkillType.special => SpecialColr,
        petSkillType.unique => UniqueColr,
        _ => NomalColr,
    };

    /// <summary>Opens the tab (the bottom bar's button): marbles, strip and the grid by grade, then the badge.</summary>
    public void Show()
    {
        OpenScreen();
        Setdata();
        addEvent();
        checkAndSetBadge();
    }

    /// <summary>Closes the tab (the bottom bar's button).</summary>
    public void HideUI() => Hide();

    /// <summary>Opens the status screen of <paramref name="pet"/>.</summary>
    public void ShowPetStatus(PetSavedData pet) => openPetStatus?.Invoke(pet);

    /// <summary>Shows the marble count.</summary>
    public void setExpMarbleCount(int count)
    {
        if (petExpMableCountLabel != null) petExpMableCountLabel.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The tab's badge: on when some owned pet below the top level can level up or holds the duplicates for a
    /// limit break it has not had. A pet at the top level never lights it, though its cell badge may.
    /// </summary>
    public void checkAndSetBadge() => BadgeObject?.SetActive(AnyPetWantsCare());

    /// <summary>Whether the tab's badge is due; pets in <see cref="Pet"/> order, stopping at the first.</summary>
    public static bool AnyPetWantsCare()
    {
        foreach (PetSavedData pet in PetData.totalPetSavedData)
        {
            if (!pet.isEnable || pet.isPetMaxLv()) continue;
            if (pet.canLvUp() || (!pet.isBeyond && pet.petSummonCount >= pet.beyondNeedCount)) return true;
        }
        return false;
    }

    private void Setdata()
    {
        setExpMarbleCount(PetData.petExpMarbleCount);
        bossSelect?.SetCells();
        petSelectList?.SetCellSortByGrade();
    }

    // Closing the tab closes the chooser, drops the status screen at once (no animation, no back action), and
    // every other panel with the bottom menu.
    private void Hide()
    {
        if (_hiding) return;
        _hiding = true;
        if (PetBossSelectInPetStatus.current is { NowThisPanelShow: true } chooser) chooser.HideUI();
        petStatus?.HideUIAtOnce();
        UIPanelControl.current?.HideAllUIPanelBack();
        removeEvent();
        CloseScreen();
        _hiding = false;
    }

    private void addEvent()
    {
        if (addedEvent) return;
        _marbles ??= setExpMarbleCount;
        PetData.petExpChangeEvent += _marbles;
        addedEvent = true;
    }

    private void removeEvent()
    {
        if (!addedEvent) return;
        PetData.petExpChangeEvent -= _marbles;
        addedEvent = false;
    }
}
