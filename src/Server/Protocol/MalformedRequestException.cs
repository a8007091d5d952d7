namespace RizurMart.Server.Protocol;

/// <summary>A request the server cannot read as its call; answered with an HTTP error and no change to any state.</summary>
internal sealed class MalformedRequestException(int statusCode, string word, string message) : Exception(message)
{
    /// <summary>The HTTP status of the reply.</summary>
    public int StatusCode { get; } = statusCode;

    /// <summary>The reply's "result" word.</summary>
    public string Word { get; } = word;

    public static MalformedRequestException BadRequest(string message) => new(400, "badRequest", message);
}
