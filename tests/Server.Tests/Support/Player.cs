namespace RizurMart.Server.Tests.Support;

/// <summary>An account a test signed up, with the session key its last login or sign-up handed out.</summary>
public sealed record Player(string UserId, string SessionKey, string UserName, string GameId);
