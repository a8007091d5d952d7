namespace RizurMart.Engine.Tests.TestSupport;

/// <summary>Tests that reset or read static state run alone, never beside another test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "Statics";
}
