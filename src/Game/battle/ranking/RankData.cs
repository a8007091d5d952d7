using System.Text.Json.Nodes;
using RizurMart.Online;

namespace RizurMart.Battle;

/// <summary>One line of a day's ranking: the 1-based rank, the heroes defeated and the shop name.</summary>
public record struct RankData(int rank, int score, string userName);

/// <summary>A ranking reply of the game server: the day's total, the player's own entry and the top rows.</summary>
public sealed class RankingReply
{
    /// <summary>Ranked shops of the day.</summary>
    public int totalUsers { get; private init; }

    /// <summary>The player's own entry; a score of 0 or less means none that day.</summary>
    public RankData own { get; private init; }

    /// <summary>The rows in rank order, row k at rank k.</summary>
    public List<RankData> rows { get; } = [];

    /// <summary>The reply of a call that counts ("result" = "complete"), or null for any other.</summary>
    public static RankingReply? Read(WebResult result)
    {
        if (result.status != WebStatus.success) return null;
        var reply = ServerReply.Parse(result.results);
        if (reply.Text(WebKeys._result) != WebKeys._complete) return null;
        var read = new RankingReply
        {
            totalUsers = reply.Int(WebKeys._totalUsers),
            own = new RankData(reply.Int(WebKeys._rank), reply.Int(WebKeys._score), ""),
        };
        // The leaderboard is flat: name, score, name, score ...; a trailing name without a score is dropped.
        JsonArray board = reply.Array(WebKeys._leaderboard);
        for (int i = 0; i + 1 < board.Count; i += 2)
            read.rows.Add(new RankData(read.rows.Count + 1, ScoreOf(board[i + 1]), NameOf(board[i])));
        return read;
    }

    private static string NameOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? name) ? name : "";

    private static int ScoreOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out long score) ? (int)Math.Clamp(score, int.MinValue, int.MaxValue) : 0;
}
