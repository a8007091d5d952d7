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

    /// <summary>Where the embedded server's request log goes; without one it logs nothing.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}
