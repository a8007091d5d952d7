namespace RizurMart.Server.Storage;

/// <summary>An operator's gift: every account that asks for gift events while it is open gets its mail once.</summary>
/// <param name="StartsAt">Unix seconds from which the event is open.</param>
/// <param name="EndsAt">Unix seconds from which it is closed.</param>
public sealed record GiftEvent(ServerMail Mail, long StartsAt, long EndsAt);
