using RizurMart.Engine;

namespace RizurMart.Game.Tests;

/// <summary>Tests that touch static records, controllers or caches run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "static game state";
}

/// <summary>
/// Base of tests that touch static game state: every static cache, event and <c>current</c> is put back
/// before and after each test.
/// </summary>
[Collection(StaticStateCollection.Name)]
public abstract class StaticStateTest : IDisposable
{
    protected StaticStateTest() => StaticResets.ResetAll();

    public virtual void Dispose()
    {
        StaticResets.ResetAll();
        GC.SuppressFinalize(this);
    }
}
