using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Tutorial;

/// <summary>The guided tutorial's director; other screens only ask whether a sequence is running.</summary>
public partial class TutorialControl : Component
{
    /// <summary>The one tutorial director of the scene.</summary>
    public static TutorialControl? current;

    static TutorialControl() => StaticResets.Register(() => current = null);

    /// <summary>True while a tutorial sequence runs; the back key is ignored meanwhile.</summary>
    public bool nowToturialFire;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Goes on with the tutorial after Sebastian's first appearance; the guided tutorial is not here yet.</summary>
    public virtual void SebastianGo2() { }

    /// <summary>Clears the way for Sebastian's arrival before quest 8's story talk; the guided tutorial is not here yet.</summary>
    public virtual void SummonSebastianPrepare() { }

    /// <summary>Brings Sebastian in after quest 8's story talk; the guided tutorial is not here yet.</summary>
    public virtual void SummonSebastian() { }

    /// <summary>
    /// The first greeting after the shop is named: the main screen and the bottom bar, which the opening hid,
    /// come back; the greeting's talk and the guided tutorial are not here yet.
    /// </summary>
    public virtual void Greeting2() => UIController.current?.ShowMainUI();

    /// <summary>Explains the trade vessel at its arrival until the explanation was seen; not here yet.</summary>
    public virtual void TradeExplainFire() { }
}
