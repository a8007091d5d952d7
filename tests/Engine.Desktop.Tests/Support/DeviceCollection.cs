namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>The tests that share the process's one Game; never run in parallel with each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DeviceCollection : ICollectionFixture<DeviceFixture>
{
    /// <summary>The collection's name.</summary>
    public const string Name = "device";
}
