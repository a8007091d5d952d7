namespace RizurMart.Online;

/// <summary>
/// The largest reply body the game reads: 8 MiB. The game server compiles this file as well and keeps no backup
/// whose restore reply would be larger, so every backup it has answered "complete" can come back to the game.
/// </summary>
internal static class ReplyBound
{
    public const int MaxBytes = 8 * 1024 * 1024;
}
