namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>Objects a test adds to the shared scene, destroyed (on the game thread) when the test ends.</summary>
public sealed class TestObjects(DeviceFixture fixture) : IDisposable
{
    private readonly List<GameObject> _made = [];

    /// <summary>Makes a root object on the game thread, lets <paramref name="setUp"/> furnish it, and keeps it for clean-up.</summary>
    public GameObject Make(string name, Action<GameObject> setUp) => fixture.Run(host =>
    {
        var made = host.Scene.CreateObject(name);
        setUp(made);
        _made.Add(made);
        return made;
    });

    /// <inheritdoc />
    public void Dispose() => fixture.Run(_ =>
    {
        foreach (var made in _made)
            made.Destroy();
    });
}
