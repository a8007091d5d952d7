namespace RizurMart.Server.Protocol;

/// <summary>The texts the client shows the player as they are, for the refusals that carry one.</summary>
internal static class PlayerTexts
{
    public const string Banned = "This account is suspended.";
    public const string NoBackup = "There is no backup for this account.";
    public const string LinkedElsewhere =
        "This social-network account is linked to another game account, whose save cannot be restored here.";
    public const string BackupTooLarge =
        "This save is too large for the server to hand back, so it was not backed up. The last backup is kept.";
    public const string RestoreTooSoon = "A restore was made less than an hour ago. Please try again later.";
}
