namespace RizurMart.Server.Storage;

/// <summary>A day's ranking as one account sees it.</summary>
/// <param name="Score">The account's best score of the day, 0 without an entry.</param>
/// <param name="Rank">The account's 1-based rank, 0 without an entry.</param>
/// <param name="Leaderboard">The top rows in rank order.</param>
public sealed record RankingBoard(int TotalUsers, int Score, int Rank, IReadOnlyList<RankingEntry> Leaderboard);
