namespace RizurMart.Server.Storage;

/// <summary>One unreceived mail in an account's mailbox, in the texts the client reads.</summary>
/// <param name="MailId">The store's id of the mail; ignored when adding one.</param>
/// <param name="ExpireDate">Unix seconds after which the mail is dropped at the next login.</param>
public sealed record ServerMail(
    long MailId,
    string RewardItem,
    long RewardAmount,
    long ExpireDate,
    string? Talker,
    string? Emotion,
    string Kr,
    string En,
    string Jp);
