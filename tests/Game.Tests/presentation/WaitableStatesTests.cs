using RizurMart.Engine;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>The states a scripted run waits for: a panel of the stack, and the screen of a bottom-bar button.</summary>
public sealed class WaitableStatesTests : StaticStateTest
{
    [Fact]
    public void APanelHoldsItsStateOnceShownAndGrownAndNoLongerOnceItCloses()
    {
        UIPanelBack panel = null!;
        var world = new PresentationWorld().Build(scene => panel = UIParts.Panel<UIPanelBack>(scene, scene.Roots[0], "Shelf", 40));
        var seen = new List<bool>();

        seen.Add(NamedStates.Holds("Shelf"));
        panel.ShowUI(null);
        world.Step();
        // Still growing: a tap now could miss its buttons.
        seen.Add(NamedStates.Holds("Shelf"));
        world.Run(UIParts.PanelAnimTime + 0.1);
        seen.Add(NamedStates.Holds("Shelf"));
        panel.HideUI();
        seen.Add(NamedStates.Holds("Shelf"));

        Assert.Equal([false, false, true, false], seen);
    }

    [Fact]
    public void ABottomBarScreenHoldsItsStateWhileItsButtonIsOn()
    {
        var world = new PresentationWorld().Build();
        WaitableStates.Register();
        var pet = WaitableStates.BottomPrefix + BottomUIControl.BottomOwner.pet;
        var seen = new List<bool> { NamedStates.Holds(pet) };

        world.Objects.bottomUIControl.btns[(int)BottomUIControl.BottomOwner.pet]!.toggle!.Value = true;
        world.Step();
        seen.Add(NamedStates.Holds(pet));
        seen.Add(NamedStates.Holds(WaitableStates.BottomPrefix + BottomUIControl.BottomOwner.item));

        Assert.Equal([false, true, false], seen);
    }

    /// <summary>A scripted run may take its picture of the boot screen, before any save is open.</summary>
    [Fact]
    public void BeforeTheMainSceneHoldsTheSaveEveryValueReadsADash()
    {
        WaitableStates.Register();

        Assert.Equal("fairystones=- gold=- mails=- quest=- skinCoins=- souls=-", NamedValues.Describe());
    }
}
