namespace RizurMart.Online;

/// <summary>One entry of the register of game-flow mails: the mail's id and whether it was received.</summary>
public record struct MailObjectClient(string mailId, bool isReceive);
