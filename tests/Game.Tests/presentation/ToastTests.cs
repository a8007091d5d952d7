/*
 * Checks the row of three toast slots and, in the last test, the restriction mask together with
 * the touch blocker. Toasts are raised through static calls, time is moved with Run, and Busy
 * turns the slots into a short string to compare.
 */
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class ToastTests : StaticStateTest
{
    private readonly PresentationWorld _world;

    public ToastTests() => _world = new PresentationWorld().Build();

    private UIToastMessageObject[] Slots => _world.Objects.toastMessage.toastObjects;

    /// <summary>
    /// One character per slot from left to right, so "x.." means that just the first slot is
    /// showing.
    /// </summary>
    private string Busy() => string.Concat(Slots.Select(s => s.GameObject.ActiveSelf ? "x" : "."));

    [Fact]
    public void ToastsTakeTheFirstFreeSlotsAndAFullRowDropsTheNextSilently()
    {
        UIToastMessage.ShowMessage("one");
        UIToastMessage.ShowMessage("two");
        Assert.Equal("xx.", Busy());
        UIToastMessage.NotEnoughGold();
        UIToastMessage.ShowMessage("dropped");
        Assert.Equal("xxx", Busy());
        Assert.Equal(["one", "two", "Not enough gold!"], Slots.Select(s => s.message!.text));
        // Three sounds for four requests: the dropped toast must not play one either.
        Assert.Equal(["newQuest", "newQuest", "newQuest"], _world.PlayedClips);
    }

    [Fact]
    public void ASlotFreesAfterTwoAndAHalfSecondsOfGameTimeAndIsReusedFirst()
    {
        UIToastMessage.ShowMessage("one");
        _world.Run(1.0);
        UIToastMessage.ShowMessage("two");
        // The first toast is now 2.55 seconds old and has gone, while the second, at 1.55, still
        // shows.
        _world.Run(1.55);
        Assert.Equal(".x.", Busy());

        UIToastMessage.NotEnoughSkinTicket();
        Assert.Equal("xx.", Busy());
        Assert.Equal("Not enough skin tickets!", Slots[0].message!.text);
    }

    [Fact]
    public void AToastStaysWhileGameTimeStandsStill()
    {
        UIToastMessage.NotEnoughHeroSoul();
        _world.Scene.Clock.TimeScale = 0f;
        _world.Run(5);
        Assert.Equal("x..", Busy());
        _world.Scene.Clock.TimeScale = 1f;
        _world.Run(2.6);
        Assert.Equal("...", Busy());
    }

    [Fact]
    public void RemovingTheMaskSwitchesTheBlockerOffEvenWhenItWasNeverShown()
    {
        var seen = new List<bool>();
        UIRestrictMask.RestrictOnEvent += on => seen.Add(on);
        TouchRestrictionArea.On();
        Assert.True(TouchRestrictionArea.isOn);

        UIRestrictMask.hide();
        Assert.False(TouchRestrictionArea.isOn);
        Assert.False(UIRestrictMask.nowOn);

        UIRestrictMask.Show(40);
        Assert.Equal(39, _world.Objects.restrictMask.widget!.Depth);
        Assert.True(TouchRestrictionArea.isOn);
        // Hides the mask but leaves touches blocked. It still raises the event, with true, which
        // is the last entry in seen.
        UIRestrictMask.hideKeepTouchRestrict();
        Assert.True(TouchRestrictionArea.isOn);
        Assert.False(_world.Objects.restrictMask.restrictMask!.ActiveSelf);
        Assert.Equal([false, true, true], seen);
    }
}
