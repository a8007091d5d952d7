/*
 * Checks that states registered inside a hold stay out of the table until the returned action is
 * called. HoldBack runs the given build at once on the calling thread and hands back the action
 * that publishes its registrations. The table is static, so it is reset before and after each
 * test.
 */
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Core;

/// <summary>States registered by a build held back from the table the host's thread reads.</summary>
[Collection(StaticsCollection.Name)]
public sealed class NamedStatesTests : IDisposable
{
    public NamedStatesTests() => StaticResets.ResetAll();

    public void Dispose() => StaticResets.ResetAll();

    [Fact]
    public void StatesRegisteredWhileHeldBackCountOnlyOnceRegistered()
    {
        NamedStates.Register("boot", () => true);
        // Starts as true so that the later check also proves the build has run.
        bool seenInside = true;

        var register = NamedStates.HoldBack(() =>
        {
            NamedStates.Register("panel", () => true);
            NamedStates.Register("boot", () => false);
            seenInside = NamedStates.IsRegistered("panel");
        });

        Assert.False(seenInside);
        Assert.False(NamedStates.IsRegistered("panel"));
        // The held registration of boot replaces the earlier one when published, so until then the
        // old answer stands.
        Assert.True(NamedStates.Holds("boot"));
        register();
        Assert.True(NamedStates.Holds("panel"));
        Assert.False(NamedStates.Holds("boot"));
        // The hold is over: a later registration counts at once.
        NamedStates.Register("later", () => true);
        Assert.True(NamedStates.Holds("later"));
    }

    [Fact]
    public void AHoldOnOneThreadLeavesTheOthersRegistering()
    {
        var register = NamedStates.HoldBack(() =>
        {
            var other = new Thread(() => NamedStates.Register("elsewhere", () => true));
            other.Start();
            // Joining inside the build makes sure the other thread registers while the hold is
            // still on.
            other.Join();
        });

        Assert.True(NamedStates.Holds("elsewhere"));
        register();
    }
}
