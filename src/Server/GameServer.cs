using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using RizurMart.Server.Hosting;
using RizurMart.Server.Storage;
using RizurMart.Server.Storage.Sqlite;

namespace RizurMart.Server;

/// <summary>
/// The game server run inside another process (the desktop game, tests): it listens on 127.0.0.1 only and keeps
/// its state in a SQLite file (with its uploaded saves in a second file beside it).
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private bool _stopped;

    private GameServer(WebApplication app, IGameStore store, string baseAddress)
    {
        _app = app;
        Store = store;
        BaseAddress = baseAddress;
    }

    /// <summary>The address to put the path words after, such as "http://127.0.0.1:40123/"; it ends with "/".</summary>
    public string BaseAddress { get; }

    /// <summary>The server's state, for tools and tests that set some up directly.</summary>
    public IGameStore Store { get; }

    /// <summary>Opens (or creates) the database file and starts answering on 127.0.0.1; port 0 takes a free port.</summary>
    public static async Task<GameServer> StartAsync(string dbPath, int port = 0, GameServerOptions? options = null)
    {
        options ??= new GameServerOptions();
        var store = SqliteGameStore.Open(dbPath);
        WebApplication? app = null;
        try
        {
            // Nothing but these settings: no configuration files, environment variables or default logging, whose
            // readers and file watchers would stay loaded in the game for good, and none of which may open the
            // game's server on another address than the one it listens on here.
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
            {
                ApplicationName = typeof(GameServer).Assembly.GetName().Name,
                ContentRootPath = AppContext.BaseDirectory,
            });
            builder.WebHost.UseKestrelCore();
            builder.Services.AddRoutingCore();
            if (options.LoggerProvider is not null)
            {
                builder.Logging.AddProvider(options.LoggerProvider);
            }
            builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
            app = GameServerApp.Build(builder, store, options, kestrel => kestrel.Listen(IPAddress.Loopback, port));
            await app.StartAsync();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
                .Addresses.First();
            return new GameServer(app, store, address.TrimEnd('/') + "/");
        }
        catch
        {
            if (app is not null)
            {
                await app.DisposeAsync();
            }
            await store.DisposeAsync();
            throw;
        }
    }

    /// <summary>Stops answering, lets running requests finish, and closes the database.</summary>
    public async Task StopAsync()
    {
        if (_stopped)
        {
            return;
        }
        _stopped = true;
        await _app.StopAsync();
        await _app.DisposeAsync();
        await Store.DisposeAsync();
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
