using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// Opens the scene's clerk screen a few frames in and prints, whenever it changes, what the screen shows: the
/// hired count, the gold and the toast for the hire screen; the tab, the listed clerks, the owned special
/// clerks and the fairystones for the selection. Once the hire or the purchase is done and its animations have
/// ended it stops the game clock, so the screenshot at exit shows that moment (the toast would otherwise leave
/// after its 2.5 s on a slow display).
/// </summary>
public sealed class ClerkScreensDriver : Component
{
    private ClerkScreensObjects? _screens;
    private PresentationObjects? _presentation;
    private bool _hire;
    private int _frame;
    private string _last = "";
    private double _doneAt = -1;

    /// <summary>Game seconds after the hire or the purchase by which its animations have ended.</summary>
    public const double Settle = 0.6;

    public void Set(ClerkScreensObjects screens, PresentationObjects presentation, bool hire)
    {
        _screens = screens;
        _presentation = presentation;
        _hire = hire;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NamedStates.Register(SmokeScenes.SettledState, () => Scene.Clock.TimeScale == 0f);
    }

    protected override void OnFrame()
    {
        if (_screens == null) return;
        _frame++;
        if (_frame == 5)
        {
            if (_hire) _screens.getNewClerkControl.Show(MartInsdeData.CurrentClerkNum + 1);
            else _screens.clerkSelectControl.ShowSelectControl(ClerkScreensScene.EmptyCounter);
        }
        if (_frame < 5) return;
        string state = _hire ? HireState() : SelectState();
        if (state != _last)
        {
            _last = state;
            Console.WriteLine(state);
        }
        bool done = _hire ? MartInsdeData.CurrentClerkNum > ClerkScreensScene.HiredForHire : MartInsdeData.OwnedSClerks.Count > 1;
        if (done && _doneAt < 0) _doneAt = Scene.Clock.Time;
        if (_doneAt >= 0 && Scene.Clock.TimeScale > 0f && Scene.Clock.Time - _doneAt >= Settle)
        {
            Scene.Clock.TimeScale = 0f;
            Console.WriteLine("settled");
        }
    }

    private string HireState()
    {
        var hire = _screens!.getNewClerkControl;
        return $"hire: shown {hire.NowThisPanelShow}, hired {MartInsdeData.CurrentClerkNum}, gold {CurrencyData.gold}, " +
            $"price {hire.HirePriceLabel!.text}, toast '{_presentation!.toastMessage.toastObjects[0].message!.text}'";
    }

    private string SelectState()
    {
        var select = _screens!.clerkSelectControl;
        var listed = select.currentSort == MartInsdeData.sort.s
            ? select.sCells.Where(c => c.GameObject.ActiveSelf).Select(c => c._clerkData.clerkNum)
            : select.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c._clerkData.clerkNum);
        return $"select: shown {select.NowThisPanelShow}, tab {select.currentSort}, listed [{string.Join(",", listed)}], " +
            $"owned [{string.Join(",", MartInsdeData.OwnedSClerks.Select(c => c.clerkNum))}], fairystones {CurrencyData.fairystone}, " +
            $"current '{select.currentClerkExplain!.text}'";
    }
}
