using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace RizurMart.Server.Protocol;

/// <summary>A JSON object reply, written member by member so every name and value type is exactly the client's.</summary>
internal sealed class JsonReply : IResult
{
    private readonly byte[] _body;
    private readonly int _statusCode;

    private JsonReply(byte[] body, int statusCode)
    {
        _body = body;
        _statusCode = statusCode;
    }

    /// <summary>The reply whose object members <paramref name="writeMembers"/> writes.</summary>
    public static JsonReply Of(Action<Utf8JsonWriter> writeMembers, int statusCode = StatusCodes.Status200OK)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writeMembers(writer);
            writer.WriteEndObject();
        }
        return new JsonReply(buffer.WrittenSpan.ToArray(), statusCode);
    }

    /// <summary>{"result": result} with "resultCode" when a code is given.</summary>
    public static JsonReply Outcome(string result, string? resultCode = null) => Of(writer =>
    {
        writer.WriteString(Words.Result, result);
        if (resultCode is not null)
        {
            writer.WriteString(Words.ResultCode, resultCode);
        }
    });

    /// <summary>The reply to a request that could not be read as its call.</summary>
    public static JsonReply Malformed(MalformedRequestException error) => Of(writer =>
    {
        writer.WriteString(Words.Result, error.Word);
        writer.WriteString("message", error.Message);
    }, error.StatusCode);

    public Task ExecuteAsync(HttpContext httpContext)
    {
        var response = httpContext.Response;
        response.StatusCode = _statusCode;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = _body.Length;
        return response.Body.WriteAsync(_body).AsTask();
    }
}
