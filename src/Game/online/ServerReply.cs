using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RizurMart.Online;

/// <summary>
/// A server reply read as a JSON object by member name. Reading never throws: a body that is not a JSON
/// object has no members, and a member that is missing or of an unreadable kind reads as absent (the empty
/// text, 0, false, an empty array), so a damaged reply cannot break the handler that reads it.
/// </summary>
public sealed class ServerReply
{
    private static readonly JsonObject NoMembers = new();

    private readonly JsonObject _members;

    private ServerReply(JsonObject members) => _members = members;

    /// <summary>Reads a reply body; anything but a JSON object gives a reply without members.</summary>
    public static ServerReply Parse(string? body)
    {
        if (string.IsNullOrEmpty(body)) return new ServerReply(NoMembers);
        try
        {
            if (JsonNode.Parse(body) is not JsonObject members) return new ServerReply(NoMembers);
            // Duplicate member names only fail once the object is first looked into: do it here.
            _ = members.Count;
            return new ServerReply(members);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return new ServerReply(NoMembers);
        }
    }

    /// <summary>A text member; a number or boolean reads as its JSON text, anything else as "".</summary>
    public string Text(string key) => _members[key] switch
    {
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        JsonValue value when value.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False
            => value.ToJsonString(),
        _ => "",
    };

    /// <summary>An integer member, given as a JSON number or as decimal text; 0 when absent or out of range.</summary>
    public int Int(string key) => Long(key) is var n && n is >= int.MinValue and <= int.MaxValue ? (int)n : 0;

    /// <summary>A 64-bit integer member, given as a JSON number or as decimal text; 0 when absent.</summary>
    public long Long(string key) => TryLong(Text(key), out long n) ? n : 0;

    /// <summary>A boolean member, given as a JSON boolean or as the text "true"; false otherwise.</summary>
    public bool Bool(string key) => _members[key] switch
    {
        JsonValue value when value.GetValueKind() == JsonValueKind.True => true,
        JsonValue value when value.GetValueKind() == JsonValueKind.String =>
            string.Equals(value.GetValue<string>(), "true", StringComparison.OrdinalIgnoreCase),
        _ => false,
    };

    /// <summary>An array member; a new empty array when absent or not an array.</summary>
    public JsonArray Array(string key) => _members[key] is JsonArray array ? array : new JsonArray();

    /// <summary>An object member, or null when absent or not an object.</summary>
    public JsonObject? Object(string key) => _members[key] as JsonObject;

    /// <summary>An array member; null when absent or not an array, for a reply where leaving it out means "no change".</summary>
    public JsonArray? ArrayOrNull(string key) => _members[key] as JsonArray;

    /// <summary>Whether a text is a whole number of seconds, the form every server time takes.</summary>
    public static bool IsTime(string text) => TryLong(text, out _);

    private static bool TryLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
