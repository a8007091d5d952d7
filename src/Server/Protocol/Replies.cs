using System.Text.Json;
using System.Text.Json.Serialization;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol;

// The reply bodies, member for member in the order and type the client reads. An absent optional member is
// null and left out. Numbers the client reads from text (times, amounts, ids) are strings here.

/// <summary>{"result": ..., "resultCode": ...}: the outcome of most calls.</summary>
internal sealed record OutcomeReply(string Result, string? ResultCode = null);

/// <summary>"signUp"'s reply; its outcome word is "status".</summary>
internal sealed record SignUpReply(string Status, [property: JsonPropertyName("userID")] string? UserId = null,
    string? SessionKey = null);

/// <summary>A request that could not be read as its call.</summary>
internal sealed record MalformedReply(string Result, string Message);

/// <summary>"gameIDCheck": the account of the id, if any, and always the time.</summary>
internal sealed record GameIdCheckReply(string Result, string? ResultCode,
    [property: JsonPropertyName("userID")] string? UserId, string? UserName, string Timestamp);

internal sealed record LoginReply(string Result, bool UpdateCheck, string UserName, long LoginKey, string Timestamp,
    bool IsBan, IReadOnlyList<MailReply> Post, string SessionKey);

internal sealed record MailReply(string MailId, string RewardItem, string RewardAmount, string ExpireDate,
    string? Talker, string? Emotion, string Kr, string En, string Jp);

internal sealed record RestoreReply(string Result, RestoreContent Content, string ResultCode);

/// <param name="Data">The stored save text's UTF-8 bytes, which the client reads as a list of numbers.</param>
internal sealed record RestoreContent(string Type, [property: JsonConverter(typeof(ByteValuesConverter))] byte[] Data);

internal sealed record RankingReply(string Result, int TotalUsers, int Score, int Rank,
    [property: JsonConverter(typeof(LeaderboardConverter))] IReadOnlyList<RankingEntry> Leaderboard);

/// <summary>Bytes as a list of numbers 0-255 rather than the serializer's Base64 text.</summary>
internal sealed class ByteValuesConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException();

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var b in value)
        {
            writer.WriteNumberValue(b);
        }
        writer.WriteEndArray();
    }
}

/// <summary>The leaderboard as the client reads it: name and score alternating, in rank order.</summary>
internal sealed class LeaderboardConverter : JsonConverter<IReadOnlyList<RankingEntry>>
{
    public override IReadOnlyList<RankingEntry> Read(ref Utf8JsonReader reader, Type typeToConvert,
        JsonSerializerOptions options) => throw new NotSupportedException();

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<RankingEntry> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var row in value)
        {
            writer.WriteStringValue(row.UserName);
            writer.WriteNumberValue(row.Score);
        }
        writer.WriteEndArray();
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(OutcomeReply))]
[JsonSerializable(typeof(SignUpReply))]
[JsonSerializable(typeof(MalformedReply))]
[JsonSerializable(typeof(GameIdCheckReply))]
[JsonSerializable(typeof(LoginReply))]
[JsonSerializable(typeof(RestoreReply))]
[JsonSerializable(typeof(RankingReply))]
internal sealed partial class ReplyJson : JsonSerializerContext;
