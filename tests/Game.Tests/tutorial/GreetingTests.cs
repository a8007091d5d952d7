/*
 * Checks that Greeting2, called after SetOpeningUI, leaves both the main screen and the bottom bar
 * active one frame later.
 */
using RizurMart.Core;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

public sealed class GreetingTests : StaticStateTest
{
    [Fact]
    public void TheGreetingAfterTheOpeningBringsBackTheMainScreenAndTheBottomBar()
    {
        UIController ui = null!;
        var world = new PresentationWorld().Build(scene =>
        {
            ui = scene.CreateObject(nameof(UIController)).AddComponent<UIController>();
            ui.MainUI = scene.CreateObject("MainUI");
            ui.BottomUI = scene.CreateObject("BottomUI");
            scene.CreateObject(nameof(TutorialControl)).AddComponent<TutorialControl>();
        });
        // Puts the UI into its opening state first, so that the greeting has something to undo.
        ui.SetOpeningUI();

        TutorialControl.current!.Greeting2();
        world.Step();

        Assert.True(ui.MainUI!.ActiveSelf);
        Assert.True(ui.BottomUI!.ActiveSelf);
    }
}
