using Microsoft.Extensions.Logging;

namespace RizurMart.Server;

/// <summary>Settings of a game server; the defaults are those the game is built for.</summary>
public sealed class GameServerOptions
{
    /// <summary>The server's clock; tests pass a manual one.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Logins from a game version below this are told to update.</summary>
    public float MinimumVersion { get; init; }

    /// <summary>Seconds that must pass after a restore before the account may restore again.</summary>
    public long RestoreIntervalSeconds { get; init; } = 3600;

    /// <summary>How many rows a ranking reply lists.</summary>
    public int LeaderboardSize { get; init; } = 50;

    /// <summary>The longest shop name a sign-up may take.</summary>
    public int MaxShopNameLength { get; init; } = 16;

    /// <summary>The largest request body read; larger ones are refused unread.</summary>
    public long MaxBodyBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Seconds a session may go unused before it ends (the client then logs in again).</summary>
    public long SessionIdleSeconds { get; init; } = 30L * 24 * 3600;

    /// <summary>
    /// Calls that create or write that one address may make per minute; up to this many may come at once, and
    /// the allowance refills evenly over the minute. The account checks ("gameIDCheck", "loginKeyCheck") have an
    /// allowance of the same size of their own. A load test on one address raises it.
    /// </summary>
    public int WritesPerMinute { get; init; } = 120;

    /// <summary>
    /// Connections open at once; more are closed as they come. It stays well below the usual limit of 1,024 open
    /// files, so the server never runs out of descriptors for its own files.
    /// </summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>
    /// Connections one address may hold open at once; more from it are closed as they come, so a single address
    /// cannot take every place under <see cref="MaxConnections"/>. A load test on one address raises it.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>
    /// How long a request body may take to arrive whole; a slower one is answered 408 and its connection closed.
    /// The game gives up on a reply after ten seconds, so a body that takes longer serves no player.
    /// </summary>
    public TimeSpan BodyTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a connection may wait for its next request before it is closed.</summary>
    public TimeSpan IdleConnectionTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Where the embedded server's request log goes; without one it logs nothing.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}
