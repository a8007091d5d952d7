using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>
/// The panel stack and the back key, driven by small scripts over four panels A, B, C (animated) and D (no
/// close animation), in that order after the message box in the panel list.
/// </summary>
public sealed class PanelStackTests : StaticStateTest
{
    private static readonly string[] PanelNames = ["A", "B", "C", "D"];

    private readonly PresentationWorld _world;
    private readonly Dictionary<string, UIPanelBack> _panels = new();
    private TutorialControl _tutorial = null!;

    public PanelStackTests()
    {
        _world = new PresentationWorld();
        _world.Build(scene =>
        {
            var root = _world!.Objects.uiRoot.Transform;
            foreach (var name in PanelNames)
            {
                var panel = UIParts.Panel<UIPanelBack>(scene, root, name, 40);
                if (name == "D") panel.playTween = null;
                _panels[name] = panel;
                _world.Objects.uiPanelControl.panels.Add(panel);
            }
            _tutorial = scene.CreateObject("Tutorial").AddComponent<TutorialControl>();
        });
    }

    private PopUp Box => _world.Objects.popUp;

    public static TheoryData<string, string, string> Cases => new()
    {
        // script, what each press closes, what is shown at the end
        { "bar A+ B+ P P P P P", "B A bar quit PopUp", "" },
        { "A^ P P", "A quit", "PopUp" },
        { "A^ B+ p p w P", "B - A", "" },
        { "A^ tut P", "-", "A" },
        { "A+! P", "-", "A" },
        { "A! B+ P", "B", "A" },
        { "t0 A^ B+ P P P", "B A quit", "PopUp" },
        { "t0 A+ p p w P", "A - quit", "PopUp" },
        // a stacked panel closed by its own button leaves the higher one out of the back key's reach
        { "bar A+ B+ A- P P", "bar quit", "B PopUp" },
        // a panel last shown stacked keeps its order, so at top level the back key does not find it
        { "B+ B- B^ P", "quit", "B PopUp" },
        // a show made by the closing panel's own back action is ignored
        { "A+>C P", "A", "" },
        // the lock of a panel without a close animation lifts at once
        { "D+ p p", "D quit", "PopUp" },
        // the restriction of a restricted panel lifts when that panel hides
        { "A! P A- P", "- quit", "PopUp" },
        { "A+ B! A- P", "-", "B" },
        // the restriction lasts while any restricted panel is up or another part of the game holds it
        { "A! B+! A- P", "-", "B" },
        { "A! B+! B- P A- P", "- quit", "PopUp" },
        { "A! hold A- P free P", "- quit", "PopUp" },
        { "hold A! free P A- P", "- quit", "PopUp" },
        // a panel dropped at once leaves the stack as a close does: the one below it is next
        { "A+ B+ B* P P", "A quit", "PopUp" },
        { "A! A* P", "quit", "PopUp" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBackKeyClosesTheHighestStackedPanelThenTheBarThenAsksToQuit(string script, string closes, string shownAtEnd)
    {
        var results = new List<string>();
        foreach (var step in script.Split(' ')) Run(step, results);

        Assert.Equal(closes, string.Join(' ', results));
        Assert.Equal(shownAtEnd, Shown());
    }

    [Fact]
    public void ATopLevelShowOfAShownPanelClosesItFirstWithItsOldBackAction()
    {
        var ran = new List<string>();
        _panels["A"].ShowUI(() => ran.Add("old"));
        _panels["A"].ShowUI(() => ran.Add("new"));
        Assert.Equal(["old"], ran);
        Assert.True(_panels["A"].NowThisPanelShow);

        _panels["A"].HideUI();
        _panels["A"].HideUI();
        Assert.Equal(["old", "new"], ran);
    }

    [Fact]
    public void TheBackgroundGoesOffWhenTheCloseHasFinishedAndAReopenKeepsIt()
    {
        var a = _panels["A"];
        a.ShowUIDrillDown(null);
        _world.Run(0.5);
        a.HideUI();
        Assert.True(a.BackgroundObject!.ActiveSelf);
        a.ShowUIDrillDown(null);
        _world.Run(0.5);
        Assert.True(a.BackgroundObject.ActiveSelf);

        a.HideUI();
        _world.Run(0.5);
        Assert.False(a.BackgroundObject.ActiveSelf);
    }

    [Fact]
    public void ADropAtOnceRunsNoBackActionAndSwitchesTheBackgroundOffWithoutWaiting()
    {
        var ran = new List<string>();
        var a = _panels["A"];
        a.ShowUIDrillDown(() => ran.Add("A"));
        _world.Run(0.5);

        a.HideUIAtOnce();

        Assert.Empty(ran);
        Assert.False(a.NowThisPanelShow);
        Assert.False(a.BackgroundObject!.ActiveSelf);
    }

    [Fact]
    public void ClosingEverythingRunsEveryBackActionFoldsTheSideListAndClosesTheBar()
    {
        var ran = new List<string>();
        Toggle(BottomUIControl.BottomOwner.item).Value = true;
        _panels["A"].ShowUIDrillDown(() => ran.Add("A"));
        _panels["C"].ShowUIDrillDown(() => ran.Add("C"));
        _world.Objects.btnContainerControl.BtnListObject!.SetActive(true);

        UIPanelControl.current!.HideAllUIPanelBack();

        Assert.Equal(["A", "C"], ran);
        Assert.Equal("", Shown());
        Assert.Equal(0, UIPanelControl.current.currentOrder);
        Assert.False(_world.Objects.btnContainerControl.BtnListObject.ActiveSelf);
        Assert.False(_world.Objects.bottomScreens[(int)BottomUIControl.BottomOwner.item].nowShow);
    }

    private UIToggle Toggle(BottomUIControl.BottomOwner owner) => _world.Objects.bottomUIControl.btns[(int)owner]!.toggle!;

    private void Run(string step, List<string> results)
    {
        switch (step)
        {
            case "bar": Toggle(BottomUIControl.BottomOwner.boss).Value = true; return;
            case "tut": _tutorial.nowToturialFire = true; return;
            case "hold": UIPanelControl.NowBackBtnRestrict = true; return;
            case "free": UIPanelControl.NowBackBtnRestrict = false; return;
            case "t0": _world.Scene.Clock.TimeScale = 0f; return;
            case "w": _world.Run(0.5); return;
            case "P":
            case "p":
                results.Add(Press());
                if (step == "P") _world.Run(0.5);
                return;
        }
        var panel = _panels[step[..1]];
        switch (step[1..])
        {
            case "^": panel.ShowUI(null); break;
            case "+": panel.ShowUIDrillDown(null); break;
            case "!": panel.ShowUIRestrictBackBtn(null); break;
            case "+!": panel.ShowUIDrillDownRestrictBackBtn(null); break;
            case "-": panel.HideUI(); break;
            case "*": panel.HideUIAtOnce(); break;
            case "+>C": panel.ShowUIDrillDown(() => _panels["C"].ShowUI(null)); break;
            default: throw new ArgumentException(step);
        }
        _world.Run(0.5);
    }

    private string Press()
    {
        var before = ShownPanels();
        bool barBefore = _world.Objects.bottomUIControl.nowShow;
        _world.PressBack();
        var closed = before.Except(ShownPanels()).ToList();
        if (closed.Count > 0) return string.Join('+', closed);
        if (barBefore && !_world.Objects.bottomUIControl.nowShow) return "bar";
        if (Box.NowThisPanelShow && Box.ContextLabel!.text == TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.applicationQuit))
            return "quit";
        return "-";
    }

    private List<string> ShownPanels()
    {
        var shown = _panels.Where(p => p.Value.NowThisPanelShow).Select(p => p.Key).ToList();
        if (Box.NowThisPanelShow) shown.Add("PopUp");
        return shown;
    }

    private string Shown()
    {
        var shown = ShownPanels();
        if (_world.Objects.bottomUIControl.nowShow) shown.Add("bar");
        return string.Join(' ', shown);
    }
}
