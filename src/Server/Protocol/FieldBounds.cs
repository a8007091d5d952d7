namespace RizurMart.Server.Protocol;

/// <summary>
/// The longest text the server takes in each field, fit for what the field holds, so no client can make the
/// server store, compare or log texts of any size. Saves have their own bound: the restore reply that hands one
/// back must fit the game's reply bound (<see cref="RestoreReplyLength"/>).
/// </summary>
internal static class FieldBounds
{
    /// <summary>Game-service, social-network and install ids (the desktop's is "desktop-" and 32 hex digits).</summary>
    public const int Id = 128;

    /// <summary>The account id is 32 hex digits; a longer one names no account.</summary>
    public const int UserId = 64;

    /// <summary>The platform word ("google", "apple").</summary>
    public const int Platform = 16;

    /// <summary>The game-service player name.</summary>
    public const int GameName = 64;

    /// <summary>The game version, a short decimal number.</summary>
    public const int Version = 16;

    /// <summary>The log text of a draw.</summary>
    public const int Action = 200;

    /// <summary>A shop name sent to a call that only compares it with the account's.</summary>
    public const int UserName = 64;
}
