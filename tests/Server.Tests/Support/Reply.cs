using System.Net;
using System.Text.Json;

namespace RizurMart.Server.Tests.Support;

/// <summary>An HTTP reply with its body read as a JSON object when it is one.</summary>
public sealed class Reply(HttpStatusCode status, string body)
{
    public HttpStatusCode Status { get; } = status;

    public string Body { get; } = body;

    public JsonElement Json { get; } = Parse(body);

    /// <summary>A member that must be a JSON string.</summary>
    public string Text(string name) => Member(name, JsonValueKind.String).GetString()!;

    /// <summary>A member that must be a JSON number.</summary>
    public long Number(string name) => Member(name, JsonValueKind.Number).GetInt64();

    /// <summary>A member that must be a JSON boolean.</summary>
    public bool Flag(string name)
    {
        var member = Json.GetProperty(name);
        Assert.True(member.ValueKind is JsonValueKind.True or JsonValueKind.False, $"'{name}' is not a boolean: {Body}");
        return member.GetBoolean();
    }

    public bool Has(string name) => Json.ValueKind == JsonValueKind.Object && Json.TryGetProperty(name, out _);

    public JsonElement Member(string name, JsonValueKind kind)
    {
        var member = default(JsonElement);
        Assert.True(Json.ValueKind == JsonValueKind.Object && Json.TryGetProperty(name, out member),
            $"no '{name}' in {Body}");
        Assert.Equal(kind, member.ValueKind);
        return member;
    }

    private static JsonElement Parse(string body)
    {
        try
        {
            return JsonDocument.Parse(body).RootElement.Clone();
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
