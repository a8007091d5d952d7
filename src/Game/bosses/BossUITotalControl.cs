using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>The boss screen of the bottom bar.</summary>
public partial class BossUITotalControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static BossUITotalControl? current;

    static BossUITotalControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Opens the screen (the bottom bar's button).</summary>
    public void Show() => OpenScreen();

    /// <summary>Closes the screen.</summary>
    public void Hide() => CloseScreen();

    /// <summary>Refreshes the HP gauge of the boss's row.</summary>
    public virtual void SetBossHpGage(Boss boss) { }

    /// <summary>Plays the level-up tween of the boss's row and refreshes its price and level.</summary>
    public virtual void LvUpCellAnimation(Boss boss) { }

    /// <summary>Ra Rizur's heal cool-down, its share left and its seconds; the screen shows no heal buttons yet.</summary>
    public virtual void SetHealCoolTime(float share, string seconds) { }

    /// <summary>Shows the boss's row as dead or alive.</summary>
    public virtual void SetBossDie(Boss boss, bool isDie) { }
}
