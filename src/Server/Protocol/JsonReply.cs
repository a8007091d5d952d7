using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;

namespace RizurMart.Server.Protocol;

/// <summary>A JSON object reply: one of the reply records, serialised by the generated <see cref="ReplyJson"/>.</summary>
internal sealed class JsonReply : IResult
{
    private readonly byte[] _body;
    private readonly int _statusCode;

    private JsonReply(byte[] body, int statusCode)
    {
        _body = body;
        _statusCode = statusCode;
    }

    /// <summary>The reply whose body is this record.</summary>
    public static JsonReply Of<T>(T reply, JsonTypeInfo<T> type, int statusCode = StatusCodes.Status200OK) =>
        new(JsonSerializer.SerializeToUtf8Bytes(reply, type), statusCode);

    /// <summary>{"result": result} with "resultCode" when a code is given.</summary>
    public static JsonReply Outcome(string result, string? resultCode = null) =>
        Of(new OutcomeReply(result, resultCode), ReplyJson.Default.OutcomeReply);

    /// <summary>The reply to a request that could not be read as its call.</summary>
    public static JsonReply Malformed(MalformedRequestException error) =>
        Of(new MalformedReply(error.Word, error.Message), ReplyJson.Default.MalformedReply, error.StatusCode);

    public Task ExecuteAsync(HttpContext httpContext)
    {
        var response = httpContext.Response;
        response.StatusCode = _statusCode;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = _body.Length;
        return response.Body.WriteAsync(_body).AsTask();
    }
}
