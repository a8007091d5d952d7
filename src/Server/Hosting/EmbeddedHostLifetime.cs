using Microsoft.Extensions.Hosting;

namespace RizurMart.Server.Hosting;

/// <summary>
/// The lifetime of a server inside the game: it ignores console signals, which belong to the game, and stops only
/// when the game stops it.
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
