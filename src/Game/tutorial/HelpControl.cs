using RizurMart.Battle;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>
/// The help pop-up: one button per help topic, each opening the page of its topic in the page layer. The game
/// opens the page on reviving bosses by itself at the first boss death.
/// </summary>
public partial class HelpControl : UIPanelBack
{
    /// <summary>The help topics, in the order of their buttons and pages.</summary>
    public enum helpKey
    {
        enterDungeon,
        bossLvUp,
        itemSell,
        bossHeal,
        petEquip,
        superHero,
        antique,
        storageLvUp,
        bossSummon,
        petEvolution,
        itemLock,
        shopExplain,
        petSkillChange,
        petBeyond,
        bossRevive,
    }

    /// <summary>The one help pop-up of the scene.</summary>
    public static HelpControl? current;

    static HelpControl() => StaticResets.Register(() => current = null);

    /// <summary>The help buttons, in topic order.</summary>
    public readonly List<HelpBtn> btns = new();
    /// <summary>The page layer the pages show in.</summary>
    public GameObject? HintPanelObject;
    /// <summary>
    /// The page layer as a panel of the stack, so that the back key or a tap on the layer closes a page, the
    /// one the game opens by itself included.
    /// </summary>
    public UIPanelBack? pageLayer;
    /// <summary>The help pages, by topic number.</summary>
    public GameObject?[] HintObjects = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The help entry: opens the pop-up alone and labels its buttons.</summary>
    public void Show()
    {
        ShowUI(null);
        for (int i = 0; i < btns.Count; i++) btns[i].SetData((helpKey)i);
    }

    /// <summary>Opens the page layer with only the page of the topic; a topic without a page leaves it empty.</summary>
    public virtual void ShowHelpView(helpKey key)
    {
        pageLayer?.ShowUIDrillDown(null);
        // The quest hints' pages share the page layer: none of them stays up under a help page.
        HintControl.current?.DisableAllHintObject();
        foreach (GameObject? page in HintObjects) page?.SetActive(false);
        if ((int)key < HintObjects.Length) HintObjects[(int)key]?.SetActive(true);
    }

    /// <summary>A tap on the page layer closes the page.</summary>
    public void HidePage() => pageLayer?.HideUI();

    /// <summary>
    /// The first boss death explains reviving, unless a super-hero battle is running or it was shown before.
    /// </summary>
    public static void ShowFirstDeathHelp()
    {
        if (DungeonBattleControl.current?.nowSuperheroBattle == true || TutorialData.bossRevive) return;
        current?.ShowHelpView(helpKey.bossRevive);
        TutorialData.bossRevive = true;
    }
}
