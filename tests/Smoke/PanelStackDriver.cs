using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// Opens the storage screen, then the stacked panel, then the message box and the toast, a few frames apart
/// as taps would; prints the box's and the toast's texts and, once every opening animation has ended, stops
/// the game clock (the toast would otherwise leave after its 2.5 s on a slow display).
/// </summary>
public sealed class PanelStackDriver : Component
{
    /// <summary>Game seconds after the box and toast appear by which their animations have ended.</summary>
    public const double Settle = 0.6;

    private PresentationObjects? _objects;
    private UIPanelBack? _stacked;
    private int _frame;
    private double _shownAt = -1;

    public void Set(PresentationObjects objects, UIPanelBack stacked)
    {
        _objects = objects;
        _stacked = stacked;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NamedStates.Register(SmokeScenes.SettledState, () => Scene.Clock.TimeScale == 0f);
    }

    protected override void OnFrame()
    {
        if (_objects == null) return;
        _frame++;
        if (_frame == 5) _objects.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.item]!.toggle!.Value = true;
        else if (_frame == 10) _stacked!.ShowUIDrillDown(null);
        else if (_frame == 30) ShowBoxAndToast();
        else if (_shownAt >= 0 && Scene.Clock.TimeScale > 0f && Scene.Clock.Time - _shownAt >= Settle)
        {
            Scene.Clock.TimeScale = 0f;
            Console.WriteLine("box: " + _objects.popUp.ContextLabel!.text);
            Console.WriteLine("toast: " + _objects.toastMessage.toastObjects[0].message!.text);
            Console.WriteLine("settled");
        }
    }

    private void ShowBoxAndToast()
    {
        PopUp.ShowCurrency(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.buy),
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.applicationQuit),
            TextUnit.Yes, null, TextUnit.No, null, PopUp.currencyType.fairystone, PanelStackScene.Cost);
        UIToastMessage.NotEnoughGold();
        _shownAt = Scene.Clock.Time;
    }
}
