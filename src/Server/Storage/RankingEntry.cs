namespace RizurMart.Server.Storage;

/// <summary>One leaderboard row.</summary>
public sealed record RankingEntry(string UserName, int Score);
